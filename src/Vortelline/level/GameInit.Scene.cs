namespace Vortelline.Level;

public partial class GameInit
{
    public const float SceneryShift = 5.625f;
    public const float SceneryOffset = 5.0f;

    /// <summary>The scenery number of a story area, or -1; stories 1 and 5 take each other's.</summary>
    public static int SceneryNumber(int story) => story switch
    {
        1 => 5,
        5 => 1,
        >= 0 and <= 5 => story,
        _ => -1,
    };

    /// <summary>The scenery template of a story area.</summary>
    public static GameObject? SceneryFor(int story) => SceneryNumber(story) switch
    {
        0 => VLItems.Current.EnvStory0,
        1 => VLItems.Current.EnvStory1,
        2 => VLItems.Current.EnvStory2,
        3 => VLItems.Current.EnvStory3,
        4 => VLItems.Current.EnvStory4,
        5 => VLItems.Current.EnvStory5,
        _ => null,
    };

    /// <summary>The picture of a story area's fixed blocks, or null where the templates' own is the area's.</summary>
    public static Texture? FixedRockFor(int story)
    {
        int scenery = SceneryNumber(story);
        IReadOnlyList<Texture?> rocks = VLItems.Current.FixedRocks;
        return scenery >= 0 && scenery < rocks.Count ? rocks[scenery] : null;
    }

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
            0 => (VLItems.Current.Tutorial0, VLItems.Current.Tutorial0Back),
            6 => (VLItems.Current.Tutorial1, VLItems.Current.Tutorial1Back),
            9 => (VLItems.Current.TutorialChange, VLItems.Current.TutorialChangeBack),
            12 => (VLItems.Current.Tutorial2, VLItems.Current.Tutorial2Back),
            18 => (VLItems.Current.Tutorial3, VLItems.Current.Tutorial3Back),
            24 => (VLItems.Current.Tutorial4, VLItems.Current.Tutorial4Back),
            _ => (null, null),
        };
    }

    public static bool HasTutorial(int story, int round) => story == 0 && round is 0 or 6 or 9 or 12 or 18 or 24;

    public static void LoadEnvironment(Round round)
    {
        Pump? launcher = round.Scene.FindObjectOfType<Pump>();
        float x = launcher?.Transform.Position.X ?? 0f;
        GameObject? scenery = SceneryFor(round.Story);
        if (scenery == null) return;
        float at = x - SceneryShift;
        at += SceneryOffset;
        round.Scene.Instantiate(scenery, new Vector3(at, 0f, 0f), EulerMath.FromEuler(new Vector3(0f, 180f, 0f)));
        if (round.Story == 2)
        {
            Light? light = round.Scene.FindObjectOfType<Light>();
            if (light != null) light.intensity = 0.5f;
        }
    }

    public static void LoadMusic(Round round)
    {
        string? music = MusicFor(round.Story);
        if (music != null) MusicSounds.PlayMusic(round.Scene, music);
    }

    public static void LoadItems(Round round)
    {
        foreach (OItem item in round.Items) item.Load(round.Scene);
        DressFixedBlocks(round);
    }

    // Only the picture changes: the fixed blocks' bodies and shapes are the templates' in every area.
    private static void DressFixedBlocks(Round round)
    {
        Texture? rock = FixedRockFor(round.Story);
        if (rock == null) return;
        foreach (OItem item in round.Items)
        {
            if (!item.IsStatic || item.Mat == LevelMaterial.Carrot || item.GO == null) continue;
            foreach (MeshRenderer look in item.GO.GetComponentsInChildren<MeshRenderer>()) look.texture = rock;
        }
    }

    /// <summary>A tutorial round's page, the first time this installation plays the round.</summary>
    public static void LoadTutorial(Round round)
    {
        bool? replayed = Session.Current.ReplayTutorial;
        Session.Current.ReplayTutorial = null;
        if (!HasTutorial(round.Story, round.Number) || VLItems.Current.Tutorial == null || !(replayed ?? !TutorialsSeen.Has(round.Number))) return;
        if (replayed == null) TutorialsSeen.Add(round.Number);
        round.Phase = GameState.Tutorial;
        ShowTutorial(round, GameState.Play);
    }

    /// <summary>Opens the round's page over the level; closing it puts the round in <paramref name="after"/>. False when the round has none.</summary>
    public static bool ShowTutorial(Round round, GameState after)
    {
        if (!HasTutorial(round.Story, round.Number) || VLItems.Current.Tutorial == null || round.TutorialPage != null) return false;
        (Texture? page, Texture? back) = TutorialFor(round.Story, round.Number);
        round.TutorialPage = round.Scene.Instantiate(VLItems.Current.Tutorial);
        Tutorial? tutorial = round.TutorialPage.GetComponent<Tutorial>();
        tutorial?.SetUp(page, back);
        tutorial?.ShowWords(round.Number);
        if (tutorial != null) tutorial.After = after;
        return true;
    }
}
