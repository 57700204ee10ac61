using System.Reflection;
using System.Text.Json.Nodes;

namespace Vortelline.ContentGen;

/// <summary>One object of a template or scene file, built in code and written as the engine reads it.</summary>
internal sealed class Node
{
    private readonly JsonObject json = new();
    private readonly JsonArray components = new();
    private readonly JsonArray children = new();

    private Node(string? name, string? template)
    {
        if (template != null) json["template"] = template;
        if (name != null) json["name"] = name;
    }

    public static Node Object(string name) => new(name, null);

    /// <summary>A copy of another template, optionally renamed.</summary>
    public static Node Include(string template, string? name = null) => new(name, template);

    public Node At(float x, float y, float z = 0f)
    {
        json["position"] = Vec(x, y, z);
        return this;
    }

    public Node Rotate(float x, float y, float z)
    {
        json["rotation"] = Vec(x, y, z);
        return this;
    }

    public Node Scale(float x, float y, float z)
    {
        json["scale"] = Vec(x, y, z);
        return this;
    }

    public Node Inactive()
    {
        json["active"] = false;
        return this;
    }

    /// <summary>
    /// A component with its settings, each a member name (written with <c>nameof</c>, so a rename reaches the
    /// files) and a value: a number, string, bool, array or nested object. A name the component does not have
    /// stops the tool, so no file is ever written with a setting the game would refuse.
    /// </summary>
    public Node With<T>(params (string Member, object? Value)[] settings) where T : Component
    {
        var c = new JsonObject { ["type"] = typeof(T).Name };
        foreach ((string member, object? value) in settings)
        {
            if (!Settable(typeof(T), member)) throw new InvalidOperationException($"{typeof(T).Name} has no settable member \"{member}\"");
            c[member] = ToJson(value);
        }
        components.Add(c);
        return this;
    }

    private static bool Settable(Type type, string member) =>
        type.GetField(member, BindingFlags.Public | BindingFlags.Instance) is { IsInitOnly: false }
        || type.GetProperty(member, BindingFlags.Public | BindingFlags.Instance)?.GetSetMethod() != null;

    public Node Child(Node child)
    {
        children.Add(child.ToJson());
        return this;
    }

    public JsonObject ToJson()
    {
        var copy = (JsonObject)json.DeepClone();
        if (components.Count > 0) copy["components"] = components.DeepClone();
        if (children.Count > 0) copy["children"] = children.DeepClone();
        return copy;
    }

    public static JsonArray Vec(params float[] v) => new(v.Select(x => (JsonNode?)JsonValue.Create(x)).ToArray());

    private static JsonNode? ToJson(object? value) => value switch
    {
        null => null,
        JsonNode n => n.DeepClone(),
        string s => JsonValue.Create(s),
        bool b => JsonValue.Create(b),
        int i => JsonValue.Create(i),
        float f => JsonValue.Create(f),
        double d => JsonValue.Create((float)d),
        float[] a => Vec(a),
        System.Collections.IEnumerable list => new JsonArray(list.Cast<object?>().Select(ToJson).ToArray()),
        _ => Settings(value),
    };

    private static JsonObject Settings(object value)
    {
        var o = new JsonObject();
        foreach (var p in value.GetType().GetProperties()) o[p.Name] = ToJson(p.GetValue(value));
        return o;
    }
}
