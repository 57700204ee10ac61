/*
 * Runs a round with the real HUD and drags the pointer from the centre of a button, either staying
 * on it or leaving it before the release. Each case checks both outcomes, so a press can never
 * count as button and shot at once.
 */
namespace Vortelline.Tests.Launcher;

/// <summary>Long flat shots are aimed where the HUD buttons stand: a press that leaves its button becomes an aim.</summary>
public class HudButtonDragTests
{
    private readonly LiveInput input = new();

    private static byte[] Level()
    {
        LevelBuilder level = new LevelBuilder().Launcher(0f, 2f).Construct(6f, 2f).Border(-20f, 40f).Fox(40, 10f, 0.8f);
        // Three bunnies leave one waiting between hose and pumper, which gives changeBunny a place
        // to select.
        for (int i = 0; i < 3; i++) level.Bunny(BunnyType.Blue, -2f - i, 0.5f);
        return level.ToBytes();
    }

    [Theory]
    [InlineData("pause", false)]
    [InlineData("pause", true)]
    [InlineData("changeBunny", false)]
    [InlineData("changeBunny", true)]
    public void APressDraggedOffAHudButton_Aims_AndFires_InsteadOfPressingIt(string kind, bool dragOff)
    {
        using GameRun run = GameRun.Start(0, 1, Level(), screen: new Vector2(1280, 720));
        // Live input takes over from the script, because the button's place is known only once the
        // scene runs.
        run.Engine.Input.Reset(input);
        Round round = InScene.Round;
        run.RunUntil(() => round.Phase == GameState.Play && round.CanStroke, 600);
        ChangeBunny change = run.Engine.Scene.FindObjectOfType<ChangeBunny>()!;
        Vector2 button = StateButtons.Centre(run.Engine.Scene, kind);

        input.Drag(button, dragOff ? button - new Vector2(300f, 60f) : button, 40);
        // Five frames more than the drag, so the release has been handled.
        run.Frames(45);

        bool pressed = kind == "pause" ? round.Paused : change.Order == 1;
        Assert.Equal(!dragOff, pressed);
        Assert.Equal(dragOff, MusicSounds.StartedSounds.Contains("srabbit_launch"));
    }
}
