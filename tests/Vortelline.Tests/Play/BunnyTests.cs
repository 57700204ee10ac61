/*
 * Follows a bunny through flight, first touch, handing the pump over, coming to rest and death,
 * and checks the abilities of single types and the taps that call a waiting bunny. PlayTest
 * supplies the engine, the recorded sounds and the helpers that add bunnies and build contacts.
 * Timing tests call BunnyHandler.Update directly so that frames can be counted exactly, while
 * tests of input run Engine.Frame. The usual order is to set Flying and then call FirstTouch,
 * which ends the flight and starts the handover count.
 */
using System.Numerics;
using Vortelline.Cameras;
using Vortelline.Level;
using Vortelline.Play;
using Vortelline.Platform;

namespace Vortelline.Tests.Play;

public class BunnyTests : PlayTest
{
    /// <summary>
    /// Steps this bunny alone; the engine and the other objects stand still meanwhile.
    /// </summary>
    private static void Frames(BunnyHandler bunny, int n)
    {
        for (int i = 0; i < n; i++) bunny.Update();
    }

    /// <summary>
    /// Gives a bunny that has just landed, with its handover count at 0.
    /// </summary>
    private BunnyHandler Landed(BunnyType type = BunnyType.Blue, int mat = 154)
    {
        (_, BunnyHandler bunny) = AddBunny(mat, type, inScene: true);
        bunny.Flying = true;
        bunny.FirstTouch();
        return bunny;
    }

    [Fact]
    public void HandOver_PumpMayBeWorkedAgainAtNaturalStepBudgetPlus70()
    {
        BunnyHandler bunny = Landed();

        // Stops one update short to pin the boundary: after 69 updates the pump is still held, and
        // the 70th frees it.
        Frames(bunny, 69);
        Assert.False(InScene.Round.CanStroke);
        Frames(bunny, 1);
        Assert.True(InScene.Round.CanStroke);
    }

    [Theory]
    [InlineData("ground", false)]
    [InlineData("bunny", true)]
    [InlineData("poo", true)]
    public void FirstTouch_OnlyContactsWithNonBunniesEndTheFlight(string other, bool stillFlying)
    {
        (_, BunnyHandler bunny) = AddBunny(154, BunnyType.Blue, inScene: true);
        bunny.Flying = true;
        Collider own = bunny.Body!.GetComponent<Collider>()!;

        // The contact is handed straight to the component, so the result doesn't depend on the
        // physics step.
        bunny.Body.GetComponent<BunnyFirstTouch>()!.OnContactStart(ContactWith(own, Meets(other), 1f));

        Assert.Equal(stillFlying, bunny.Flying);
        Assert.Equal(!stillFlying, bunny.FirstTouched);
        // -1 means that the handover count is not running, and 0 that it has just begun.
        Assert.Equal(stillFlying ? -1 : 0, bunny.HandOverCounter);
    }

    /// <summary>
    /// The sign decides, not the speed: 0.5 to the right keeps the bunny live, while the same 0.5
    /// to the left counts as rest, and so does falling at 3.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, true)]
    [InlineData(-0.5f, 0f, false)]
    [InlineData(0f, -3f, false)]
    [InlineData(0f, 0f, false)]
    public void RestTest_SignedComponents_LeftOrDownCountsAsResting(float vx, float vy, bool live)
    {
        (_, BunnyHandler bunny) = AddBunny(154, BunnyType.Blue, inScene: true);
        Engine.Frame();
        bunny.Flying = true;
        bunny.FirstTouch();
        bunny.Body!.GetComponent<RigidBody>()!.Velocity = new Vector3(vx, vy, 0f);

        bunny.Body.GetComponent<BunnyBodyHandler>()!.Update();

        Assert.Equal(live, bunny.Live);
        // As with the handover, -1 is a count not running and 0 one that has just started.
        Assert.Equal(live ? -1 : 0, bunny.DeathCounter);
    }

