/*
 * Plays pumping gestures from keys and gamepad and holds them against the pointer's. Shoot runs
 * one script and records the aim just before the release and the velocity just after it, so two
 * devices can be compared value by value. The other tests cover the shortest firing hold, two
 * pumps held at once, where the key aim starts, and the arrows' double use: they move the aim
 * while pumping and pick a waiting bunny otherwise.
 */
using System.Globalization;
using System.Numerics;
using Vortelline.Launcher;
using Vortelline.Level;
using Vortelline.Platform;

namespace Vortelline.Tests.Launcher;

/// <summary>Pumping gestures made with keys or a gamepad instead of the pointer.</summary>
public class KeyGestureTests : LauncherTest
{
    /// <summary>
    /// The frame in which the compared gestures let go. Shoot counts its frames from it, so scripts
    /// passed to Shoot must hold until then.
    /// </summary>
    private const int Release = 30;

    /// <summary>
    /// The aim inputs all end by frame 20, so the point rests well before the release and a still
    /// pointer can reproduce it.
    /// </summary>
    public static TheoryData<string, string> Aimed => new()
    {
        { "keys", $"1 keydown Space\n1 keydown Right\n20 keyup Right\n3 keydown Up\n9 keyup Up\n{Release} keyup Space" },
        { "pad", $"1 pad RightTrigger down\n1 stick 0.7 0.4\n15 stick 0 0\n{Release} pad RightTrigger up" },
        { "d-pad", $"1 pad RightTrigger down\n1 pad DpadRight down\n20 pad DpadRight up\n{Release} pad RightTrigger up" },
    };

    [Theory]
    [MemberData(nameof(Aimed))]
    public void AGestureWithoutThePointer_AimsPreviewsAndFiresAsThePointerAtTheSamePoint(string device, string script)
    {
        Shot aimed = Shoot(script);
        // An aim that never left its start would make the comparison below prove too little.
        Assert.NotEqual(AimPoint.Start(Screen), new Vector2(aimed.Pointer.X, aimed.Pointer.Y));
        // The round-trip format gives back the same float when the script is read, which the exact
        // comparisons below need.
        string x = aimed.Pointer.X.ToString("R", CultureInfo.InvariantCulture);
        string y = aimed.Pointer.Y.ToString("R", CultureInfo.InvariantCulture);

        Shot byPointer = Shoot($"1 down {x} {y}\n{Release} up {x} {y}");

        Assert.Equal(byPointer.Pointer, aimed.Pointer);
        Assert.Equal((byPointer.Power, byPointer.Angle), (aimed.Power, aimed.Angle));
        Assert.Equal(byPointer.Preview, aimed.Preview);
        Assert.True(aimed.Velocity.Length() > 1f, $"{device}: the bunny flies");
        Assert.Equal(byPointer.Velocity, aimed.Velocity);
    }

    /// <summary>
    /// The fields are compared one by one, because record equality would compare the Preview arrays
    /// by reference.
    /// </summary>
    private readonly record struct Shot(Vector3 Pointer, float Power, float Angle, Vector3[] Preview, Vector3 Velocity);

    // The gesture's last frame, then the flight's first: what the player saw while aiming, and the shot.
    private Shot Shoot(string script)
    {
        Start(script);
        OPump pump = Level(154, 155);
        DriveLevel();
        // Stops at frame 29, the last one held, since firing hides the preview.
        Frames(Release - 1);
        Assert.True(InScene.Round.Preview.Shown);
        (Vector3 pointer, float power, float angle, Vector3[] preview) = (pump.Pointer, pump.Power, pump.Angle, InScene.Round.Preview.Points.ToArray());
        Frames(2);
        Assert.Equal(new[] { -1, 0 }, Orders());
        return new Shot(pointer, power, angle, preview, InScene.Round.Bunnies[0].Handler!.Body!.GetComponent<RigidBody>()!.Velocity);
    }

    /// <summary>
    /// A release in frame 11 leaves ten held frames and fires nothing; one in frame 12 leaves
    /// eleven and fires. The shoulder button does not pump, however long it is held.
    /// </summary>
    [Theory]
    [InlineData("1 key Space", false)]
    [InlineData("1 keydown Space\n11 keyup Space", false)]
    [InlineData("1 keydown Space\n12 keyup Space", true)]
    [InlineData("1 pad RightTrigger down\n11 pad RightTrigger up", false)]
    [InlineData("1 pad RightTrigger down\n12 pad RightTrigger up", true)]
    [InlineData("1 pad RightShoulder down\n40 pad RightShoulder up", false)]
    [InlineData("1 keydown Space\n2 pad RightTrigger down\n20 keyup Space\n30 pad RightTrigger up", true)]
    public void ThePump_FiresOnReleaseFromTheEleventhFrame(string script, bool fires)
    {
        // Full power at the start aim needs a strong bunny; the green one fires from a power of about 30.
        Start(script);
        Level(158, 154);
        DriveLevel();
        Frames(45);
        Assert.Equal(fires ? new[] { -1, 0 } : new[] { 0, 1 }, Orders());
        Assert.False(InScene.Round.Preview.Shown);
    }

