namespace Vortelline.Level;

public partial class GameInit
{
    public const float SceneryShift = 5.625f;
    public const float SceneryOffset = 5.0f;

    /// <summary>The scenery template of a story area; stories 1 and 5 take each other's.</summary>
    public static GameObject? SceneryFor(int story) => story switch
    {
        0 => VLItems.envStory0,
        1 => VLItems.envStory5,
        2 => VLItems.envStory2,
        3 => VLItems.envStory3,
        4 => VLItems.envStory4,
        5 => VLItems.envStory1,
        _ => null,
    };

    /// <summary>The music entry of a story area, or null.</summary>
    public static string? MusicFor(int story) => story switch
    {
        0 => "mVL_winter",
        1 => "mVL_forest",
        2 => "mVL_night",
        3 => "mVL_desert",
        4 => "mVL_aztec",
        5 => "mVL_forest",
        _ => null,
    };

    /// <summary>The page and close-button pictures of a tutorial round of story 0, or nulls.</summary>
    public static (Texture? page, Texture? back) TutorialFor(int story, int round)
    {
        if (story != 0) return (null, null);
        return round switch
        {
            0 => (VLItems.tutorial0, VLItems.tutorial0Back),
            6 => (VLItems.tutorial1, VLItems.tutorial1Back),
            9 => (VLItems.tutorialChange, VLItems.tutorialChangeBack),
            12 => (VLItems.tutorial2, VLItems.tutorial2Back),
            18 => (VLItems.tutorial3, VLItems.tutorial3Back),
            24 => (VLItems.tutorial4, VLItems.tutorial4Back),
            _ => (null, null),
        };
    }

    public static bool HasTutorial(int story, int round) => story == 0 && round is 0 or 6 or 9 or 12 or 18 or 24;

    public static void LoadEnvironment()
    {
        Pump? launcher = SceneManager.FindObjectOfType<Pump>();
        float x = launcher?.Transform.Position.X ?? 0f;
        GameObject? scenery = SceneryFor(Story);
        if (scenery == null) return;
        float at = x - SceneryShift;
        at += SceneryOffset;
        SceneManager.Instantiate(scenery, new Vector3(at, 0f, 0f), EulerMath.FromEuler(new Vector3(0f, 180f, 0f)));
        if (Story == 2)
        {
            Light? light = SceneManager.FindObjectOfType<Light>();
            if (light != null) light.intensity = 0.5f;
        }
    }

    public static void LoadMusic()
    {
        string? music = MusicFor(Story);
        if (music != null) MusicSounds.PlayMusic(music);
    }

    public static void LoadItems()
    {
        foreach (OItem item in items) item.Load();
    }

    public static void LoadTutorial()
    {
        if (!HasTutorial(Story, Round) || VLItems.tutorial == null) return;
        (Texture? page, Texture? back) = TutorialFor(Story, Round);
        gs = GameState.Tutorial;
        tutorial = SceneManager.Instantiate(VLItems.tutorial);
        tutorial.GetComponent<Tutorial>()?.SetUp(page, back);
    }
}
