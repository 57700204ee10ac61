namespace Vortelline.ContentGen;

/// <summary>The level scene: the controller, the light, the camera, the launcher's display, the result screen and the pause panel.</summary>
internal static class SceneFiles
{
    public static void Write(Output output)
    {
        output.Scene("Game",
            Node.Object("GameInit").With<GameInit>((nameof(GameInit.Cloud), PauseTemplates.CloudPath)),
            Node.Object("Directional Light").With<Light>((nameof(Light.intensity), 1f)),
            Node.Include("Game/Camera/MainCamera"),
            Node.Include(HudTemplates.HudPath),
            Node.Include(RosterTemplates.ChangeBunnyPath),
            Node.Include("Game/UI/ResultScreen"),
            Node.Include(PauseTemplates.PausePath));
    }
}
