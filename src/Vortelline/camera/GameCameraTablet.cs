/*
 * Copies the launcher's x and y each frame at a fixed z; with no round or launcher the object
 * stays put.
 */
namespace Vortelline.Cameras;

/// <summary>Keeps its object in front of the launcher.</summary>
public class GameCameraTablet : Behaviour
{
    public const float Depth = -10f;

    private Round? round;

    public override void Update()
    {
        OPump? launcher = (round ??= Round.InScene())?.Launcher;
        if (launcher == null) return;
        Transform.Position = new Vector3(launcher.Position.X, launcher.Position.Y, Depth);
    }
}
