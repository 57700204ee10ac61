using System.Numerics;
using Vortelline.Level;
using Vortelline.Play;
using Vortelline.Platform;

namespace Vortelline.Tests.Play;

public class BunnyTests : PlayTest
{
    private static void Frames(BunnyHandler bunny, int n)
    {
        for (int i = 0; i < n; i++) bunny.Update();
    }

    private static BunnyHandler Landed(BunnyType type = BunnyType.Blue, int mat = 154)
    {
        (_, BunnyHandler bunny) = AddBunny(mat, type, inScene: true);
        bunny.flying = true;
        bunny.FirstTouch();
        return bunny;
    }

    [Fact]
    public void HandOver_PumpMayBeWorkedAgainAtNaturalStepBudgetPlus70()
    {
        BunnyHandler bunny = Landed();

        Frames(bunny, 69);
        Assert.False(GameInit.canStroke);
        Frames(bunny, 1);
        Assert.True(GameInit.canStroke);
    }

    [Theory]
    [InlineData("Ground", false)]
    [InlineData("BunnyGreenBody", true)]
    public void FirstTouch_OnlyContactsWithNonBunniesEndTheFlight(string other, bool stillFlying)
    {
        (_, BunnyHandler bunny) = AddBunny(154, BunnyType.Blue, inScene: true);
        bunny.flying = true;
        Collider own = bunny.body!.GetComponent<Collider>()!;

        bunny.body.GetComponent<BunnyFirstTouch>()!.OnContactStart(ContactWith(own, Collider(other), 1f));

        Assert.Equal(stillFlying, bunny.flying);
        Assert.Equal(!stillFlying, bunny.firstTouch);
        Assert.Equal(stillFlying ? -1 : 0, bunny.setToHoseCounter);
    }

    [Theory]
    [InlineData(0.5f, 0f, true)]
    [InlineData(-0.5f, 0f, false)]
    [InlineData(0f, -3f, false)]
    [InlineData(0f, 0f, false)]
    public void RestTest_SignedComponents_LeftOrDownCountsAsResting(float vx, float vy, bool live)
    {
        (_, BunnyHandler bunny) = AddBunny(154, BunnyType.Blue, inScene: true);
        Engine.Frame();
        bunny.flying = true;
        bunny.FirstTouch();
        bunny.body!.GetComponent<RigidBody>()!.Velocity = new Vector3(vx, vy, 0f);

        bunny.body.GetComponent<BunnyBodyHandler>()!.Update();

        Assert.Equal(live, bunny.live);
        Assert.Equal(live ? -1 : 0, bunny.deathCounter);
    }

    [Fact]
    public void Death_At240BurstsAndHidesThenGoneAt241()
    {
        VLItems.bunnyDeathEffect = new GameObject("BunnyDeath");
        BunnyHandler bunny = Landed();
        bunny.StartDie();

        Frames(bunny, 239);
        Assert.DoesNotContain("sexplosion", Sounds);
        Frames(bunny, 1);
        Assert.Contains("sexplosion", Sounds);
        Assert.Equal(1, CountObjects("BunnyDeath(Clone)"));
        Assert.False(bunny.body!.GetComponent<MeshRenderer>()!.Visible);
        Assert.True(bunny.GameObject.ActiveSelf);
        Frames(bunny, 1);
        Assert.False(bunny.GameObject.ActiveSelf);
    }

    [Fact]
    public void MakeShit_AtMostOnePooEvery5FramesAndOnlyInFlight()
    {
        VLItems.poo = new GameObject("Poo");
        (_, BunnyHandler bunny) = AddBunny(155, BunnyType.Yellow, inScene: true);
        bunny.flying = true;

        for (int i = 0; i < 10; i++)
        {
            bunny.MakeShit();
            bunny.Update();
        }
        Assert.Equal(2, CountObjects("Poo(Clone)"));

        bunny.FirstTouch();
        Frames(bunny, 5);
        bunny.MakeShit();
        Assert.Equal(2, CountObjects("Poo(Clone)"));
    }

    [Fact]
    public void WhiteSpin_StartsOn41stFrameAfterFirstContactWithEarsOut()
    {
        BunnyHandler bunny = Landed(BunnyType.White, 157);
        var ears = new[] { "BunnyWhiteEar1", "BunnyWhiteEar2" }.Select(name =>
        {
            var ear = new GameObject(name);
            ear.Transform.SetParent(bunny.Transform);
            var collider = ear.AddComponent<SphereCollider>();
            collider.Enabled = false;
            return collider;
        }).ToArray();
        Quaternion before = bunny.body!.Transform.LocalRotation;

        Frames(bunny, 40);
        Assert.DoesNotContain("swhite_rotate", Sounds);
        Assert.Equal(before, bunny.body.Transform.LocalRotation);
        Frames(bunny, 1);
        Assert.Contains("swhite_rotate", Sounds);
        Assert.All(ears, e => Assert.True(e.Enabled));
        Assert.NotEqual(before, bunny.body.Transform.LocalRotation);
    }

