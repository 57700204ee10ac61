/*
 * Scans the assembly that holds Component once, when the class is initialised, and maps the short
 * class name of each concrete component type with a public parameterless constructor to its type.
 */
namespace Vortelline.Platform;

/// <summary>Component types by their class name, as data files name them.</summary>
public static class ComponentRegistry
{
    private static readonly Dictionary<string, Type> byName = Build();

    /// <summary>
    /// Case matters here; an unknown name gives null.
    /// </summary>
    public static Type? Resolve(string name) => byName.GetValueOrDefault(name);

    private static Dictionary<string, Type> Build()
    {
        var map = new Dictionary<string, Type>(StringComparer.Ordinal);
        foreach (Type t in typeof(Component).Assembly.GetTypes())
        {
            if (t.IsAbstract || !typeof(Component).IsAssignableFrom(t) || t.GetConstructor(Type.EmptyTypes) == null) continue;
            // Names carry no namespace, so two classes with the same name would be ambiguous in
            // data and stop the scan.
            if (!map.TryAdd(t.Name, t)) throw new InvalidOperationException($"Two component types are named {t.Name}.");
        }
        return map;
    }
}
