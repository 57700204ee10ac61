/*
 * Tests the life of objects in a scene: waking, starting, stepping, hiding, destroying, cloning
 * and loading. Spawn adds an object with a Probe, whose calls land in the static list Probe.Calls;
 * the tests run frames and compare that list or look objects up in the scene. Because the list is
 * shared, the constructor clears it, and some tests clear it again to see a single frame. Timed
 * tests count on 60 frames to a second.
 */
namespace Vortelline.Tests.Platform.Scene;

public sealed class SceneTests : IDisposable
{
    private readonly Engine engine;

    public SceneTests()
    {
        engine = new Engine(true, new ScriptedInput(Array.Empty<InputEvent>()), 0, new Vector2(1280, 720));
        Probe.Calls.Clear();
        Log.ToStderr = false;
        Log.Reset();
    }

    public void Dispose() => engine.Dispose();

    private Probe Spawn(string name)
    {
        var o = new GameObject(name);
        Probe p = o.AddComponent<Probe>();
        // The component is attached first, so the object enters the scene complete and its Awake
        // and OnEnable are recorded within this call.
        engine.Scene.Add(o);
        return p;
    }

    [Fact]
    public void TwoEnginesAtOnce_KeepTheirObjectsCamerasAndScreenPicturesApart()
    {
        using var other = new Engine(true, new ScriptedInput(Array.Empty<InputEvent>()), 0, new Vector2(1280, 720));
        GameObject mine = Spawn("mine").GameObject;
        Vortelline.Platform.Camera camera = other.Scene.Create("Main Camera").AddComponent<Vortelline.Platform.Camera>();
        GameObject cover = other.Scene.Create("cover");
        cover.AddComponent<UiImage>().size = UiLayout.ReferenceSize;
        cover.AddComponent<Scripts.TapTests.Tapped>();
        var centre = new Vector2(640f, 360f);

        // Both engines run a frame before the look-ups, so state leaking from one into the other
        // has had its chance to appear.
        engine.Frame();
        other.Frame();

        Assert.Contains(mine, engine.Scene.Objects);
        Assert.DoesNotContain(mine, other.Scene.Objects);
        Assert.Null(engine.Scene.MainCamera);
        Assert.Same(camera, other.Scene.MainCamera);
        Assert.Null(engine.Scene.HitScreen(centre));
        Assert.Same(cover, other.Scene.HitScreen(centre));
    }

    [Fact]
    public void ANewObject_WakesAtOnce_AndStartsBeforeItsFirstStep()
    {
        Spawn("a");
        // Entering the scene wakes and enables at once, while Start waits for the next frame and
        // comes only once.
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, Probe.Calls);

