namespace Vortelline.Level;

public partial class GameInit
{
    /// <summary>The hit points of an item record after the per-round correction of the selected round.</summary>
    public static int HpCorrection(int hp, int mat, int tvar) => HitPointCorrection.Apply(hp, mat, tvar, Story, Round);

    /// <summary>
    /// Reads the selected round's level file into the level lists and creates the bunnies and the launcher.
    /// A missing or damaged file is logged and gives an empty round at the origin instead of a half-loaded one.
    /// </summary>
    public static void LoadLevel()
    {
        string path = LevelFile.ResourcePath(Story, Round);
        byte[]? data = LevelSource(path);
        LevelFile file;
        levelUnavailable = false;
        if (data == null)
        {
            Log.Error($"Level \"{path}\" is missing; the round is empty.");
            file = Unavailable();
        }
        else
        {
            try
            {
                file = LevelFile.Parse(data);
                LevelValidator.Check(file);
            }
            catch (LevelFormatException e)
            {
                Log.Error($"Level \"{path}\" is damaged ({e.Message}); the round is empty.");
                file = Unavailable();
            }
        }
        foreach (LevelRecord r in file.Items)
        {
            var item = new OItem();
            item.Fill(r);
            item.Hp = HpCorrection(HitPointCorrection.Truncate(r.hp * 0.8f), item.Mat, item.Tvar);
            item.CarrotLive = true;
            if (item.Mat == ItemPlacement.CarrotMat) item.Sstatic = false;
            items.Add(item);
        }
        for (int i = 0; i < file.Bunnies.Count; i++)
        {
            LevelRecord r = file.Bunnies[i];
            var bunny = new OBunny();
            bunny.Fill(r);
            bunny.Hp = r.hp;
            bunny.Live = r.live != 0;
            bunny.Order = i;
            bunny.Type = r.type;
            bunny.Load();
            bunnies.Add(bunny);
            bunniesPositions.Add(bunny.Position);
        }
        construct = new Vector2(file.ConstructX / LevelFile.UnitsPerSceneUnit, file.ConstructY / LevelFile.UnitsPerSceneUnit);
        pump = new OPump(file.LauncherX / LevelFile.UnitsPerSceneUnit, file.LauncherY / LevelFile.UnitsPerSceneUnit);
        border = new OBorder(file.BorderStart / LevelFile.UnitsPerSceneUnit, file.BorderEnd / LevelFile.UnitsPerSceneUnit);
    }

    /// <summary>
    /// The round could not be loaded: it stays empty and never ends, so nothing is won, paid or stored for it,
    /// and the player is told on screen.
    /// </summary>
    private static LevelFile Unavailable()
    {
        levelUnavailable = true;
        GameObject message = SceneManager.Create(UnavailableMessageName);
        UiText text = message.AddComponent<UiText>();
        text.text = "This round could not be loaded.";
        text.fontSize = 64f;
        text.outline = true;
        return new LevelFile();
    }

    public const string UnavailableMessageName = "LevelUnavailable";

    /// <summary>Where level bytes come from: the resources, unless the command line names a file.</summary>
    public static Func<string, byte[]?> LevelSource { get; set; } = Resources.LoadBytes;
}