    [Fact]
    public void TheTwoPumps_HeldTogether_FireOnceTheLastIsLetGo()
    {
        Start("1 keydown Space\n2 pad RightTrigger down\n20 keyup Space\n30 pad RightTrigger up");
        OPump pump = Level(158, 154);
        DriveLevel();
        Frames(29);
        // Space goes up in frame 20, yet the count runs on to 29, so the handover to the trigger
        // neither fires nor starts a new stroke.
        Assert.Equal(29, pump.StrokeCounter);
        Frames(1);
        Assert.Equal(new[] { -1, 0 }, Orders());
    }

    [Fact]
    public void TheKeyAim_StartsAtTheStartAim_ThenGoesOnFromTheLastShotsPoint()
    {
        // The first hold is too short to fire, the pointer then shoots from 900, 500, and the last
        // key press shows where the key aim goes on.
        Start("1 keydown Space\n5 keyup Space\n10 down 900 500\n25 up 900 500\n40 keydown Space\n42 keyup Space");
        OPump pump = Level(158, 154, 154);
        DriveLevel();
        Frames(1);
        Assert.Equal(new Vector3(AimPoint.Start(Screen), 0f), pump.Pointer);
        Frames(25);
        Assert.Equal(new[] { -1, 0, 1 }, Orders());
        // Stands in for the end of the flight; without it the press in frame 40 would not be
        // counted.
        InScene.Round.CanStroke = true;
        Frames(14);
        Assert.Equal(1, pump.StrokeCounter);
        Assert.Equal(new Vector3(900f, 500f, 0f), pump.Pointer);
    }

    [Fact]
    public void ArrowsWhilePumping_MoveTheAim_AndNeitherPickNorSwapAWaitingBunny()
    {
        Start("1 keydown Space\n3 key Left\n4 key Left\n6 key Up\n8 keydown Left\n12 keyup Left\n14 keyup Space\n20 key Left\n21 key Up");
        OPump pump = Level(154, 154, 154, 154);
        DriveLevel();
        Reorder marker = Marker();
        Frames(13);
        Assert.Equal(0, marker.Order);
        Assert.False(InScene.Round.ExchangeUnderWay);
        Vector2 start = AimPoint.Start(Screen);
        // Aim steps grow with the screen's height, so a tap covers the same share of any screen.
        float step = Screen.Y / AimPoint.ReferenceHeight;
        // Two taps and four frames held to the left, one tap up; a step is 1.5 pixels on this screen.
        Assert.Equal(new Vector3(start.X - 6f * step, start.Y + step, 0f), pump.Pointer);

        // The release fired; as if its flight had ended, the launcher takes the next exchange.
        Frames(1);
        InScene.Round.CanStroke = true;
        // Reaches frame 21, past the Left that picks place 1 and the Up that swaps it.
        Frames(7);
        Assert.Equal(1, marker.Order);
        Assert.True(InScene.Round.ExchangeUnderWay);
    }

    /// <summary>
    /// The marker goes 1, 2, 1 and Up then swaps place 1 with the pumper. The pad has to let go
    /// before it can press again, so each release shares a frame with the next press.
    /// </summary>
    [Theory]
    [InlineData("1 key Left\n2 key Left\n3 key Right\n4 key Up")]
    [InlineData("1 pad DpadLeft down\n2 pad DpadLeft up\n2 pad DpadLeft down\n3 pad DpadLeft up\n3 pad DpadRight down\n4 pad DpadRight up\n4 pad DpadUp down\n5 pad DpadUp up")]
    public void TheDpad_PicksAndSwapsAWaitingBunny_AsTheArrowsDo(string script)
    {
        Start(script);
        Level(154, 155, 156, 157);
        DriveLevel();
        Reorder marker = Marker();
        Frames(4);
        Assert.Equal(1, marker.Order);
        Assert.True(InScene.Round.ExchangeUnderWay);
        // Twelve frames are enough for the ten steps of the exchange.
        Frames(12);
        Assert.Equal(new[] { 0, 3, 2, 1 }, Orders());
    }

    private Reorder Marker()
    {
        GameObject o = Engine.Scene.Create("Reorder");
        o.AddComponent<UiImage>();
        return o.AddComponent<Reorder>();
    }
}
