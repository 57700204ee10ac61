/*
 * Builds a detached twin of a GameObject tree in passes: CopyTree makes the objects and components
 * and records each original with its copy in two maps, CopySettings then writes the public
 * settings through Remap, and OnCopied runs last. The maps must be complete before a setting is
 * written, since a component may refer to an object later in the tree. The result is in no scene,
 * so Awake and OnEnable wait until it joins one, as in Scene.Instantiate.
 */
using System.Collections;
using System.Reflection;

namespace Vortelline.Platform;

/// <summary>
/// Deep copy of an object tree. Each component is made fresh (so its own initialisers run) and gets the
/// original's public settings; references into the copied tree are pointed at the copies.
/// </summary>
internal static class ObjectCopier
{
    /// <summary>
    /// The choice of members depends only on the type, so reflection and attribute checks run once
    /// per type.
    /// </summary>
    private static readonly Dictionary<Type, MemberInfo[]> settingsCache = new();

    public static GameObject Copy(GameObject original)
    {
        var objectMap = new Dictionary<GameObject, GameObject>();
        var componentMap = new Dictionary<Component, Component>();
        GameObject root = CopyTree(original, null, objectMap, componentMap);
        foreach ((Component source, Component copy) in componentMap) CopySettings(source, copy, objectMap, componentMap);
        foreach (Component copy in componentMap.Values) copy.OnCopied();
        return root;
    }

    /// <summary>
    /// Recurses depth-first. A null parent makes the copy a root, so copying a child object keeps
    /// its local pose but not its parents' transforms.
    /// </summary>
    private static GameObject CopyTree(GameObject source, GameObject? parent, Dictionary<GameObject, GameObject> objectMap, Dictionary<Component, Component> componentMap)
    {
        var copy = new GameObject(source.Name);
        if (!source.ActiveSelf) copy.SetActive(false);
        Transform from = source.Transform;
        if (parent != null) copy.Transform.SetParent(parent.Transform, keepWorldPose: false);
        copy.Transform.LocalPosition = from.LocalPosition;
        copy.Transform.LocalRotation = from.LocalRotation;
        copy.Transform.LocalScale = from.LocalScale;
        objectMap[source] = copy;
        foreach (Component c in source.Components)
        {
            // Needs a public parameterless constructor on the component type; without one this
            // throws.
            var fresh = (Component)Activator.CreateInstance(c.GetType())!;
            fresh.GameObject = copy;
            componentMap[c] = fresh;
        }
        foreach (Transform child in from.Children) CopyTree(child.GameObject, copy, objectMap, componentMap);
        // Components are attached after the children exist, so none sees a half-built tree.
        foreach (Component c in source.Components) copy.AddComponent(componentMap[c]);
        return copy;
    }

    private static void CopySettings(Component source, Component copy, Dictionary<GameObject, GameObject> objectMap, Dictionary<Component, Component> componentMap)
    {
        foreach (MemberInfo member in SettingsOf(source.GetType()))
        {
            switch (member)
            {
                case FieldInfo f:
                    f.SetValue(copy, Remap(f.GetValue(source), objectMap, componentMap));
                    break;
                // Setters run with their side effects. Behaviour.Enabled calls neither OnEnable
                // nor OnDisable here, because the copy is not in a scene yet.
                case PropertyInfo p:
                    p.SetValue(copy, Remap(p.GetValue(source), objectMap, componentMap));
                    break;
            }
        }
    }

    /// <summary>
    /// Swaps references into the copied tree for their copies and leaves outside ones alone: a list
    /// holding a copied child and an outside object becomes a new list with the child's copy and
    /// that same outside object.
    /// </summary>
    private static object? Remap(object? value, Dictionary<GameObject, GameObject> objectMap, Dictionary<Component, Component> componentMap)
    {
        switch (value)
        {
            case null:
                return null;
            case GameObject o:
                return objectMap.GetValueOrDefault(o, o);
            case Transform t:
                return objectMap.TryGetValue(t.GameObject, out GameObject? mapped) ? mapped.Transform : t;
            case Component c:
                return componentMap.GetValueOrDefault(c, c);
            case Array array:
                var arrayCopy = (Array)array.Clone();
                for (int i = 0; i < array.Length; i++) arrayCopy.SetValue(Remap(array.GetValue(i), objectMap, componentMap), i);
                return arrayCopy;
            case IList list when value.GetType().IsGenericType:
                var listCopy = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (object? item in list) listCopy.Add(Remap(item, objectMap, componentMap));
                return listCopy;
            // How deep this copy goes is up to the type's own Clone; references inside it are not
            // remapped.
            case ICloneable cloneable when value.GetType().IsClass && value is not string:
                return cloneable.Clone();
            // Numbers, strings and structs pass through; an instance of any other class ends up
            // shared by original and copy.
            default:
                return value;
        }
    }

    private static MemberInfo[] SettingsOf(Type type)
    {
        if (settingsCache.TryGetValue(type, out MemberInfo[]? cached)) return cached;
        var members = new List<MemberInfo>();
        foreach (FieldInfo f in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (!f.IsInitOnly && !f.IsDefined(typeof(NoCopyAttribute), true)) members.Add(f);
        }
        foreach (PropertyInfo p in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (p.DeclaringType == typeof(Component) || p.IsDefined(typeof(NoCopyAttribute), true)) continue;
            // CanWrite is also true for a non-public setter, while GetSetMethod returns only a
            // public one; indexers are left out because they need arguments.
            if (p.CanRead && p.CanWrite && p.GetSetMethod() != null && p.GetIndexParameters().Length == 0) members.Add(p);
        }
        MemberInfo[] result = members.ToArray();
        settingsCache[type] = result;
        return result;
    }
}