        engine.Frame();
        engine.Frame();

        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.Update" }, Probe.Calls);
    }

    [Fact]
    public void AnObjectCreatedDuringTheFrame_StartsBeforeItsFirstStep()
    {
        Spawn("maker").OnUpdate = p =>
        {
            // The frame counter is still 0 during the first frame, so only one object is made
            // although the maker steps twice.
            if (engine.Time.FrameCount == 0) Spawn("made");
        };

        engine.Frame();
        engine.Frame();

        int start = Probe.Calls.IndexOf("made.Start");
        Assert.True(start > 0);
        // The subtracted count is the number of calls between made.Start and the first made.Update
        // after it, so the difference is start + 1 whenever such an update exists. Without one
        // IndexOf gives -1 and the check fails. The next line rules out an update before the
        // start.
        Assert.Equal(start + 1, Probe.Calls.IndexOf("made.Update", start) - Probe.Calls.Skip(start + 1).TakeWhile(c => c != "made.Update").Count());
        Assert.DoesNotContain("made.Update", Probe.Calls.Take(start));
    }

    [Fact]
    public void AnObjectDestroyedDuringTheFrame_GetsNoFurtherCalls_AndGoesAtTheSafePoint()
    {
        Probe victim = Spawn("victim");
        Spawn("killer").OnUpdate = _ => engine.Scene.Destroy(victim.GameObject);
        // The victim is destroyed during this frame and its removal is finished before the list is
        // cleared; a late OnDestroy would appear in the second frame's list.
        engine.Frame();
        Probe.Calls.Clear();

        engine.Frame();

        // The killer calls Destroy again on the object already gone, and this must cause no
        // further call on the victim.
        Assert.Equal(new[] { "killer.Update" }, Probe.Calls);
        Assert.DoesNotContain(victim.GameObject, engine.Scene.Objects);
        Assert.True(victim.GameObject.IsDestroyed);
    }

    [Fact]
    public void DestroyingAnObject_DestroysItsChildren_AndCallsOnDestroyOnce()
    {
        Probe parent = Spawn("parent");
        var child = new GameObject("child");
        child.AddComponent<Probe>();
        // Joining a parent that is in the scene brings the child in too, which is what wakes it.
        child.Transform.SetParent(parent.Transform);
        Assert.Contains("child.Awake", Probe.Calls);

        engine.Scene.Destroy(parent.GameObject);
        engine.Scene.Destroy(parent.GameObject);
        // Destroy only marks the objects; Flush carries the removal out without running a frame.
        // The second request must not lead to a second OnDestroy.
        engine.Scene.Flush();

        Assert.Equal(1, Probe.Calls.Count(c => c == "child.OnDestroy"));
        Assert.Equal(1, Probe.Calls.Count(c => c == "parent.OnDestroy"));
        Assert.Null(engine.Scene.FindIncludingInactive("child"));
    }

    [Fact]
    public void ADelayedDestroy_CountsGameTime_AndStandsStillWhilePaused()
    {
        Probe p = Spawn("later");
        engine.Scene.Destroy(p.GameObject, 0.5f);
        // The delay of 0.5 s is 30 frames of game time. 20 frames run, then 100 paused ones that
        // must not count, then 11 more, which makes 31.
        for (int i = 0; i < 20; i++) engine.Frame();
        engine.Time.TimeScale = 0f;
        for (int i = 0; i < 100; i++) engine.Frame();
        Assert.False(p.GameObject.IsDestroyed);

        engine.Time.TimeScale = 1f;
        for (int i = 0; i < 11; i++) engine.Frame();

        Assert.True(p.GameObject.IsDestroyed);
    }

    [Fact]
    public void HiddenObjects_GetNoSteps_AndAreNotFoundByName()
    {
        Probe p = Spawn("shy");
        engine.Frame();
        Probe.Calls.Clear();
        // The list is cleared before this call, so the OnDisable it causes is the one entry
        // expected after the frame.
        p.GameObject.SetActive(false);

        engine.Frame();

        Assert.Equal(new[] { "shy.OnDisable" }, Probe.Calls);
        Assert.DoesNotContain("shy.Update", Probe.Calls);
        Assert.Null(engine.Scene.Find("shy"));
        Assert.NotNull(engine.Scene.FindIncludingInactive("shy"));
    }

    [Fact]
    public void AFaultInOneBehaviour_IsLoggedWithItsObject_AndTheFrameGoesOn()
    {
        // The faulty object is added before the healthy one, so its exception must not cut the
        // frame short for those still to come.
        Spawn("faulty").OnUpdate = _ => throw new InvalidOperationException("boom");
        Spawn("healthy");

        engine.Frame();

        Assert.Contains("healthy.Update", Probe.Calls);
        // The log line has to name the object in quotes and carry the exception's message.
        Assert.Contains(Log.Errors, e => e.Contains("'faulty'") && e.Contains("boom"));
    }

    [Fact]
    public void LoadingAScene_KeepsOnlyTheSurvivors()
    {
        Probe keeper = Spawn("keeper");
        keeper.GameObject.SurvivesSceneLoad = true;
        Probe goner = Spawn("goner");
        // This stands in for the template files, so that the loaded scene holds exactly one known
        // object.
        engine.Scene.SceneSource = _ => new[] { new GameObject("fresh") };
        try
        {
            engine.Scene.LoadScene("Next");
            engine.Frame();
        }
        finally
        {
            engine.Scene.SceneSource = TemplateLoader.LoadScene;
        }

        Assert.Equal("Next", engine.Scene.ActiveScene);
        Assert.NotNull(engine.Scene.Find("keeper"));
        Assert.NotNull(engine.Scene.Find("fresh"));
        Assert.True(goner.GameObject.IsDestroyed);
    }

    [Fact]
    public void Instantiate_CopiesTheTree_WithItsOwnComponents_AndRemapsReferences()
    {
        var template = new GameObject("Thing");
        var part = new GameObject("Part");
        part.Transform.SetParent(template.Transform);
        part.Transform.LocalPosition = new Vector3(1f, 2f, 0f);
        Linker link = template.AddComponent<Linker>();
        link.Target = part;
        link.Values = new[] { 1, 2 };
        template.AddComponent<Probe>();

        GameObject copy = engine.Scene.Instantiate(template, new Vector3(10f, 0f, 0f));

        Assert.Equal("Thing(Clone)", copy.Name);
        Linker copied = copy.GetComponent<Linker>()!;
        Assert.NotSame(link, copied);
        // A reference to an object inside the template must point to the matching object inside
        // the clone, not back into the template.
        Assert.Same(copy.FindChild("Part"), copied.Target);
        // The array is copied too; a shared one would let a change in one clone reach the template
        // and its other clones.
        Assert.NotSame(link.Values, copied.Values);
        // The part keeps its local offset: 10 + 1 along X and 2 along Y.
        Assert.Equal(new Vector3(11f, 2f, 0f), copy.FindChild("Part")!.Transform.Position);
        // Only the clone is in the list, since a template outside the scene gets no Awake.
        Assert.Equal(new[] { "Thing(Clone).Awake", "Thing(Clone).OnEnable" }, Probe.Calls);
        Assert.False(template.InScene);
    }

    [Fact]
    public void FindObjectOfType_FindsOnlyLiveObjects()
    {
        Probe p = Spawn("one");
        Assert.Same(p, engine.Scene.FindObjectOfType<Probe>());

        p.GameObject.SetActive(false);

        Assert.Null(engine.Scene.FindObjectOfType<Probe>());
    }

    /// <summary>
    /// Holds one reference into the object tree and one array, the two kinds of field where a plain
    /// copy would still share with the template.
    /// </summary>
    public class Linker : Component
    {
        public GameObject? Target;
        public int[] Values = Array.Empty<int>();
    }
}
