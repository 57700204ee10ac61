/*
 * Takes a snapshot of the running game and turns it into indented UTF-8 JSON, either as bytes from
 * Build or as a file on disk through Write. Build opens one root object and hands the same writer
 * down the section helpers, which add their fields to whichever object is open and close what they
 * open themselves, so the order of calls is the order of fields. The values come from the scene,
 * its round, the session and static holders such as Log, FrameStats and MusicSounds. Coordinates
 * and other floats pass through Number, which keeps a non-finite value from stopping the output.
 * Subscribers to WriteExtra write last, just before the root object closes.
 */
using System.Text.Json;

namespace Vortelline.Host;

/// <summary>
/// The game state as one JSON object, for tests and outside checks. Field names are fixed; new fields may be
/// added. Nothing in it depends on the clock or the machine, so equal runs give equal bytes, except the
/// <c>render</c> object: what the run's frames cost here.
/// </summary>
public static class StateFile
{
    /// <summary>Later parts of the game add their own fields here, after the built-in ones.</summary>
    public static event Action<Utf8JsonWriter>? WriteExtra;

    public static byte[] Build(Scene scene)
    {
        // Session.Current looks up the scene of the engine on this thread, not the scene passed
        // in, so the two agree only when Build runs on the thread whose engine holds that scene.
        // If that engine's scene has no session yet, reading it here attaches a fresh one.
        Session session = Session.Current;
        // Outside a level the round's fields read as a fresh round's.
        Round round = Round.InScene() ?? new Round(scene, session.Story, session.Round);
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("story", session.Story);
            w.WriteNumber("round", session.Round);
            w.WriteString("gs", round.Phase.ToString());
            w.WriteNumber("frame", round.Frame);
            w.WriteBoolean("pause", round.Paused);
            w.WriteBoolean("canStroke", round.CanStroke);
            w.WriteBoolean("pumperSwap", round.ExchangeUnderWay);
            WriteItems(w, round);
            WriteBunnies(w, round);
            w.WriteStartObject("construct");
            Number(w, "x", round.Construct.X);
            Number(w, "y", round.Construct.Y);
            w.WriteEndObject();
            WritePump(w, round);
            w.WriteStartObject("border");
            Number(w, "start", round.Border.Start);
            Number(w, "end", round.Border.End);
            w.WriteEndObject();
            WriteCamera(w, scene);
            w.WriteStartObject("trail");
            w.WriteNumber("points", round.Trail.PointCount);
            w.WriteEndObject();
            // Left out entirely until the preference store is ready, unlike "music", which is
            // written as null when there is none. A reader has to treat this field as optional.
            if (Prefs.IsReady) w.WriteNumber("coins", Coin.GetCoins());
            w.WriteNumber("carrotCount", round.CarrotsCollected);
            if (MusicSounds.CurrentMusicName is string music) w.WriteString("music", music);
            else w.WriteNull("music");
            w.WriteStartArray("sounds");
            foreach (string s in MusicSounds.StartedSounds) w.WriteStringValue(s);
            w.WriteEndArray();
            w.WriteStartArray("errors");
            foreach (string e in Log.Errors) w.WriteStringValue(e);
            w.WriteEndArray();
            WriteRender(w);
            WriteFrontEnd(w, scene, session);
            WriteServices(w, scene, session);
            WriteHud(w, HudValues.Of(round, session));
            // The root object is still open here, so a handler must write whole name and value
            // pairs and close every object or array it starts. The writer does not check for
            // repeated names, so new names must differ from the ones above. It is disposed when
            // this block ends, so a handler must not keep it.
            WriteExtra?.Invoke(w);
            w.WriteEndObject();
        }
        // Taken only after the using block, because disposing the writer flushes its buffered text
        // into the stream; reading earlier would give cut-off JSON.
        return stream.ToArray();
    }

    /// <summary>Writes the state to <paramref name="path"/>; false, with the reason logged, when it could not be written.</summary>
    public static bool Write(Scene scene, string path)
    {
        // Checked first because writing to a folder's path would otherwise surface as an access
        // error that does not tell the player's real mistake.
        if (Directory.Exists(path))
        {
            Log.Error($"State file \"{path}\" cannot be written: it is a folder.");
            return false;
        }
        try
        {
            // The full path is taken first so that a bare name such as "state.json" yields the
            // current folder; without it the folder would be an empty string, which
            // CreateDirectory rejects. It is null only for a root, and a folder that already
            // exists is left as it is.
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder != null) Directory.CreateDirectory(folder);
            // Build finishes before the file is opened, so a failure while gathering the state
            // leaves an earlier file untouched. Exceptions of the kinds listed below are logged as
            // a write failure even when Build or a WriteExtra handler threw them; other kinds
            // reach the caller.
            File.WriteAllBytes(path, Build(scene));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"State file \"{path}\" cannot be written: {e.Message}");
            return false;
        }
    }

    private static void WriteFrontEnd(Utf8JsonWriter w, Scene scene, Session session)
    {
        w.WriteString("scene", scene.ActiveScene);
        w.WriteStartObject("menu");
        w.WriteNumber("phase", session.MenuPhase);
        w.WriteNumber("phaseRequest", session.MenuPhaseRequest);
        w.WriteNumber("story", session.Story);
        w.WriteNumber("round", session.Round);
        w.WriteNumber("roundPage", session.RoundPage);
        w.WriteEndObject();
        w.WriteStartArray("buttons");
        foreach (ScreenButton b in ScreenButton.Shown(scene))
        {
            w.WriteStartObject();
            w.WriteString("kind", b.Kind);
            w.WriteNumber("index", b.Index);
            w.WriteString("name", b.Name);
            Number(w, "x", b.Rect.X);
            Number(w, "y", b.Rect.Y);
            Number(w, "w", b.Rect.Width);
            Number(w, "h", b.Rect.Height);
            w.WriteBoolean("enabled", b.Enabled);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        // The entries are the names of the panels' game objects, so renaming such an object
        // changes this output.
        w.WriteStartArray("panels");
        foreach (OverlayPanel panel in scene.FindObjectsOfType<OverlayPanel>()) w.WriteStringValue(panel.GameObject.Name);
        w.WriteEndArray();
        if (InformationPanel.ShownText(scene) is string information) w.WriteString("information", information);
        else w.WriteNull("information");
        w.WriteStartObject("advert");
        w.WriteBoolean("ready", session.Adverts.IsReady(LocalAdvertService.RewardedPlacement));
        w.WriteBoolean("showing", session.Adverts.Current != null);
        w.WriteEndObject();
    }

    private static void WriteServices(Utf8JsonWriter w, Scene scene, Session session)
    {
        PlayGamesScript? link = PlayGamesScript.InScene(scene);
        w.WriteStartObject("services");
        w.WriteString("kind", session.Services?.Kind ?? "none");
        w.WriteBoolean("signedIn", PlayGamesScript.IsSignedIn);
        w.WriteBoolean("mozes", session.ServicesReady);
        w.WriteBoolean("cancelInput", session.OverlayBlocksInput);
        // Without a PlayGamesScript in the scene, link is null and both this and "busy" come out
        // false. Busy is a count reduced to a flag: 2 gives true, 0 gives false.
        w.WriteBoolean("cloudLoaded", link?.CloudDataLoaded == true);
        w.WriteBoolean("busy", link?.Busy > 0);
        w.WriteEndObject();
    }

    private static void WriteHud(Utf8JsonWriter w, HudValues hud)
    {
        w.WriteStartObject("hud");
        w.WriteNumber("bunniesLeft", hud.BunniesLeft);
        w.WriteNumber("carrotsCollected", hud.CarrotsCollected);
        w.WriteNumber("coins", hud.Coins);
        w.WriteString("roundName", hud.RoundName);
        w.WriteEndObject();
    }

    private static void WriteItems(Utf8JsonWriter w, Round round)
    {
        w.WriteStartArray("items");
        foreach (OItem item in round.Items)
        {
            w.WriteStartObject();
            w.WriteNumber("id", item.Id);
            w.WriteNumber("mat", item.Mat);
            w.WriteNumber("shape", item.Shape);
            w.WriteNumber("tvar", item.FormClass);
            w.WriteBoolean("sstatic", item.IsStatic);
            w.WriteNumber("hp", item.Hp);
            w.WriteNumber("fullhp", item.FullHp);
            Number(w, "x", item.Position.X);
            Number(w, "y", item.Position.Y);
            Number(w, "angle", item.Angle);
            // The pattern fails for an item with no game object or a destroyed one, so ActiveSelf
            // is read only from a live object and the rest count as inactive.
            w.WriteBoolean("active", item.GO is { IsDestroyed: false } go && go.ActiveSelf);
            // The physics body's position wins, then the game object's, then null. It is written
            // beside item.Position, so the two can be compared.
            Vector3? at = item.Body?.Position ?? item.GO?.Transform.Position;
            WriteBody(w, at);
            WriteOnScreen(w, round.Scene, at);
            // 0 also stands for an item with no game object or with no DamageLook on it or below
            // it.
            w.WriteNumber("look", item.GO?.GetComponentInChildren<DamageLook>()?.Stage ?? 0);
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }

    // Where the last frame's view shows a point, pixels from the bottom-left; null without a camera.
    private static void WriteOnScreen(Utf8JsonWriter w, Scene scene, Vector3? position)
    {
        if (position is Vector3 p && scene.MainCamera is { } camera)
        {
            // The viewport result is scaled by the screen size: (0.5, 0.25) on a 1280 by 720
            // screen becomes 640 and 180. Nothing is clamped here and the depth is not looked at,
            // so a number alone does not prove the point is visible.
            Vector3 v = camera.WorldToViewport(p);
            Vector2 screen = camera.GameObject.Engine.Input.ScreenSize;
            Number(w, "screenX", v.X * screen.X);
            Number(w, "screenY", v.Y * screen.Y);
        }
        else
        {
            w.WriteNull("screenX");
            w.WriteNull("screenY");
        }
    }

    private static void WriteBunnies(Utf8JsonWriter w, Round round)
    {
        w.WriteStartArray("bunnies");
        foreach (OBunny bunny in round.Bunnies)
        {
            w.WriteStartObject();
            w.WriteNumber("id", bunny.Id);
            w.WriteNumber("mat", bunny.Mat);
            w.WriteNumber("order", bunny.Order);
            w.WriteNumber("hp", bunny.Hp);
            Number(w, "x", bunny.Position.X);
            Number(w, "y", bunny.Position.Y);
            w.WriteBoolean("active", bunny.GO is { IsDestroyed: false } go && go.ActiveSelf);
            BunnyHandler? handler = bunny.Handler;
            WriteBody(w, handler?.Body?.Transform.Position ?? bunny.GO?.Transform.Position);
            // These three fields are missing, not null or false, while the bunny has no handler.
            if (handler != null)
            {
                w.WriteBoolean("flying", handler.Flying);
                w.WriteBoolean("firstTouch", handler.FirstTouched);
                w.WriteBoolean("live", handler.Live);
            }
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }

    private static void WritePump(Utf8JsonWriter w, Round round)
    {
        OPump? pump = round.Launcher;
        // With no launcher the whole "pump" object is absent, so readers must test for it before
        // looking inside.
        if (pump == null) return;
        w.WriteStartObject("pump");
        Number(w, "x", pump.Position.X);
        Number(w, "y", pump.Position.Y);
        w.WriteNumber("strokeCounter", pump.StrokeCounter);
        Number(w, "power", pump.Power);
        Number(w, "angle", pump.Angle);
        w.WriteEndObject();
    }

    private static void WriteCamera(Utf8JsonWriter w, Scene scene)
    {
        // The level camera's own position (its zoom in z), not the view that hangs below it.
        Transform? camera = scene.FindObjectOfType<Cameras.GameCameraTV>()?.Transform ?? scene.MainCamera?.Transform;
        // As with the pump, no camera means no "camera" object at all.
        if (camera == null) return;
        Vector3 p = camera.Position;
        w.WriteStartObject("camera");
        Number(w, "x", p.X);
        Number(w, "y", p.Y);
        Number(w, "z", p.Z);
        w.WriteEndObject();
    }

    private static void WriteRender(Utf8JsonWriter w)
    {
        w.WriteStartObject("render");
        w.WriteNumber("drawnFrames", FrameStats.DrawnFrames);
        w.WriteNumber("logicFrames", FrameStats.LogicFrames);
        // Times are rounded to milliseconds, so 12.34567 is written as 12.346.
        w.WriteNumber("wallSeconds", Math.Round(FrameStats.WallSeconds, 3));
        w.WriteNumber("loopSeconds", Math.Round(FrameStats.LoopSeconds, 3));
        w.WriteString("quality", FrameStats.Setting.Name());
        Number(w, "renderScale", FrameStats.RenderScale);
        w.WriteBoolean("msaa", FrameStats.Choice.Msaa);
        if (FrameStats.Renderer is string renderer) w.WriteString("renderer", renderer);
        else w.WriteNull("renderer");
        w.WriteNumber("firstFrameSeconds", Math.Round(FrameStats.FirstFrameSeconds, 3));
        w.WriteNumber("logicSeconds", Math.Round(FrameStats.LogicSeconds, 3));
        w.WriteNumber("worldSeconds", Math.Round(FrameStats.WorldSeconds, 3));
        w.WriteNumber("uiSeconds", Math.Round(FrameStats.UiSeconds, 3));
        w.WriteNumber("presentSeconds", Math.Round(FrameStats.PresentSeconds, 3));
        w.WriteEndObject();
    }

    private static void WriteBody(Utf8JsonWriter w, Vector3? position)
    {
        // Both names are written either way, so null here means there was no position to read, or,
        // through Number, that the coordinate was not finite.
        if (position is Vector3 p)
        {
            Number(w, "bodyX", p.X);
            Number(w, "bodyY", p.Y);
        }
        else
        {
            w.WriteNull("bodyX");
            w.WriteNull("bodyY");
        }
    }

    // A value that is not a number (a body that blew up) is written as null rather than failing the file.
    private static void Number(Utf8JsonWriter w, string name, float value)
    {
        // JSON has no form for NaN or the infinities, and the writer throws ArgumentException on
        // them. Each value is judged alone: x of NaN with y of 3.5 gives null and 3.5. The
        // parameter stays a float so that 0.1 prints as 0.1; widened to double it would print as
        // 0.10000000149011612.
        if (float.IsFinite(value)) w.WriteNumber(name, value);
        else w.WriteNull(name);
    }
}
