namespace Vortelline.Cameras;

/// <summary>Keeps its object in front of the launcher.</summary>
public class GameCameraTablet : Behaviour
{
    public const float DEPTH = -10f;

    public override void Update()
    {
        if (GameInit.pump == null) return;
        Transform.Position = new Vector3(GameInit.pump.position.X, GameInit.pump.position.Y, DEPTH);
    }
}
