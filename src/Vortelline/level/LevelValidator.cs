using static System.FormattableString;

namespace Vortelline.Level;

/// <summary>
/// Refuses a parsed level that the game could not play safely: codes the catalogue does not know, values
/// outside what the level builder makes, or more objects than a round can simulate at a sane frame rate.
/// The limits are generous; a shipped round is nowhere near them. The first fault found is thrown as a
/// <see cref="LevelFormatException"/> that names the record and the field.
/// </summary>
public static class LevelValidator
{
    /// <summary>Records per group; the largest designed round has a few dozen.</summary>
    public const int MaxRecords = 1000;

    /// <summary>Level units from the origin, for positions and the construct, launcher and border values.</summary>
    public const float MaxCoordinate = 4000f;

    /// <summary>Radians either way; two full turns.</summary>
    public const float MaxAngle = 4f * MathF.PI;

    /// <summary>The longest side of any block, in level units; the file's sizes are kept, not applied.</summary>
    public const float MaxSize = 110f;

    /// <summary>
    /// Moving items whose centres lie closer than <see cref="CrowdRadius"/> to one item, that item included.
    /// Packed edge to edge, the smallest blocks put nine there; bodies piled into one spot make every frame
    /// solve all their pairs again and again.
    /// </summary>
    public const int MaxCrowd = 16;

    /// <summary>Level units: half the side of the common 40-unit block.</summary>
    public const float CrowdRadius = 20f;

    /// <summary>
    /// Level units: half the thinnest block. Two moving items whose centres are closer than this overlap,
    /// unless both are wedges (two make a square about one point), and a copied record lies exactly on its
    /// original, where no contact can part them.
    /// </summary>
    public const float MinSpacing = 5f;

    /// <summary>Level units two moving items may sink into each other, for positions rounded by hand.</summary>
    public const float OverlapTolerance = 2f;

    private static readonly int[] itemMaterials =
    [
        .. BlockMaterials.All.Select(m => m.Code),
        LevelMaterial.Fox40, LevelMaterial.Fox30, LevelMaterial.Fox20, LevelMaterial.Carrot,
    ];

    public static void Check(LevelFile file)
    {
        CheckCount(file.Items.Count, "item");
        CheckCount(file.Bunnies.Count, "bunny");
        CheckCount(file.Extra.Count, "third-group");
        for (int i = 0; i < file.Items.Count; i++) CheckItem(file.Items[i], $"item {i}");
        for (int i = 0; i < file.Bunnies.Count; i++) CheckBunny(file.Bunnies[i], $"bunny {i}");
        CheckCoordinate(file.ConstructX, "the construct point", "x");
        CheckCoordinate(file.ConstructY, "the construct point", "y");
        CheckCoordinate(file.LauncherX, "the launcher", "x");
        CheckCoordinate(file.LauncherY, "the launcher", "y");
        CheckCoordinate(file.BorderStart, "the border", "start");
        CheckCoordinate(file.BorderEnd, "the border", "end");
        CheckCrowding(file.Items);
    }

    private static void CheckCount(int count, string what)
    {
        if (count > MaxRecords) throw new LevelFormatException($"{count} {what} records are more than the {MaxRecords} a round may hold");
    }

    private static void CheckItem(LevelRecord r, string what)
    {
        if (!itemMaterials.Contains(r.Mat)) throw Refuse(what, "material code", r.Mat, "is not a block, fox or carrot");
        bool isStatic = r.StaticFlag != 0 && r.Mat != LevelMaterial.Carrot;
        bool isBlock = isStatic || BlockMaterials.ByCode(r.Mat) != null;
        if (isBlock && !Enum.IsDefined((BlockShape)r.Shape)) throw Refuse(what, "shape code", r.Shape, "is not a block shape");
        // A fox placed as fixed scenery can never be beaten, so its round could never end.
        if (isStatic && r.Mat is LevelMaterial.Fox40 or LevelMaterial.Fox30 or LevelMaterial.Fox20)
            throw Refuse(what, "static flag", r.StaticFlag, "would make a fox that cannot be beaten");
        CheckBody(r, what);
    }