    [Fact]
    public void Faster_BoostsTheBodyOnce()
    {
        (_, BunnyHandler bunny) = AddBunny(156, BunnyType.Brown, inScene: true);
        Engine.Frame();
        bunny.flying = true;
        RigidBody rb = bunny.body!.GetComponent<RigidBody>()!;
        rb.Velocity = new Vector3(4f, 2f, 0f);

        bunny.Faster();

        Assert.Equal(6f, rb.Velocity.X, 3);
        Assert.Equal(3f, rb.Velocity.Y, 3);
        Assert.Contains("sspeedy_fast", Sounds);
    }

    [Fact]
    public void BrownPresses_OnlyTheFirstInFlightBoosts()
    {
        Engine.Reset(true, ScriptedInput.Parse("2 down 100 100\n3 up 100 100\n5 down 100 100\n6 up 100 100\n8 down 100 100"), 0, new Vector2(1920, 1080));
        (OBunny record, BunnyHandler bunny) = AddBunny(156, BunnyType.Brown, inScene: true);
        bunny.flying = true;
        RigidBody rb = bunny.body!.GetComponent<RigidBody>()!;
        Engine.Frame();
        rb.Velocity = new Vector3(2f, 0f, 0f);

        for (int frame = 2; frame <= 6; frame++)
        {
            Engine.Frame();
            record.Update();
        }
        bunny.FirstTouch();
        record.ability = false;
        Engine.Frame();
        Engine.Frame();
        record.Update();

        Assert.Single(Sounds, s => s == "sspeedy_fast");
        Assert.Equal(3f, rb.Velocity.X, 2);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(1, true)]
    public void TryToChangePumper_OnlyAWaitingBunnyComesToThePump(int tapped, bool swaps)
    {
        for (int order = 0; order < 3; order++) AddBunny(154, BunnyType.Blue, order);
        GameInit.canStroke = true;

        GameInit.bunnies[tapped].Handler!.TryToChangePumper();

        Assert.Equal(swaps, GameInit.pumperSwap);
    }

    [Theory]
    [InlineData(960, 540, true)]
    [InlineData(1500, 540, false)]
    public void Tap_OnAWaitingBunnysBody_BringsItToThePumpEvenWhilePaused(float x, float y, bool swaps)
    {
        Engine.Reset(true, ScriptedInput.Parse($"3 down {x} {y}"), 0, new Vector2(1920, 1080));
        var camera = new GameObject("CameraTV");
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>();
        SceneManager.Add(camera);
        for (int order = 0; order < 3; order++)
        {
            (_, BunnyHandler bunny) = AddBunny(154, BunnyType.Blue, order, inScene: true);
            bunny.body!.Transform.Position = new Vector3(order - 1, 0f, 0f);
        }
        GameInit.canStroke = true;
        Engine.Frame();
        GameInit.pause = true;

        Engine.Frame();
        Engine.Frame();

        Assert.Equal(swaps, GameInit.pumperSwap);
    }

    [Fact]
    public void TryToChangePumper_WhileTheLauncherIsBusy_ChangesNothing()
    {
        for (int order = 0; order < 3; order++) AddBunny(154, BunnyType.Blue, order);
        GameInit.canStroke = false;

        GameInit.bunnies[1].Handler!.TryToChangePumper();

        Assert.False(GameInit.pumperSwap);
    }

    [Theory]
    [InlineData(true, "Stone20x20", "shit_concrete")]
    [InlineData(true, "Ground", "shit_ground")]
    [InlineData(false, "Ground", "smodry_hit")]
    public void BodyContact_ImpactSoundInFlightVoiceAfter(bool flying, string other, string sound)
    {
        (_, BunnyHandler bunny) = AddBunny(154, BunnyType.Blue, inScene: true);
        bunny.flying = flying;
        var body = bunny.body!.GetComponent<BunnyBodyHandler>()!;
        body.hitSounsTimer = -1f;

        body.OnContactStart(ContactWith(bunny.body.GetComponent<Collider>()!, Collider(other), 1f));

        Assert.StartsWith(sound, Sounds[^1], StringComparison.Ordinal);
        Assert.Equal(0.5f, body.hitSounsTimer);
    }
}
