/*
 * Turns nodes into indented JSON files under Root, where Template and Scene both end in the
 * private Write, which replaces a file that is already there.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vortelline.ContentGen;

/// <summary>Writes files under the resource root, reporting how many it wrote.</summary>
internal sealed class Output
{
    private static readonly JsonSerializerOptions indented = new() { WriteIndented = true };

    public Output(string root) => Root = root;

    public string Root { get; }

    public int Written { get; private set; }

    public void Template(string path, Node node) => Write(path, node.ToJson());

    public void Scene(string name, params Node[] roots)
    {
        // A scene is an object with its roots in an array, where a template is the single node
        // itself.
        var objects = new JsonArray(roots.Select(r => (JsonNode?)r.ToJson()).ToArray());
        Write("Scenes/" + name, new JsonObject { ["objects"] = objects });
    }

    private void Write(string path, JsonNode json)
    {
        string file = Path.Combine(Root, path + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, json.ToJsonString(indented) + "\n");
        // Reached only once the file is written, since a failure above throws.
        Written++;
    }
}
