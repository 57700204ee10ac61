namespace Vortelline.Frontend;

/// <summary>The sounds of the menus and the pause panel.</summary>
public static class MenuSounds
{
    public const string Click = "smenu_click";
    public const string TitleJingle = "vortel_line";
}
