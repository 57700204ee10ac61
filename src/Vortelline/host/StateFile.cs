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

    public static byte[] Build()
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("story", MenuInit.menuStory);
            w.WriteNumber("round", MenuInit.menuRound);
            w.WriteString("gs", GameInit.gs.ToString());
            w.WriteNumber("frame", GameInit.frame);
            w.WriteBoolean("pause", GameInit.pause);
            w.WriteBoolean("canStroke", GameInit.canStroke);
            w.WriteBoolean("pumperSwap", GameInit.pumperSwap);
            WriteItems(w);
            WriteBunnies(w);
            w.WriteStartObject("construct");
            Number(w, "x", GameInit.construct.X);
            Number(w, "y", GameInit.construct.Y);
            w.WriteEndObject();
            WritePump(w);
            w.WriteStartObject("border");
            Number(w, "start", GameInit.border.Start);
            Number(w, "end", GameInit.border.End);
            w.WriteEndObject();
            WriteCamera(w);
            if (Prefs.IsReady) w.WriteNumber("coins", Coin.GetCoins());
            w.WriteNumber("carrotCount", GameInit.items.Count(i => i.Mat == LevelMaterial.Carrot && i.GO != null && !i.GO.ActiveSelf));
            if (MusicSounds.CurrentMusicName is string music) w.WriteString("music", music);
            else w.WriteNull("music");
            w.WriteStartArray("sounds");
            foreach (string s in MusicSounds.StartedSounds) w.WriteStringValue(s);
            w.WriteEndArray();
            w.WriteStartArray("errors");
            foreach (string e in Log.Errors) w.WriteStringValue(e);
            w.WriteEndArray();
            WriteRender(w);
            WriteExtra?.Invoke(w);
            w.WriteEndObject();
        }
        return stream.ToArray();
    }

    public static void Write(string path)
    {
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder != null) Directory.CreateDirectory(folder);
            File.WriteAllBytes(path, Build());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"State file \"{path}\" cannot be written: {e.Message}");
        }
    }

    private static void WriteItems(Utf8JsonWriter w)
    {
        w.WriteStartArray("items");
        foreach (OItem item in GameInit.items)
        {
            w.WriteStartObject();
            w.WriteNumber("id", item.id);
            w.WriteNumber("mat", item.Mat);
            w.WriteNumber("shape", item.Shape);
            w.WriteNumber("tvar", item.Tvar);
            w.WriteBoolean("sstatic", item.Sstatic);
            w.WriteNumber("hp", item.Hp);
            w.WriteNumber("fullhp", item.Fullhp);
            Number(w, "x", item.Position.X);
            Number(w, "y", item.Position.Y);
            Number(w, "angle", item.Angle);
            w.WriteBoolean("active", item.GO is { IsDestroyed: false } go && go.ActiveSelf);
            WriteBody(w, item.Body?.Position ?? item.GO?.Transform.Position);
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }

    private static void WriteBunnies(Utf8JsonWriter w)
    {
        w.WriteStartArray("bunnies");
        foreach (OBunny bunny in GameInit.bunnies)
        {
            w.WriteStartObject();
            w.WriteNumber("id", bunny.id);
            w.WriteNumber("mat", bunny.Mat);
            w.WriteNumber("order", bunny.Order);
            w.WriteNumber("hp", bunny.Hp);
            Number(w, "x", bunny.Position.X);
            Number(w, "y", bunny.Position.Y);
            w.WriteBoolean("active", bunny.GO is { IsDestroyed: false } go && go.ActiveSelf);
            BunnyHandler? handler = bunny.Handler;
            WriteBody(w, handler?.body?.Transform.Position ?? bunny.GO?.Transform.Position);
            if (handler != null)
            {
                w.WriteBoolean("flying", handler.flying);
                w.WriteBoolean("firstTouch", handler.firstTouch);
                w.WriteBoolean("live", handler.live);
            }
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }

    private static void WritePump(Utf8JsonWriter w)
    {
        OPump? pump = GameInit.pump;
        if (pump == null) return;
        w.WriteStartObject("pump");
        Number(w, "x", pump.position.X);
        Number(w, "y", pump.position.Y);
        w.WriteNumber("strokeCounter", pump.strokeCounter);
        Number(w, "power", pump.power);
        Number(w, "angle", pump.angle);
        w.WriteEndObject();
    }

    private static void WriteCamera(Utf8JsonWriter w)
    {
        Platform.Camera? camera = Platform.Camera.Main;
        if (camera == null) return;
        Vector3 p = camera.Transform.Position;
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
        if (float.IsFinite(value)) w.WriteNumber(name, value);
        else w.WriteNull(name);
    }
}
