namespace Vortelline.Frontend;

/// <summary>One achievement of the rankings as a badge: its own picture once unlocked, the locked one before.</summary>
public class AchievementBadge : Behaviour
{
    public string Id = "";

    public Texture? UnlockedPicture;

    public Texture? LockedPicture;

    public bool Unlocked { get; private set; }

    public void Show(bool unlocked)
    {
        Unlocked = unlocked;
        UiImage? image = GameObject.GetComponent<UiImage>();
        if (image != null) image.texture = unlocked ? UnlockedPicture : LockedPicture;
    }
}