    private static void CheckBunny(LevelRecord r, string what)
    {
        if (BunnyKinds.ByCode(r.Mat) == null) throw Refuse(what, "material code", r.Mat, "is not a bunny");
        CheckBody(r, what);
    }

    private static void CheckBody(LevelRecord r, string what)
    {
        CheckRange(r.X, MaxCoordinate, what, "x");
        CheckRange(r.Y, MaxCoordinate, what, "y");
        CheckRange(r.Angle, MaxAngle, what, "angle");
        CheckSize(r.Height, what, "height");
        CheckSize(r.Width, what, "width");
        CheckSize(r.Radius, what, "radius");
        CheckFinite(r.Mass, what, "mass");
        CheckFinite(r.Elasticity, what, "elasticity");
        CheckFinite(r.Friction, what, "friction");
    }

    private static void CheckRange(float value, float limit, string what, string field)
    {
        if (!(MathF.Abs(value) <= limit)) throw Refuse(what, field, value, Invariant($"is not within ±{limit:0.##}"));
    }

    // The builder writes 0, which leaves the size to the template.
    private static void CheckSize(float value, string what, string field)
    {
        if (!(value is >= 0f and <= MaxSize)) throw Refuse(what, field, value, Invariant($"is not a size from 0 to {MaxSize}"));
    }

    private static void CheckFinite(float value, string what, string field)
    {
        if (!float.IsFinite(value)) throw Refuse(what, field, value, "is not a finite number");
    }

    private static void CheckCoordinate(int value, string what, string field)
    {
        if (Math.Abs((long)value) > MaxCoordinate) throw Refuse(what, field, value, Invariant($"is not within ±{MaxCoordinate}"));
    }

    private static void CheckCrowding(List<LevelRecord> items)
    {
        var moving = new List<(int index, float x, float y, float inner)>();
        for (int i = 0; i < items.Count; i++)
        {
            LevelRecord r = items[i];
            if (r.StaticFlag == 0 && r.Mat != LevelMaterial.Carrot) moving.Add((i, r.X, r.Y, InnerRadius(r)));
        }
        foreach ((int index, float x, float y, float inner) in moving)
        {
            int crowd = 0;
            foreach ((int other, float ox, float oy, float otherInner) in moving)
            {
                float dx = ox - x, dy = oy - y;
                float distanceSquared = dx * dx + dy * dy;
                float apart = inner + otherInner == 0f ? 0f : MathF.Max(MinSpacing, inner + otherInner - OverlapTolerance);
                if (other != index && distanceSquared < apart * apart) throw Overlapping(items, Math.Min(index, other), Math.Max(index, other));
                if (distanceSquared < CrowdRadius * CrowdRadius) crowd++;
            }
            if (crowd > MaxCrowd)
                throw new LevelFormatException(Invariant($"item {index}: {crowd} moving items stand within {CrowdRadius} units of its position ({x}, {y}); at most {MaxCrowd} may"));
        }
    }

    /// <summary>
    /// Level units: the largest circle about the placement point that lies inside the item's shape, whatever
    /// its angle. Two items whose circles overlap surely overlap. A wedge's point is on its long side.
    /// </summary>
    private static float InnerRadius(LevelRecord r) => r.Mat switch
    {
        LevelMaterial.Fox40 => 20f,
        LevelMaterial.Fox30 => 15f,
        LevelMaterial.Fox20 => 10f,
        _ => (BlockShape)r.Shape switch
        {
            BlockShape.Round20 or BlockShape.Box40x40 => 20f,
            BlockShape.Round10 or BlockShape.Box20x20 or BlockShape.Box40x20 => 10f,
            BlockShape.Wedge40 or BlockShape.Wedge20 => 0f,
            _ => 5f,
        },
    };

    private static LevelFormatException Overlapping(List<LevelRecord> items, int first, int later) =>
        new(Invariant($"item {later}: its position ({items[later].X}, {items[later].Y}) lies inside item {first}"));

    private static LevelFormatException Refuse(string what, string field, object value, string why) =>
        new(Invariant($"{what}: {field} {value} {why}"));
}
