using System.Numerics;
using Vortelline.Audio;
using Vortelline.Frontend;
using Vortelline.Level;
using Vortelline.Play;
using Vortelline.Platform;
using Vortelline.Tests.Support;

namespace Vortelline.Tests.Play;

/// <summary>A fresh headless engine with the real sound catalogue and an empty level in play, and builders for its pieces.</summary>
public abstract class PlayTest : IDisposable
{
    protected PlayTest()
    {
        TestSession.Reset();
        Engine = new Engine(true, new ScriptedInput(Array.Empty<InputEvent>()), 0, new Vector2(1920, 1080));
        NewRound();
        MusicSounds.LoadAllMusicAndSounds();
        Session.Current.Sound = true;
    }

    /// <summary>Restarts the engine with an input script: the session carries over, the round starts afresh.</summary>
    protected Engine Engine { get; private set; }

    protected void Restart(string script)
    {
        Session session = Session.Current;
        Engine = new Engine(true, ScriptedInput.Parse(script), 0, new Vector2(1920, 1080));
        Engine.Scene.Session = session;
        NewRound();
    }

    // In play, past the settling period, with the launcher busy.
    private void NewRound()
    {
        Round round = TestRound.Create(Engine.Scene);
        round.Phase = GameState.Play;
        round.CanStroke = false;
        round.Frame = 121;
    }

    protected static IReadOnlyList<string> Sounds => MusicSounds.StartedSounds;

    /// <summary>An item as its template makes it: a root with <see cref="ItemHandler"/> and a physical child with the collider.</summary>
    protected OItem AddItem(int mat, ItemMatType type, string name, int hp = 1000, bool inScene = true)
    {
        var root = new GameObject(name + "(Clone)");
        var handler = root.AddComponent<ItemHandler>();
        handler.ItemMatType = type;
        var part = new GameObject(name);
        part.Transform.SetParent(root.Transform);
        part.AddComponent<BoxCollider>();
        part.AddComponent<ItemColHandler>();
        var item = new OItem(InScene.Round.Items.Count) { Mat = mat, Hp = hp, GO = root };
        InScene.Round.Items.Add(item);
        handler.Awake();
        handler.SetRecord(item);
        if (inScene) Engine.Scene.Add(root);
        return item;
    }

    protected static ItemColHandler ColOf(OItem item) => item.GO!.GetComponentInChildren<ItemColHandler>()!;

    /// <summary>A bunny record with a body that reports contacts, named like the templates' bodies.</summary>
    protected (OBunny record, BunnyHandler handler) AddBunny(int mat, BunnyType type, int order = -1, bool inScene = false)
    {
        var root = new GameObject("Bunny" + type + "(Clone)");
        var handler = root.AddComponent<BunnyHandler>();
        handler.Type = type;
        var body = new GameObject("Bunny" + type + "Body");
        body.Transform.SetParent(root.Transform);
        body.AddComponent<SphereCollider>();
        var rb = body.AddComponent<RigidBody>();
        rb.UseGravity = false;
        body.AddComponent<BunnyBodyHandler>();
        body.AddComponent<BunnyFirstTouch>();
        body.AddComponent<BunnyColHandler>();
        body.AddComponent<MeshRenderer>();
        var model = new GameObject("animRabbit");
        model.Transform.SetParent(root.Transform);
        var animation = model.AddComponent<Animation>();
        for (int i = 1; i <= 6; i++) animation.clips.Add(new AnimationClip { name = "grimasa" + i, length = 0.5f });
        handler.Body = body;
        handler.AnimatedModel = model;
        handler.Order = order;
        if (type == BunnyType.White) handler.WhiteSpinCounter = -1;
        var record = new OBunny(InScene.Round, InScene.Round.Bunnies.Count) { Mat = mat, Order = order, GO = root };
        InScene.Round.Bunnies.Add(record);
        handler.SetRecord(record);
        if (inScene) Engine.Scene.Add(root);
        return (record, handler);
    }

    /// <summary>A contact as the receiving collider sees it, from a collider of that name.</summary>
    protected static Contact ContactWith(Collider own, Collider other, float speed) =>
        new(own, other, new Vector3(speed, 0f, 0f), Vector3.UnitY, new[] { other.Transform.Position });

    protected static Collider Collider(string name, Vector3 at = default)
    {
        var o = new GameObject(name);
        o.Transform.Position = at;
        return o.AddComponent<BoxCollider>();
    }

    /// <summary>
    /// A collider of what a contact meets, made as the game's templates make it: "ground", "bunny" (a bunny's
    /// body), "poo" (a bomb) or "border" (a bare collider).
    /// </summary>
    protected static Collider Meets(string what)
    {
        Collider collider = Collider(what);
        switch (what)
        {
            case "ground":
                collider.GameObject.AddComponent<GroundSurface>();
                break;
            case "bunny":
                collider.GameObject.AddComponent<BunnyColHandler>();
                break;
            case "poo":
                collider.GameObject.AddComponent<PooHandler>();
                break;
        }
        return collider;
    }

    protected int CountObjects(string name) => Engine.Scene.Objects.Count(o => o.Name == name && !o.IsDestroyed);

    /// <summary>What a fixture adds to the shared clean-up.</summary>
    protected virtual void CleanUp()
    {
    }

    public void Dispose()
    {
        CleanUp();
        Engine.Dispose();
        GC.SuppressFinalize(this);
    }
}
