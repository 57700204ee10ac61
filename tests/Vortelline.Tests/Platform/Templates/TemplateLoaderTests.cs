/*
 * Checks how template JSON becomes a tree of game objects, and how the loader reports what it
 * can't bind. The first tests parse text held in the test itself and look at the built objects or
 * the exception message. The later ones load files through Resources, whose root, cache and
 * missing list are static, as is the log, so they set or reset what they rely on first.
 */
namespace Vortelline.Tests.Platform.Templates;

public class TemplateLoaderTests
{
    /// <summary>
    /// The second argument is the name that messages start with, which the broken cases check.
    /// </summary>
    private static GameObject Parse(string json) => TemplateLoader.Parse(json, "Test/Thing");

    [Fact]
    public void ATemplate_BuildsItsTree_WithTransformsAndSettings()
    {
        GameObject o = Parse("""
            {"name":"Root","position":[1,2,3],"rotation":[0,0,90],"scale":[2,2,2],
             "components":[{"type":"BoxCollider","size":[1,0.5,0.6],"isTrigger":true}],
             "children":[{"name":"Kid","active":false,"components":[{"type":"RigidBody","mass":4.5}]}]}
            """);

        Assert.Equal(new Vector3(1f, 2f, 3f), o.Transform.LocalPosition);
        Assert.Equal(90f, o.Transform.LocalEulerAngles.Z, 3);
        BoxCollider box = o.GetComponent<BoxCollider>()!;
        Assert.Equal(new Vector3(1f, 0.5f, 0.6f), box.Size);
        Assert.True(box.IsTrigger);
        GameObject kid = o.FindChild("Kid")!;
        Assert.False(kid.ActiveSelf);
        Assert.Equal(4.5f, kid.GetComponent<RigidBody>()!.Mass);
    }

    [Fact]
    public void ObjectMembers_NameObjectsOfTheSameFile()
    {
        // Case matters here: "type" picks the component while "Type" sets the handler's own
        // member. "body" still reaches Body, so a member may start with a small letter. Model lies
        // under Body, so names are found deeper than the root's direct children.
        GameObject o = Parse("""
            {"name":"Root","components":[{"type":"BunnyHandler","Type":"White","body":"Body","AnimatedModel":"Model"}],
             "children":[{"name":"Body","children":[{"name":"Model"}]}]}
            """);

        BunnyHandler h = o.GetComponent<BunnyHandler>()!;
        Assert.Equal(BunnyType.White, h.Type);
        Assert.Same(o.FindChild("Body"), h.Body);
        Assert.Same(o.FindChild("Body/Model"), h.AnimatedModel);
    }

    /// <summary>
    /// Each case breaks one thing in an otherwise valid template. Messages about a component's
    /// field give its path as object, component and field, such as A.RigidBody.mass, and a wrong
    /// value is described by the .NET type expected, here Single.
    /// </summary>
    [Theory]
    [InlineData("""{"components":[]}""", "needs a \"name\"")]
    [InlineData("""{"name":"A","components":[{"type":"NoSuchThing"}]}""", "unknown component type \"NoSuchThing\"")]
    [InlineData("""{"name":"A","components":[{"type":"RigidBody","weight":3}]}""", "A.RigidBody.weight: RigidBody has no settable member")]
    [InlineData("""{"name":"A","components":[{"type":"RigidBody","mass":"heavy"}]}""", "A.RigidBody.mass: expected a Single")]
    [InlineData("""{"name":"A","components":[{"type":"BoxCollider","size":[1,2]}]}""", "A.BoxCollider.size: expected an array of 3 numbers")]
    [InlineData("""{"name":"A","components":[{"type":"ItemHandler","itemMatType":"gold"}]}""", "is not one of")]
    [InlineData("""{"name":"A","components":[{"type":"BunnyHandler","body":"Nobody"}]}""", "no object named \"Nobody\"")]
    [InlineData("""{"name":"A","colour":"red"}""", "unknown object field \"colour\"")]
    public void ABrokenTemplate_NamesTheFileAndTheField(string json, string expected)
    {
        var e = Assert.Throws<TemplateException>(() => Parse(json));

        Assert.StartsWith("Test/Thing: ", e.Message);
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void AMissingOrBrokenResource_IsLoggedOnce_AndYieldsNothing()
    {
        Log.ToStderr = false;
        Log.Reset();
        string folder = Directory.CreateTempSubdirectory("vortelline-res-").FullName;
        // The root is shared by all tests in the process, so it is put back in the finally block;
        // otherwise later loads would look in a deleted folder.
        string previous = Vortelline.Platform.Resources.Root;
        try
        {
            Vortelline.Platform.Resources.Root = folder;
            // Well-formed JSON with an unknown component: the file is found but doesn't bind, so
            // it belongs in the error log and not in the missing list.
            File.WriteAllText(Path.Combine(folder, "Bad.json"), """{"name":"Bad","components":[{"type":"Nope"}]}""");

            Assert.Null(Vortelline.Platform.Resources.LoadTemplate("Missing"));
            Assert.Null(Vortelline.Platform.Resources.LoadTemplate("Missing"));
            Assert.Null(Vortelline.Platform.Resources.LoadTemplate("Bad"));
            Assert.Null(Vortelline.Platform.Resources.LoadTemplate("../escape"));

            // The second request for Missing adds no entry, and a path that climbs out of the root
            // is listed like a name with no file.
            Assert.Equal(new[] { "Missing", "../escape" }, Vortelline.Platform.Resources.Missing);
            Assert.Single(Log.Errors);
            Assert.Contains("Bad", Log.Errors[0]);
        }
        finally
        {
            Vortelline.Platform.Resources.Root = previous;
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void EveryShippedTemplateAndScene_Loads()
    {
        Log.ToStderr = false;
        Log.Reset();
        string root = Path.Combine(AppContext.BaseDirectory, "resources");
        Vortelline.Platform.Resources.Root = root;
        // Without this, a template cached by an earlier test could hide a file that no longer
        // loads.
        Vortelline.Platform.Resources.ClearCache();
        foreach (string file in Directory.GetFiles(root, "*.json", SearchOption.AllDirectories))
        {
            string path = Path.GetRelativePath(root, file)[..^".json".Length].Replace('\\', '/');
            // LoadScene takes the bare name, so Scenes/Meadow is passed as Meadow, while templates
            // keep their folder.
            if (path.StartsWith("Scenes/")) Assert.NotNull(TemplateLoader.LoadScene(path["Scenes/".Length..]));
            else Assert.NotNull(Vortelline.Platform.Resources.LoadTemplate(path));
        }
        Assert.Empty(Log.Errors);
        Assert.Empty(Vortelline.Platform.Resources.Missing);
    }
}