    [Fact]
    public void Death_At240BurstsAndHidesThenGoneAt241()
    {
        // Copies made from a template carry "(Clone)" after its name, which is what the count
        // below looks for.
        Session.Current.Templates = new VLItems { BunnyDeathEffect = new GameObject("BunnyDeath") };
        BunnyHandler bunny = Landed();
        bunny.StartDie();

        Frames(bunny, 239);
        Assert.DoesNotContain("sexplosion", Sounds);
        Frames(bunny, 1);
        Assert.Contains("sexplosion", Sounds);
        Assert.Equal(1, CountObjects("BunnyDeath(Clone)"));
        // On update 240 only the mesh goes; the object stays active for one more update and is
        // switched off at 241.
        Assert.False(bunny.Body!.GetComponent<MeshRenderer>()!.Visible);
        Assert.True(bunny.GameObject.ActiveSelf);
        Frames(bunny, 1);
        Assert.False(bunny.GameObject.ActiveSelf);
    }

    [Fact]
    public void MakeShit_AtMostOnePooEvery5FramesAndOnlyInFlight()
    {
        Session.Current.Templates = new VLItems { Poo = new GameObject("Poo") };
        (_, BunnyHandler bunny) = AddBunny(155, BunnyType.Yellow, inScene: true);
        bunny.Flying = true;

        // One try on each of ten frames, with at most one drop in five, gives 10 / 5 = 2.
        for (int i = 0; i < 10; i++)
        {
            bunny.DropPoo();
            bunny.Update();
        }
        Assert.Equal(2, CountObjects("Poo(Clone)"));

        bunny.FirstTouch();
        // Five more updates let the wait between drops run out, so only the landing can be what
        // refuses the next one.
        Frames(bunny, 5);
        bunny.DropPoo();
        Assert.Equal(2, CountObjects("Poo(Clone)"));
    }

    /// <summary>
    /// steps is the number of frames that should move the camera. For the yellow bunny the three
    /// flight frames lower it by 3 x 0.5 = 1.5 and draw it back by 3 x 0.75 = 2.25.
    /// </summary>
    [Theory]
    [InlineData(BunnyType.Yellow, 155, 3)]
    [InlineData(BunnyType.Blue, 154, 0)]
    public void Flight_OnlyTheYellowBunnyPullsTheCameraDownAndBack_EveryFrameUntilItLands(BunnyType type, int mat, int steps)
    {
        GameCameraTV cam = Engine.Scene.Create("Main Camera", new Vector3(0f, 6f, -12f)).AddComponent<GameCameraTV>();
        (_, BunnyHandler bunny) = AddBunny(mat, type, inScene: true);
        Engine.Frame();
        Vector3 before = cam.Pos;
        bunny.Flying = true;

        Frames(bunny, 3);
        bunny.FirstTouch();
        // These two frames come after the landing and must add nothing to the shift.
        Frames(bunny, 2);

        Assert.Equal(before.Y - 0.5f * steps, cam.Pos.Y, 0.0001f);
        Assert.Equal(before.Z - 0.75f * steps, cam.Pos.Z, 0.0001f);
    }

    [Fact]
    public void Faster_BoostsTheBodyOnce()
    {
        (_, BunnyHandler bunny) = AddBunny(156, BunnyType.Brown, inScene: true);
        Engine.Frame();
        bunny.Flying = true;
        RigidBody rb = bunny.Body!.GetComponent<RigidBody>()!;
        rb.Velocity = new Vector3(4f, 2f, 0f);

        bunny.Faster();

        // Both components grow by half, 4 to 6 and 2 to 3, so the direction is kept.
        Assert.Equal(6f, rb.Velocity.X, 3);
        Assert.Equal(3f, rb.Velocity.Y, 3);
        Assert.Contains("sspeedy_fast", Sounds);
    }

