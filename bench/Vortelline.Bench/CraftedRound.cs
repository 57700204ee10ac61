using System.Numerics;
using Vortelline.Level;
using Vortelline.Platform;

namespace Vortelline.Bench;

/// <summary>
/// A crafted round split where the game's limits cut it: the part a level file may hold, which the game loads
/// and checks as it checks any round, and the blocks past the limits, placed into the loaded round as the loader
/// places its own, on ground stretched to hold them all.
/// </summary>
internal sealed class CraftedRound
{
    private const float GroundMargin = 10f;

    private readonly List<LevelRecord> beyond = new();
    private readonly float borderStart;
    private readonly float borderEnd;

    public CraftedRound(LevelFile whole)
    {
        borderStart = whole.BorderStart / LevelFile.UnitsPerSceneUnit;
        borderEnd = whole.BorderEnd / LevelFile.UnitsPerSceneUnit;
        int kept = 0;
        while (kept < whole.Items.Count && kept < LevelValidator.MaxRecords && MathF.Abs(whole.Items[kept].X) <= LevelValidator.MaxCoordinate) kept++;
        beyond.AddRange(whole.Items.Skip(kept));
        whole.Items.RemoveRange(kept, whole.Items.Count - kept);
        whole.BorderEnd = (int)MathF.Min(whole.BorderEnd, LevelValidator.MaxCoordinate);
        LevelValidator.Check(whole);
        Level = whole.ToBytes();
    }

    /// <summary>The level file the game loads: within every limit of the game's check.</summary>
    public byte[] Level { get; }

    /// <summary>Places the blocks past the limits and stretches the ground under them, before the first frame.</summary>
    public void Complete(Round round)
    {
        foreach (LevelRecord r in beyond)
        {
            var item = new OItem(round.Items.Count);
            item.Fill(r);
            item.Hp = GameInit.HpCorrection(round, HitPointCorrection.Truncate(r.Hp * 0.8f), item.Mat, item.FormClass);
            item.CarrotLive = true;
            round.Items.Add(item);
            item.Load(round.Scene);
        }
        round.Border = new OBorder(borderStart, borderEnd);
        GameObject ground = round.Scene.Find("Ground") ?? throw new InvalidOperationException("the round has no ground");
        BoxCollider box = ground.GetComponent<BoxCollider>() ?? throw new InvalidOperationException("the ground has no collider");
        Vector3 at = ground.Transform.Position;
        float left = at.X - box.Size.X / 2, right = at.X + box.Size.X / 2;
        if (right >= borderEnd + GroundMargin) return;
        right = borderEnd + GroundMargin;
        ground.Transform.Position = new Vector3((left + right) / 2, at.Y, at.Z);
        box.Size = new Vector3(right - left, box.Size.Y, box.Size.Z);
    }
}
