/*
 * Turns template and scene JSON into detached object trees, using reflection to set component
 * members. Each file gets its own Build, which works in two steps: Object creates the tree
 * recursively and sets plain values at once, while members that point to objects are queued as
 * links. ResolveLinks must run after the last object is built, because it looks names up in the
 * finished roots. Problems in the data are raised as TemplateException with the path of the field;
 * the file loaders log them and return null, while Parse lets them reach its caller.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json;

namespace Vortelline.Platform;

/// <summary>
/// Builds object trees from JSON. An object is {"name", "active", "position", "rotation" (Euler degrees),
/// "scale", "components": [{"type": ClassName, member: value, ...}], "children": [...]}; a scene file is
/// {"objects": [...]}. Members are the component's public fields and properties, matched ignoring case.
/// A GameObject member names a template by resource path (with a '/') or an object of the same file by name.
/// An object with "template": path is a copy of that template, with the object's other fields applied on top.
/// "type" is the component's class, so a member named type is written "Type" (members match ignoring case).
/// </summary>
public static class TemplateLoader
{
    /// <summary>Loads a template file; a broken one is logged with its file and field and yields null.</summary>
    public static GameObject? LoadTemplateFile(string file, string resourcePath)
    {
        try
        {
            using JsonDocument doc = JsonDocument.Parse(File.ReadAllText(file), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            var build = new Build(resourcePath);
            GameObject root = build.Object(doc.RootElement, "");
            // The root is the only place searched for names, so a template's links by name cannot
            // reach outside its own tree.
            build.ResolveLinks(new[] { root });
            return root;
        }
        catch (Exception e) when (e is TemplateException or JsonException or IOException)
        {
            Log.Error($"Template \"{resourcePath}\" cannot be loaded: {e.Message}");
            return null;
        }
    }

    /// <summary>The root objects of the scene file "Scenes/&lt;name&gt;", detached; null when it cannot be built.</summary>
    public static IReadOnlyList<GameObject>? LoadScene(string name)
    {
        string path = "Scenes/" + name;
        string file = Resources.FullPath(path, ".json");
        if (!File.Exists(file))
        {
            Log.Error($"Scene file \"{path}\" not found.");
            return null;
        }
        try
        {
            using JsonDocument doc = JsonDocument.Parse(File.ReadAllText(file), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            // One Build serves the whole scene, so an object under one root can link to an object
            // under another.
            var build = new Build(path);
            if (!doc.RootElement.TryGetProperty("objects", out JsonElement list) || list.ValueKind != JsonValueKind.Array)
                throw new TemplateException("a scene needs an \"objects\" array");
            var roots = new List<GameObject>();
            int i = 0;
            foreach (JsonElement e in list.EnumerateArray())
            {
                // One broken object costs that object, not the whole scene.
                try
                {
                    // The index is raised before the object is built, so a broken entry still uses
                    // up its number: if the second of three fails, it is logged as objects[1] and
                    // the next one is still objects[2].
                    roots.Add(build.Object(e, $"objects[{i++}]"));
                }
                catch (TemplateException broken)
                {
                    Log.Error($"Scene \"{path}\" loads without an object: {broken.Message}");
                }
            }
            // This runs outside the per-object catch, so a link that cannot be resolved costs the
            // whole scene, not one object.
            build.ResolveLinks(roots);
            return roots;
        }
        catch (Exception e) when (e is TemplateException or JsonException or IOException)
        {
            Log.Error($"Scene \"{path}\" cannot be loaded: {e.Message}");
            return null;
        }
    }

    /// <summary>Builds one object tree from JSON text; for tools and tests.</summary>
    public static GameObject Parse(string json, string sourceName)
    {
        using JsonDocument doc = JsonDocument.Parse(json);
        // Default parser options apply here, so comments and trailing commas are errors, unlike in
        // files.
        var build = new Build(sourceName);
        GameObject root = build.Object(doc.RootElement, "");
        build.ResolveLinks(new[] { root });
        return root;
    }

    /// <summary>
    /// The state of building one file: the name used in its error messages and the links still to
    /// be set.
    /// </summary>
    private sealed class Build
    {
        private readonly string source;
        /// <summary>
        /// Each entry holds its target member and JSON value and waits for the roots. The entries
        /// read from the JsonDocument, so they must run before it is disposed.
        /// </summary>
        private readonly List<Action<IReadOnlyList<GameObject>>> links = new();

        public Build(string source) => this.source = source;

        /// <summary>
        /// Builds one object with its components and children. The where argument is the path to
        /// this object inside the file, empty for a single root, and serves only error messages.
        /// </summary>
        public GameObject Object(JsonElement e, string where)
        {
            if (e.ValueKind != JsonValueKind.Object) throw Fail(where, "an object must be a JSON object");
            GameObject? included = null;
            if (e.TryGetProperty("template", out JsonElement t))
            {
                string path = t.ValueKind == JsonValueKind.String ? t.GetString()! : throw Fail(where, "\"template\" is a resource path");
                // A template that includes itself ends here: while it is loading, the cache holds
                // null for its path, so the inner request fails instead of recursing forever.
                GameObject template = Resources.LoadTemplate(path) ?? throw Fail(where, $"template \"{path}\" is missing or broken");
                // LoadTemplate hands out the cached object, so the fields below must be applied to
                // a copy or they would change the template for later users.
                included = ObjectCopier.Copy(template);
            }
            // The object's own name wins, then the template's. A name that is not a string counts
            // as absent.
            string name = e.TryGetProperty("name", out JsonElement n) && n.ValueKind == JsonValueKind.String
                ? n.GetString()! : included?.Name ?? throw Fail(where, "an object needs a \"name\"");
            // A root called Menu gives the path Menu; its first child, called Title, gives
            // Menu.children[0]/Title.
            string here = where.Length == 0 ? name : where + "/" + name;
            GameObject o = included ?? new GameObject(name);
            o.Name = name;
            // Fields are applied in the order they stand in the file. Their names are matched
            // exactly, unlike component members, and an unknown one is an error, so a misspelt
            // field does not go unnoticed.
            foreach (JsonProperty p in e.EnumerateObject())
            {
                switch (p.Name)
                {
                    case "name":
                    case "template":
                        break;
                    case "active": o.SetActive(p.Value.GetBoolean()); break;
                    case "position": o.Transform.LocalPosition = ReadVector3(p.Value, here + ".position"); break;
                    case "rotation": o.Transform.LocalEulerAngles = ReadVector3(p.Value, here + ".rotation"); break;
                    case "scale": o.Transform.LocalScale = ReadVector3(p.Value, here + ".scale"); break;
                    case "survives": o.SurvivesSceneLoad = p.Value.GetBoolean(); break;
                    case "children":
                        int i = 0;
                        // The child is complete before it is attached. Its position, rotation and
                        // scale were read as local values, so the world pose must not be kept, or
                        // the parent's pose would be cancelled out.
                        foreach (JsonElement c in p.Value.EnumerateArray()) Object(c, $"{here}.children[{i++}]").Transform.SetParent(o.Transform, keepWorldPose: false);
                        break;
                    case "components":
                        // Each entry creates a new component; it does not look for one of the same
                        // type that the template brought along.
                        foreach (JsonElement c in p.Value.EnumerateArray()) Component(c, here, o);
                        break;
                    default: throw Fail(here, $"unknown object field \"{p.Name}\"");
                }
            }
            return o;
        }

        /// <summary>
        /// Runs the links in the order they were queued. Running one queues no others, so the list
        /// does not change while it is walked.
        /// </summary>
        public void ResolveLinks(IReadOnlyList<GameObject> roots)
        {
            foreach (Action<IReadOnlyList<GameObject>> link in links) link(roots);
        }

        // The component is attached before its settings, so a setter may rely on its object.
        private void Component(JsonElement e, string where, GameObject owner)
        {
            string typeName = e.TryGetProperty("type", out JsonElement t) && t.ValueKind == JsonValueKind.String
                ? t.GetString()! : throw Fail(where, "a component needs a \"type\"");
            // The registry lists only concrete types with a public parameterless constructor,
            // which CreateInstance below depends on.
            Type type = ComponentRegistry.Resolve(typeName) ?? throw Fail(where, $"unknown component type \"{typeName}\"");
            var component = (Component)Activator.CreateInstance(type)!;
            owner.AddComponent(component);
            foreach (JsonProperty p in e.EnumerateObject())
            {
                if (p.Name == "type") continue;
                SetMember(component, p, $"{where}.{typeName}");
            }
        }

        /// <summary>
        /// Sets one member of a component or of a nested settings object. A public field is tried
        /// before a property; readonly fields and properties without a public setter are refused.
        /// </summary>
        private void SetMember(object target, JsonProperty p, string where)
        {
            const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase;
            Type type = target.GetType();
            string here = $"{where}.{p.Name}";
            if (type.GetField(p.Name, flags) is { IsInitOnly: false } f)
            {
                SetLater(f.FieldType, p.Value, here, v => f.SetValue(target, v));
            }
            else if (type.GetProperty(p.Name, flags) is { CanWrite: true } prop && prop.GetSetMethod() != null)
            {
                SetLater(prop.PropertyType, p.Value, here, v =>
                {
                    // Reflection wraps whatever a setter throws in TargetInvocationException. Its
                    // inner message is the useful one, so it is passed on with the field's path.
                    try
                    {
                        prop.SetValue(target, v);
                    }
                    catch (TargetInvocationException e)
                    {
                        throw Fail(here, $"{type.Name} refused the value: {e.InnerException?.Message}");
                    }
                });
            }
            else throw Fail(here, $"{type.Name} has no settable member \"{p.Name}\"");
        }

        // Object links are set once the whole file is built, so a member may name a later sibling.
        private void SetLater(Type type, JsonElement value, string where, Action<object?> set)
        {
            // Plain values are converted and set now, while links keep the same setter for later.
            // Linked members are therefore set after the plain ones, wherever they stand in the
            // file.
            if (NeedsLink(type)) links.Add(roots => set(ConvertLinked(type, value, where, roots)));
            else set(Convert(type, value, where));
        }

        /// <summary>
        /// True for objects, transforms and components, and for arrays or lists of them at any
        /// depth: List&lt;Transform&gt; needs a link through its element type, List&lt;float&gt;
        /// does not.
        /// </summary>
        private static bool NeedsLink(Type type)
        {
            if (type == typeof(GameObject) || type == typeof(Transform) || typeof(Component).IsAssignableFrom(type)) return true;
            Type? element = ElementType(type);
            return element != null && NeedsLink(element);
        }

        /// <summary>
        /// Turns a name, or an array of names, into the objects meant. A null in the data clears
        /// the member, or leaves an empty place in a collection.
        /// </summary>
        private object? ConvertLinked(Type type, JsonElement value, string where, IReadOnlyList<GameObject> roots)
        {
            if (value.ValueKind == JsonValueKind.Null) return null;
            Type? element = ElementType(type);
            if (element != null) return MakeCollection(type, element, value, where, (et, v, w) => ConvertLinked(et, v, w, roots));
            if (value.ValueKind != JsonValueKind.String) throw Fail(where, "expected the name of an object or a template path");
            string name = value.GetString()!;
            GameObject? target;
            // The slash is what tells a template path from an object name, and only for GameObject
            // members; for a Transform or component member the text is always looked up as a name.
            // The member receives the cached template itself, not a copy.
            if (type == typeof(GameObject) && name.Contains('/'))
            {
                target = Resources.LoadTemplate(name);
                if (target == null) throw Fail(where, $"template \"{name}\" is missing or broken");
                return target;
            }
            target = FindByName(roots, name) ?? throw Fail(where, $"no object named \"{name}\" in this file");
            if (type == typeof(GameObject)) return target;
            if (type == typeof(Transform)) return target.Transform;
            // Takes the first component that fits the member's type, so a member of a base type
            // accepts a derived component.
            return target.Components.FirstOrDefault(type.IsInstanceOfType) ?? throw Fail(where, $"\"{name}\" has no {type.Name}");
        }

        /// <summary>
        /// Converts a value that needs no other object of the file. The order of the tests matters
        /// little for the simple types, but the general class case must stay last, since it would
        /// otherwise take types that have their own reading.
        /// </summary>
        private object? Convert(Type type, JsonElement value, string where)
        {
            try
            {
                // Null is allowed only for reference types. For a float it falls through to
                // GetSingle, which throws and is reported as a wrong type.
                if (value.ValueKind == JsonValueKind.Null && !type.IsValueType) return null;
                if (type == typeof(float)) return value.GetSingle();
                if (type == typeof(int)) return value.GetInt32();
                if (type == typeof(double)) return value.GetDouble();
                if (type == typeof(bool)) return value.GetBoolean();
                if (type == typeof(string)) return value.ValueKind == JsonValueKind.String ? value.GetString() : throw Fail(where, "expected a string");
                if (type.IsEnum) return ParseEnum(type, value, where);
                if (type == typeof(Vector2)) return ReadVector2(value, where);
                if (type == typeof(Vector3)) return ReadVector3(value, where);
                if (type == typeof(Color)) return ReadColor(value, where);
                if (type == typeof(Texture)) return Resources.LoadTexture(value.GetString()!) ?? throw Fail(where, $"picture \"{value.GetString()}\" is missing");
                if (type == typeof(AudioClip)) return Resources.LoadAudioClip(value.GetString()!) ?? throw Fail(where, $"sound \"{value.GetString()}\" is missing");
                Type? element = ElementType(type);
                if (element != null) return MakeCollection(type, element, value, where, (et, v, w) => Convert(et, v, w));
                if (type.IsClass && type.GetConstructor(Type.EmptyTypes) != null && value.ValueKind == JsonValueKind.Object)
                {
                    // Nested members go through SetMember too, so they may hold links. Those are
                    // set after this object has been stored in its owner, which works because it
                    // is a class and both refer to the same instance.
                    object nested = Activator.CreateInstance(type)!;
                    foreach (JsonProperty p in value.EnumerateObject()) SetMember(nested, p, where);
                    return nested;
                }
                throw Fail(where, $"values of type {type.Name} cannot be read from data");
            }
            catch (Exception e) when (e is InvalidOperationException or FormatException)
            {
                // The JSON getters throw InvalidOperationException for the wrong kind of value and
                // FormatException for a number that does not fit, such as 12.5 for an int.
                // TemplateException derives from neither, so a more precise inner message passes
                // through unchanged.
                throw Fail(where, $"expected a {type.Name}: {e.Message}");
            }
        }

        /// <summary>
        /// Shared by plain and linked collections; the convert argument decides how each element is
        /// read. The index joins the path, so a bad third element is reported at [2].
        /// </summary>
        private object MakeCollection(Type type, Type element, JsonElement value, string where, Func<Type, JsonElement, string, object?> convert)
        {
            if (value.ValueKind != JsonValueKind.Array) throw Fail(where, "expected an array");
            var items = new List<object?>();
            int i = 0;
            foreach (JsonElement e in value.EnumerateArray()) items.Add(convert(element, e, $"{where}[{i++}]"));
            if (type.IsArray)
            {
                Array array = Array.CreateInstance(element, items.Count);
                for (int k = 0; k < items.Count; k++) array.SetValue(items[k], k);
                return array;
            }
            // ElementType lets through only arrays and List<T>, so what is not an array here can
            // be created empty and filled through IList.
            var list = (IList)Activator.CreateInstance(type)!;
            foreach (object? item in items) list.Add(item);
            return list;
        }

        /// <summary>
        /// The element type of an array or of exactly List&lt;T&gt;, else null; other collections
        /// are not treated as such.
        /// </summary>
        private static Type? ElementType(Type type)
        {
            if (type.IsArray) return type.GetElementType();
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return type.GetGenericArguments()[0];
            return null;
        }

        private object ParseEnum(Type type, JsonElement value, string where)
        {
            // A number is taken as it is, without checking that the enum has a member of that
            // value. Names are matched ignoring case.
            if (value.ValueKind == JsonValueKind.Number) return Enum.ToObject(type, value.GetInt32());
            if (value.ValueKind == JsonValueKind.String && Enum.TryParse(type, value.GetString(), ignoreCase: true, out object? parsed)) return parsed!;
            throw Fail(where, $"\"{value}\" is not one of {string.Join(", ", Enum.GetNames(type))}");
        }

        private Vector2 ReadVector2(JsonElement e, string where)
        {
            float[] v = Floats(e, where, 2);
            return new Vector2(v[0], v[1]);
        }

        private Vector3 ReadVector3(JsonElement e, string where)
        {
            float[] v = Floats(e, where, 3);
            return new Vector3(v[0], v[1], v[2]);
        }

        private Color ReadColor(JsonElement e, string where)
        {
            if (e.ValueKind == JsonValueKind.String)
            {
                return Color.TryParseHex(e.GetString()!, out Color c) ? c : throw Fail(where, "a colour is \"#rrggbb\", \"#rrggbbaa\" or [r, g, b, a]");
            }
            // Three numbers leave the colour opaque with alpha 1. Other lengths than three are
            // checked against four, so an array of five is reported as needing 4 numbers.
            float[] v = e.GetArrayLength() == 3 ? Floats(e, where, 3) : Floats(e, where, 4);
            return new Color(v[0], v[1], v[2], v.Length > 3 ? v[3] : 1f);
        }

        private float[] Floats(JsonElement e, string where, int count)
        {
            // The length must match exactly, so callers can index the result without checking it.
            if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != count) throw Fail(where, $"expected an array of {count} numbers");
            return e.EnumerateArray().Select(x => x.GetSingle()).ToArray();
        }

        /// <summary>
        /// Searches the roots in their order and stops at the first match. When a name occurs
        /// twice, the earlier root wins, and no error is raised.
        /// </summary>
        private static GameObject? FindByName(IReadOnlyList<GameObject> roots, string name)
        {
            foreach (GameObject root in roots)
            {
                GameObject? found = root.SelfAndDescendants().FirstOrDefault(o => o.Name == name);
                if (found != null) return found;
            }
            return null;
        }

        /// <summary>
        /// Returns the exception instead of throwing it, so callers can write it after ?? or in a
        /// conditional. A typical message reads: Scenes/Main: objects[0]/Door.position: expected an
        /// array of 3 numbers.
        /// </summary>
        private TemplateException Fail(string where, string message) =>
            new($"{source}: {(where.Length == 0 ? "" : where + ": ")}{message}");
    }
}