    [Fact]
    public void BrownPresses_OnlyTheFirstInFlightBoosts()
    {
        // The presses fall on frames 2, 5 and 8: the first should boost, the second finds the
        // ability used, and the third comes after the landing.
        Restart("2 down 100 100\n3 up 100 100\n5 down 100 100\n6 up 100 100\n8 down 100 100");
        (OBunny record, BunnyHandler bunny) = AddBunny(156, BunnyType.Brown, inScene: true);
        bunny.Flying = true;
        RigidBody rb = bunny.Body!.GetComponent<RigidBody>()!;
        Engine.Frame();
        rb.Velocity = new Vector3(2f, 0f, 0f);

        for (int frame = 2; frame <= 6; frame++)
        {
            Engine.Frame();
            record.Update(Engine.Input);
        }
        bunny.FirstTouch();
        // Clearing the mark leaves the landing as the only reason for the press on frame 8 to do
        // nothing.
        record.AbilityUsed = false;
        Engine.Frame();
        Engine.Frame();
        record.Update(Engine.Input);

        Assert.Single(Sounds, s => s == "sspeedy_fast");
        // 2 x 1.5 = 3 proves a single boost; a second one would give 4.5.
        Assert.Equal(3f, rb.Velocity.X, 2);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(1, true)]
    public void TryToChangePumper_OnlyAWaitingBunnyComesToThePump(int tapped, bool swaps)
    {
        for (int order = 0; order < 3; order++) AddBunny(154, BunnyType.Blue, order);
        // The launcher has to be free, or even the bunny at index 1 would be refused.
        InScene.Round.CanStroke = true;

        InScene.Round.Bunnies[tapped].Handler!.TryToChangePumper();

        Assert.Equal(swaps, InScene.Round.ExchangeUnderWay);
    }

    [Theory]
    [InlineData(960, 540, true)]
    [InlineData(1500, 540, false)]
    public void Tap_OnAWaitingBunnysBody_BringsItToThePumpEvenWhilePaused(float x, float y, bool swaps)
    {
        Restart($"3 down {x} {y}");
        var camera = new GameObject("CameraTV");
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>();
        Engine.Scene.Add(camera);
        for (int order = 0; order < 3; order++)
        {
            (_, BunnyHandler bunny) = AddBunny(154, BunnyType.Blue, order, inScene: true);
            // The three stand at x -1, 0 and 1, so a press at 960,540 meets the middle one, at
            // index 1, and one at 1500,540 meets none that may swap.
            bunny.Body!.Transform.Position = new Vector3(order - 1, 0f, 0f);
        }
        InScene.Round.CanStroke = true;
        Engine.Frame();
        // Set after the first frame, so the press scripted for frame 3 arrives while the round is
        // paused.
        InScene.Round.Paused = true;

        Engine.Frame();
        Engine.Frame();

        Assert.Equal(swaps, InScene.Round.ExchangeUnderWay);
    }

    [Fact]
    public void TryToChangePumper_WhileTheLauncherIsBusy_ChangesNothing()
    {
        for (int order = 0; order < 3; order++) AddBunny(154, BunnyType.Blue, order);
        InScene.Round.CanStroke = false;

        // Index 1 is the bunny that does swap when the launcher is free, so CanStroke alone makes
        // the difference.
        InScene.Round.Bunnies[1].Handler!.TryToChangePumper();

        Assert.False(InScene.Round.ExchangeUnderWay);
    }

    [Theory]
    [InlineData(true, "stone", "shit_concrete")]
    [InlineData(true, "ground", "shit_ground")]
    [InlineData(false, "ground", "smodry_hit")]
    public void BodyContact_ImpactSoundInFlightVoiceAfter(bool flying, string other, string sound)
    {
        (_, BunnyHandler bunny) = AddBunny(154, BunnyType.Blue, inScene: true);
        bunny.Flying = flying;
        var body = bunny.Body!.GetComponent<BunnyBodyHandler>()!;
        body.HitSoundTimer = -1f;
        // The stone is a placed item with its own material, so the impact sound can be told apart
        // from that of plain ground.
        Collider met = other == "stone" ? ColOf(AddItem(LevelMaterial.Stone, ItemMatType.Stone, "Stone20x20")).GameObject.GetComponent<Collider>()! : Meets(other);

        body.OnContactStart(ContactWith(bunny.Body.GetComponent<Collider>()!, met, 1f));

        // Only the start of the last sound's name is compared, so any ending after it passes.
        Assert.StartsWith(sound, Sounds[^1], StringComparison.Ordinal);
        Assert.Equal(0.5f, body.HitSoundTimer);
    }
}
