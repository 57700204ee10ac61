namespace Vortelline.Frontend;

/// <summary>Gives a picture on the round screen the chosen area's entry of one of the screen's lists.</summary>
public static class MenuRoundPicture
{
    public static void Show(GameObject o, Func<MenuChooseStoryRounds, Texture[]> list)
    {
        UiImage? image = o.GetComponent<UiImage>();
        MenuChooseStoryRounds? screen = MenuChooseStoryRounds.Of(o);
        if (image == null || screen == null) return;
        image.texture = MenuChooseStoryRounds.ForStory(list(screen), Session.Current.Story);
    }
}
