namespace Vortelline.Launcher;

/// <summary>
/// The launcher: the pump, its hose and the queue places. Order 0 sits in the hose, the highest order works
/// the pump, the others wait at the queue slots; -1 has been launched.
/// </summary>
public partial class OPump
{
    private readonly Round round;

    public GameObject? GO;
    public Vector2 Position;
    public int StrokeCounter;
    public float Angle;
    public float Power;

    /// <summary>The hose's mouth, scene units.</summary>
    public Vector2 PumpOut;

    /// <summary>Where the pumping bunny stands.</summary>
    public Vector2 PumperSpot;

    /// <summary>The pointer during the gesture, pixels from the bottom-left corner.</summary>
    public Vector3 Pointer;

    /// <summary>The overshoot past either end of the angle's range, kept so that coming back turns the aim at once.</summary>
    public float AngleCorrection;

    public OPump(Round round, float x, float y)
    {
        this.round = round;
        Position = new Vector2(x, y);
        if (VLItems.Current.Pump != null) GO = round.Scene.Instantiate(VLItems.Current.Pump, new Vector3(x, y, 0f));
        PumpOut = new Vector2(x + 1.25f, y + 0.75f);
        PumperSpot = new Vector2(PumpOut.X - 2.575f, PumpOut.Y + 0.6f);
        BunnyStartSetup();
        round.CanStroke = true;
        Angle = 0f;
        round.Preview.Prepare();
    }

    /// <summary>One scene unit from the anchor in the aiming direction.</summary>
    public Vector2 GetFirePosition() => Position + new Vector2(MathF.Cos(Angle), MathF.Sin(Angle));

    /// <summary>The bunny in the hose, or null (logged).</summary>
    public OBunny? InHose() => InHose(round.Bunnies);

    /// <summary>The bunny in the hose, or null (logged).</summary>
    public static OBunny? InHose(List<OBunny> bunnies)
    {
        OBunny? hose = bunnies.Find(b => b.Order == 0);
        if (hose == null) Log.Info("Bunny order 0 not found.");
        return hose;
    }

    /// <summary>The first bunny with the highest order, or null for an empty queue.</summary>
    public OBunny? Pumper() => Pumper(round.Bunnies);

    /// <summary>The first bunny with the highest order, or null for an empty list.</summary>
    public static OBunny? Pumper(List<OBunny> bunnies)
    {
        OBunny? best = null;
        foreach (OBunny b in bunnies)
        {
            if (best == null || b.Order > best.Order) best = b;
        }
        return best;
    }

    /// <summary>The first bunny with that order, or null (logged).</summary>
    public OBunny? WithOrder(int order) => WithOrder(round.Bunnies, order);

    /// <summary>The first bunny with that order, or null (logged).</summary>
    public static OBunny? WithOrder(List<OBunny> bunnies, int order)
    {
        OBunny? found = bunnies.Find(b => b.Order == order);
        if (found == null) Log.Info("Bunny with order " + order + " not found.");
        return found;
    }

    private void BunnyStartSetup()
    {
        List<OBunny> bunnies = round.Bunnies;
        OBunny? pumper = Pumper();
        if (pumper == null) return;
        OBunny? hose = WithOrder(0);
        if (hose != null && hose != pumper)
        {
            hose.Order = 0;
            hose.Position = GetFirePosition();
            hose.ApplyTransform();
        }
        foreach (OBunny b in bunnies)
        {
            if (b == pumper || b == hose || b.Order < 1 || b.Order - 1 >= round.QueueSlots.Count) continue;
            b.Position = round.QueueSlots[b.Order - 1];
            b.ApplyTransform();
        }
        pumper.Position = PumperSpot;
        pumper.ApplyTransform();
    }
}
