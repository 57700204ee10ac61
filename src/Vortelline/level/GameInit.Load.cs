namespace Vortelline.Level;

public partial class GameInit
{
    /// <summary>The hit points of an item record after the per-round correction of this round.</summary>
    public static int HpCorrection(Round round, int hp, int mat, int formClass) => HitPointCorrection.Apply(hp, mat, formClass, round.Story, round.Number);

    /// <summary>
    /// Reads the round's level file into the round's lists and creates the bunnies and the launcher.
    /// A missing or damaged file is logged and gives an empty round at the origin instead of a half-loaded one.
    /// </summary>
    public static void LoadLevel(Round round)
    {
        string path = LevelFile.ResourcePath(round.Story, round.Number);
        byte[]? data = Session.Current.LevelSource(path);
        LevelFile file;
        if (data == null)
        {
            Log.Error($"Level \"{path}\" is missing; the round is empty.");
            file = Unavailable(round);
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
                file = Unavailable(round);
            }
        }
        foreach (LevelRecord r in file.Items)
        {
            var item = new OItem(round.Items.Count);
            item.Fill(r);
            item.Hp = HpCorrection(round, HitPointCorrection.Truncate(r.Hp * 0.8f), item.Mat, item.FormClass);
            item.CarrotLive = true;
            if (item.Mat == LevelMaterial.Carrot) item.IsStatic = false;
            round.Items.Add(item);
        }
        for (int i = 0; i < file.Bunnies.Count; i++)
        {
            LevelRecord r = file.Bunnies[i];
            var bunny = new OBunny(round, round.Bunnies.Count);
            bunny.Fill(r);
            bunny.Hp = r.Hp;
            bunny.Live = r.Live != 0;
            bunny.Order = i;
            bunny.Type = r.Type;
            bunny.Load();
            round.Bunnies.Add(bunny);
            round.QueueSlots.Add(bunny.Position);
        }
        round.Construct = new Vector2(file.ConstructX / LevelFile.UnitsPerSceneUnit, file.ConstructY / LevelFile.UnitsPerSceneUnit);
        round.Launcher = new OPump(round, file.LauncherX / LevelFile.UnitsPerSceneUnit, file.LauncherY / LevelFile.UnitsPerSceneUnit);
        round.Border = new OBorder(file.BorderStart / LevelFile.UnitsPerSceneUnit, file.BorderEnd / LevelFile.UnitsPerSceneUnit);
    }

    /// <summary>
    /// The round could not be loaded: it stays empty and never ends, so nothing is won, paid or stored for it,
    /// and the player is told on screen.
    /// </summary>
    private static LevelFile Unavailable(Round round)
    {
        ShowUnavailable(round, "This round could not be loaded.");
        return new LevelFile();
    }

    /// <summary>The physics world stopped: what is on screen can no longer decide the round.</summary>
    private static void StopRound(Round round) => ShowUnavailable(round, "Something went wrong in this round's physics.");

    private static void ShowUnavailable(Round round, string message)
    {
        round.LevelUnavailable = true;
        GameObject holder = round.Scene.Create(UnavailableMessageName);
        UiText text = holder.AddComponent<UiText>();
        text.text = message;
        text.fontSize = 64f;
        text.outline = true;
    }

    public const string UnavailableMessageName = "LevelUnavailable";

}
