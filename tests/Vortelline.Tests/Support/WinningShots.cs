namespace Vortelline.Tests.Support;

/// <summary>Scripted shots known to win a shipped round; they change when the round or the physics does.</summary>
public static class WinningShots
{
    /// <summary>Winter round 1 on a 1280x720 screen, seed 1: a fox and two carrots with the first shot, the last fox with the second.</summary>
    public const string WinterRound1 = "60 down 200 400\n80 up 200 400\n450 down 500 200\n470 up 500 200\n";

    /// <summary>The frame at which <see cref="WinterRound1"/> brings up the result panel.</summary>
    public const int WinterRound1ResultFrame = 693;
}
