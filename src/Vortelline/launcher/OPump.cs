namespace Vortelline.Launcher;

/// <summary>
/// The launcher: the pump, its hose and the queue places. Order 0 sits in the hose, the highest order works
/// the pump, the others wait at the queue slots; -1 has been launched.
/// </summary>
public partial class OPump
{
    public static Vector2 pumpOut;
    public static Vector2 pumperdef;
    public static Vector3 mousePosition;
    public static Vector2 cursorPosition;

    public GameObject? go;
    public Vector2 position;
    public int strokeCounter;
    public float angle;
    public float power;

    public OPump(float x, float y)
    {
        position = new Vector2(x, y);
        if (VLItems.pump != null) go = SceneManager.Instantiate(VLItems.pump, new Vector3(x, y, 0f));
        pumpOut = new Vector2(x + 1.25f, y + 0.75f);
        pumperdef = new Vector2(pumpOut.X - 2.575f, pumpOut.Y + 0.6f);
        BunnyStartSetup();
        GameInit.canStroke = true;
        angle = 0f;
        PumpPrediction.Prepare();
    }

    /// <summary>One scene unit from the anchor in the aiming direction.</summary>
    public Vector2 GetFirePosition() => position + new Vector2(MathF.Cos(angle), MathF.Sin(angle));

    /// <summary>List index of the bunny in the hose, or -1.</summary>
    public static int GetBunnyInHose()
    {
        List<OBunny> bunnies = GameInit.bunnies;
        for (int i = 0; i < bunnies.Count; i++)
        {
            if (bunnies[i].order == 0) return i;
        }
        Log.Info("Bunny order 0 not found.");
        return -1;
    }

    /// <summary>List index of the first bunny with the highest order; 0 for an empty list.</summary>
    public static int GetBunnyPumper()
    {
        List<OBunny> bunnies = GameInit.bunnies;
        int best = 0;
        for (int i = 1; i < bunnies.Count; i++)
        {
            if (bunnies[i].order > bunnies[best].order) best = i;
        }
        return best;
    }

    /// <summary>List index of the first bunny with that order, or -1.</summary>
    public static int GetBunnyFromOrder(int order)
    {
        List<OBunny> bunnies = GameInit.bunnies;
        for (int i = 0; i < bunnies.Count; i++)
        {
            if (bunnies[i].order == order) return i;
        }
        Log.Info("Bunny with order " + order + " not found.");
        return -1;
    }

    private void BunnyStartSetup()
    {
        List<OBunny> bunnies = GameInit.bunnies;
        if (bunnies.Count == 0) return;
        int pumper = GetBunnyPumper();
        int hose = GetBunnyFromOrder(0);
        if (hose >= 0 && hose != pumper)
        {
            bunnies[hose].order = 0;
            bunnies[hose].Position = GetFirePosition();
            bunnies[hose].ApplyTransform();
        }
        for (int i = 0; i < bunnies.Count; i++)
        {
            OBunny b = bunnies[i];
            if (i == pumper || i == hose || b.order < 1 || b.order - 1 >= GameInit.bunniesPositions.Count) continue;
            b.Position = GameInit.bunniesPositions[b.order - 1];
            b.ApplyTransform();
        }
        bunnies[pumper].Position = pumperdef;
        bunnies[pumper].ApplyTransform();
    }
}
