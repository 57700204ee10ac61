/*
 * Writes two templates through the shared Output: the level's pause HUD and the cloud quad. Write
 * builds the HUD as one tree, with the caption and button at fixed screen anchors, the inactive
 * board from Panel, and the settings panel as a sibling of that board's parent. Panel stacks its
 * three picture buttons through PanelButton, which scales both their place and their size.
 * Behaviour comes from the components attached with With, and SceneFiles refers to both templates
 * through the path constants.
 */
namespace Vortelline.ContentGen;

/// <summary>The level's pause button and pause panel with its settings, its round caption and the background cloud.</summary>
internal static class PauseTemplates
{
    public const string PausePath = "Game/UI/Pause";
    /// <summary>
    /// SceneFiles hands this path to GameInit instead of including the template in the scene, as it
    /// does with the pause HUD.
    /// </summary>
    public const string CloudPath = "Game/Clouds/Cloud";

    // The board picture is 520x680; its plate for the round's label is 176 above its middle.
    private const float PanelScale = 1.1f;

    public static void Write(Output output)
    {
        // Draw orders keep the layers apart: caption 15, button 20, pause board 60 to 63, settings
        // from 90 up. The Pause component sits on an active parent, while the board under it
        // starts inactive. The button shares its column with the change-bunny button 150 lower;
        // both are 130 high, which leaves 20 between them.
        output.Template(PausePath, Node.Object("PauseHud")
            .Child(Node.Object("RoundCaption")
                .With<UiText>(
                    (nameof(UiText.text), ""),
                    (nameof(UiText.fontSize), 40f),
                    (nameof(UiText.anchor), new[] { 0.5f, 1f }),
                    (nameof(UiText.position), new[] { 0f, -48f }),
                    (nameof(UiText.order), 15),
                    // The rim keeps the name readable where a white cloud drifts behind it.
                    (nameof(UiText.outline), true))
                .With<PauseLevel>()
                .With<CaptionBesideBoard>((nameof(CaptionBesideBoard.BoardRight), HudTemplates.BoardRight))
                .With<InvertColor>((nameof(InvertColor.Stat), false))
                .With<InvertColor>((nameof(InvertColor.Stat), true)))
            .Child(Node.Object("PauseButton")
                .With<UiImage>(
                    (nameof(UiImage.texture), FrontEndArt.PauseButton),
                    (nameof(UiImage.anchor), new[] { 1f, 1f }),
                    (nameof(UiImage.position), new[] { -100f, -100f }),
                    (nameof(UiImage.size), new[] { 130f, 130f }),
                    (nameof(UiImage.order), 20))
                .With<PauseButton>())
            .Child(Node.Object("Pause").With<Pause>().Child(Panel()))
            .Child(SettingsTemplates.Panel(null)));
        // Sort order -15 falls between the sceneries' sky at -20 and their far hills at -10.
        output.Template(CloudPath, Node.Object("Cloud").Rotate(0f, 180f, 0f)
            .With<MeshRenderer>(
                (nameof(MeshRenderer.mesh), "Quad"),
                (nameof(MeshRenderer.size), new[] { 1f, 1f, 0f }),
                (nameof(MeshRenderer.texture), "Game/Clouds/cloud0"),
                (nameof(MeshRenderer.sortOrder), -15))
            .With<Cloud>());
    }

    // Laid out by the children's own positions, so the opening clip's scale takes the whole panel along.
    private static Node Panel() => Node.Object("PausePanel").Inactive()
        .With<UiImage>((nameof(UiImage.texture), FrontEndArt.PausePanel), (nameof(UiImage.size), new[] { 520f * PanelScale, 680f * PanelScale }), (nameof(UiImage.order), 60))
        .With<OverlayPanel>()
        .With<Animation>((nameof(Animation.clips), new[]
        {
            new
            {
                // The name comes from AnimUp's own constant, so clip and component agree on it.
                // The scale runs from 0.6 to 1.06 at 0.4 s and back to 1 at 0.6 s; the last value
                // must stay 1 for the board to rest at its laid-out size.
                name = AnimUp.Clip,
                tracks = new[] { new { property = "Scale", times = new[] { 0f, 0.4f, 0.6f }, values = new[] { 0.6f, 1.06f, 1f } } },
            },
        }))
        .With<AnimUp>()
        .Child(Node.Object("PauseLevel").At(0f, 176f * PanelScale).With<UiText>((nameof(UiText.text), ""), (nameof(UiText.fontSize), 56f), (nameof(UiText.order), 61)).With<PauseLevel>())
        .Child(PanelButton("PauseContinue", FrontEndArt.PauseContinue, 40f).With<PauseContinue>())
        .Child(PanelButton("PauseRestart", FrontEndArt.PauseRestart, -90f).With<PauseRestart>())
        .Child(PanelButton("PauseBack", FrontEndArt.PauseBack, -220f).With<PauseBack>())
        .Child(SettingsTemplates.Plaque("PauseSettings", "Settings", 0f, -322f * PanelScale, 280f, 90f, 62).With<SettingsButton>())
        .Child(TutorialButton());

    // The "?" on the board's top-right corner shows the round's tutorial page again; it hides in rounds without one.
    private static Node TutorialButton() => Node.Object("PauseTutorial").At(218f, 306f)
        .With<UiImage>((nameof(UiImage.texture), SettingsTemplates.Board), (nameof(UiImage.size), new[] { 96f, 96f }), (nameof(UiImage.order), 62))
        .With<PauseTutorial>()
        .Child(Node.Object("PauseTutorialMark")
            .With<UiText>((nameof(UiText.text), "?"), (nameof(UiText.fontSize), 60f), (nameof(UiText.color), "#3a2a12ff"), (nameof(UiText.order), 63)));

    /// <summary>
    /// The y is in unscaled board units, so -90 lands at -99. A picture is about 127 high (128 x
    /// 1.1 x 0.9) and the callers' steps of 130 become 143, which leaves about 16 between
    /// neighbours.
    /// </summary>
    private static Node PanelButton(string name, string picture, float y) => Node.Object(name).At(0f, y * PanelScale)
        .With<UiImage>((nameof(UiImage.texture), picture), (nameof(UiImage.size), new[] { 384f * PanelScale * 0.9f, 128f * PanelScale * 0.9f }), (nameof(UiImage.order), 62));
}
