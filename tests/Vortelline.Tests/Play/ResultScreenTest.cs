/*
 * Sets up story 0, round 3 for tests of the result screen, on top of the engine and round that
 * PlayTest makes. The constructor first points saving at a temporary folder, then adds the items
 * and builds the screen by hand. A test calls Won, or sets the phase itself for a loss, and steps
 * with Frames, since the panels react only as frames run. Disposal runs CleanUp before the engine
 * goes.
 */
using System.Numerics;
using Vortelline.Frontend;
using Vortelline.Level;
using Vortelline.Persistence;
using Vortelline.Play;
using Vortelline.Platform;

namespace Vortelline.Tests.Play;

/// <summary>A level with one fox and three carrots, the result screen with its panels, and a save store in a fresh data folder.</summary>
public abstract class ResultScreenTest : PlayTest
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("vortelline-result-").FullName;

    protected ResultScreenTest()
    {
        // The folder must be chosen before the save data and preferences are initialised, or they
        // would not start from this test's empty folder.
        DataFolder.Use(dataDir);
        new FsSaveData().Init();
        Prefs.Init();
        // A best of -1 lies below zero carrots, so even a win without carrots raises it, to 0.
        VortelSave.Carrots[0, 3] = -1;
        Session.Current.Story = 0;
        Session.Current.Round = 3;
        Session.Current.OverlayBlocksInput = false;
        Fox = AddItem(276, ItemMatType.Fox, "Fox40");
        Carrots = Enumerable.Range(0, 3).Select(_ => AddItem(999, ItemMatType.Carrot, "Carrot")).ToArray();
        Screen = BuildScreen();
    }

    protected OItem Fox { get; }

    protected OItem[] Carrots { get; }

    protected ResultScreen Screen { get; }

    protected GameObject WinPanel => Screen.WinTV!;

    protected GameObject LostPanel => Screen.LostTV!;

    /// <summary>The fox is dead and <paramref name="carrots"/> carrots were collected; the panel shows from the next frame.</summary>
    protected void Won(int carrots)
    {
        // An inactive fox counts as dead; left active, the same phase change brings up the lost
        // panel.
        Fox.GO!.SetActive(false);
        for (int i = 0; i < carrots; i++)
        {
            Carrots[i].Collect();
            Carrots[i].GO!.SetActive(false);
        }
        InScene.Round.Phase = GameState.ResultScreen;
    }

    protected void Frames(int n)
    {
        for (int i = 0; i < n; i++) Engine.Frame();
    }

    /// <summary>What loading another scene does to the level.</summary>
    protected void LeaveLevel()
    {
        // The scene source yields no objects, so the level is left without loading a real menu.
        Engine.Scene.SceneSource = _ => Array.Empty<GameObject>();
        Engine.Scene.LoadSceneNow("Menu");
    }

    private ResultScreen BuildScreen()
    {
        var root = new GameObject("ResultScreen");
        var screen = root.AddComponent<ResultScreen>();
        root.AddComponent<CloudVariables>();
        var win = Child(root, "WinPanel", active: false);
        var lost = Child(root, "LostPanel", active: false);
        // Both layouts share one panel object, so a test finds the same panel whichever of the two
        // the screen picks.
        screen.WinTV = screen.WinTablet = win;
        screen.LostTV = screen.LostTablet = lost;
        GameObject[] icons = Enumerable.Range(0, 3).Select(i => Child(win, "Carrot" + i)).ToArray();
        foreach (GameObject icon in icons)
        {
            icon.AddComponent<UiImage>();
            icon.AddComponent<ResultScreenCarrot>();
        }
        (screen.Carrot0, screen.Carrot1, screen.Carrot2) = (icons[0], icons[1], icons[2]);
        GameObject next = Child(win, "NextLevel");
        next.AddComponent<UiImage>();
        next.AddComponent<NextLevel>();
        GameObject money = Child(win, "Money");
        money.AddComponent<UiText>();
        money.AddComponent<Coin>();
        // The bonus object stays outside the scene as a pattern; what shows up in play is its
        // copy, named "BonusCoin(Clone)".
        var bonus = new GameObject("BonusCoin");
        bonus.AddComponent<UiText>();
        bonus.AddComponent<BonusCoins>();
        screen.BonusCoin = bonus;
        // The root joins the scene last, when the panels, carrots and bonus pattern are already
        // assigned.
        Engine.Scene.Add(root);
        return screen;
    }

    private static GameObject Child(GameObject parent, string name, bool active = true)
    {
        var o = new GameObject(name);
        if (!active) o.SetActive(false);
        o.Transform.SetParent(parent.Transform);
        return o;
    }

    protected override void CleanUp()
    {
        // What the tests changed is put back here, and the data folder is released before it is
        // deleted from disk.
        Engine.Scene.SceneSource = TemplateLoader.LoadScene;
        Session.Current.OverlayBlocksInput = false;
        DataFolder.Use(null);
        Directory.Delete(dataDir, recursive: true);
    }
}
