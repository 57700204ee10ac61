namespace Vortelline.ContentGen;

/// <summary>
/// The message box "Information" with its text and OK button; the option says what its OK closes, and the
/// board's badge what the message is about: the advert's television, or a tick for the online services.
/// </summary>
internal static class InformationPanelTemplate
{
    public static Node Build(string option, int order) => Node.Object("InformationPanel")
        .With<InformationPanel>((nameof(InformationPanel.Panel), InformationPanel.PanelName), (nameof(InformationPanel.Text), InformationPanel.TextName))
        .Child(Node.Object(InformationPanel.PanelName).Inactive()
            .With<UiImage>((nameof(UiImage.texture), option == Confirm.AdvertOption ? "Menu/Ads/InformationPanel" : "Menu/Ranking/ServicesInformation"), (nameof(UiImage.size), new[] { 760f, 440f }), (nameof(UiImage.order), order))
            .With<OverlayPanel>()
            .With<TapShield>()
            .Child(Node.Object(InformationPanel.TextName).With<UiText>((nameof(UiText.text), ""), (nameof(UiText.fontSize), 36f), (nameof(UiText.color), "#3a2a12ff"), (nameof(UiText.position), new[] { 0f, 10f }), (nameof(UiText.order), order + 1)))
            .Child(Node.Object("OK")
                .With<UiImage>((nameof(UiImage.texture), "Menu/Ads/ButtonOk"), (nameof(UiImage.size), new[] { 288f, 96f }), (nameof(UiImage.position), new[] { 0f, -150f }), (nameof(UiImage.order), order + 2))
                .With<Confirm>((nameof(Confirm.Option), option))));
}
