namespace Vortelline.Frontend;

/// <summary>
/// The round being edited and its history, with no window behind it: every action the editor's keys and
/// mouse perform is a method here, so tests build a round exactly as a player does. Positions are in level
/// units. Each action that changes the round keeps the file before it for undo; a drag keeps one.
/// </summary>
public sealed class EditorModel
{
    /// <summary>Level units between grid lines: a quarter of the common block.</summary>
    public const float Grid = 10f;

    /// <summary>Level units within which a click picks a record or a point.</summary>
    public const float PickRadius = 24f;

    /// <summary>An eighth of a turn: rotating this often brings a block back.</summary>
    public const float RotationStep = MathF.PI / 8f;

    /// <summary>Undo steps kept; older ones are forgotten.</summary>
    public const int HistoryLength = 200;

    public const float QueueStart = 2.4f * LevelFile.UnitsPerSceneUnit;
    public const float QueueSpacing = 0.9f * LevelFile.UnitsPerSceneUnit;
    public const float QueueHeight = 0.43f * LevelFile.UnitsPerSceneUnit;

    private readonly List<byte[]> undo = new();
    private readonly List<byte[]> redo = new();

    public EditorModel(LevelFile file, int story)
    {
        File = file;
        Story = story;
    }

    /// <summary>A fresh round: the launcher on the left with two blue bunnies behind it, the view and border of a small round.</summary>
    public static EditorModel Fresh(int story)
    {
        var model = new EditorModel(new LevelBuilder().Launcher(0f, 0.7f).Construct(9f, 2f).Border(-8f, 23f).Build(), story);
        model.AddBunny(BunnyType.Blue);
        model.AddBunny(BunnyType.Blue);
        model.undo.Clear();
        return model;
    }

    public LevelFile File { get; private set; }

    /// <summary>The area whose scenery and ground the round stands on.</summary>
    public int Story { get; private set; }

    /// <summary>The name the round was saved under, or null before its first save.</summary>
    public string? Name { get; set; }

    public EditorSelection? Selection { get; private set; }

    /// <summary>Positions land on the grid unless this is off.</summary>
    public bool Snap { get; set; } = true;

    /// <summary>The palette's place of the piece placed next; a new round starts with the common wooden cube.</summary>
    public int PieceIndex { get; private set; } = EditorPiece.Palette.ToList().FindIndex(p => p is { Kind: EditorPieceKind.Block, Fixed: false, Material: LevelMaterial.Wood, Shape: BlockShape.Box40x40 });

    public EditorPiece Piece => EditorPiece.Palette[PieceIndex];

    public bool CanUndo => undo.Count > 0;

    public bool CanRedo => redo.Count > 0;

    /// <summary>The round changed since it was last saved or opened.</summary>
    public bool Changed { get; private set; }

    public byte[] ToBytes() => File.ToBytes();

    public float SnapValue(float value) => Snap ? MathF.Round(value / Grid) * Grid : MathF.Round(value);

    public void NextPiece(int step) => PieceIndex = ((PieceIndex + step) % EditorPiece.Palette.Count + EditorPiece.Palette.Count) % EditorPiece.Palette.Count;

    public void ChoosePiece(EditorPiece piece) => PieceIndex = Math.Max(0, EditorPiece.Palette.ToList().IndexOf(piece));

    public void NextStory(int step)
    {
        Remember();
        Story = ((Story + step) % VortelSave.Stories + VortelSave.Stories) % VortelSave.Stories;
    }

    /// <summary>Places the chosen piece; a bunny joins the end of the queue wherever it is placed.</summary>
    public void Place(float x, float y)
    {
        if (Piece.Kind == EditorPieceKind.Bunny)
        {
            AddBunny(Piece.Bunny);
            return;
        }
        Remember();
        File.Items.Add(Piece.Record(SnapValue(x), SnapValue(y)));
        Selection = new EditorSelection(EditorTarget.Item, File.Items.Count - 1);
    }

    /// <summary>A bunny of <paramref name="kind"/> at the next place of the queue behind the launcher.</summary>
    public void AddBunny(BunnyType kind)
    {
        Remember();
        float x = File.LauncherX - QueueStart - QueueSpacing * File.Bunnies.Count;
        File.Bunnies.Add(new EditorPiece(EditorPieceKind.Bunny, Bunny: kind).Record(MathF.Round(x), QueueHeight));
        Selection = new EditorSelection(EditorTarget.Bunny, File.Bunnies.Count - 1);
    }

    /// <summary>The nearest record or point within <see cref="PickRadius"/>; items before the queue, the queue before the points.</summary>
    public EditorSelection? PickAt(float x, float y)
    {
        EditorSelection? best = null;
        float bestDistance = PickRadius;
        void Consider(EditorSelection candidate, float px, float py)
        {
            float d = MathF.Sqrt((px - x) * (px - x) + (py - y) * (py - y));
            if (d < bestDistance)
            {
                bestDistance = d;
                best = candidate;
            }
        }
        for (int i = 0; i < File.Items.Count; i++) Consider(new EditorSelection(EditorTarget.Item, i), File.Items[i].X, File.Items[i].Y);
        for (int i = 0; i < File.Bunnies.Count; i++) Consider(new EditorSelection(EditorTarget.Bunny, i), File.Bunnies[i].X, File.Bunnies[i].Y);
        Consider(new EditorSelection(EditorTarget.Launcher), File.LauncherX, File.LauncherY);
        Consider(new EditorSelection(EditorTarget.Construct), File.ConstructX, File.ConstructY);
        Consider(new EditorSelection(EditorTarget.BorderStart), File.BorderStart, 0f);
        Consider(new EditorSelection(EditorTarget.BorderEnd), File.BorderEnd, 0f);
        return best;
    }

    public void Select(EditorSelection? selection) => Selection = selection is EditorSelection s && Exists(s) ? s : null;

    /// <summary>Where the selection stands, in level units; the border's ends stand on the ground.</summary>
    public Vector2? SelectedPosition => Selection is EditorSelection s ? PositionOf(s) : null;

    public Vector2 PositionOf(EditorSelection s) => s.Target switch
    {
        EditorTarget.Item => new Vector2(File.Items[s.Index].X, File.Items[s.Index].Y),
        EditorTarget.Bunny => new Vector2(File.Bunnies[s.Index].X, File.Bunnies[s.Index].Y),
        EditorTarget.Launcher => new Vector2(File.LauncherX, File.LauncherY),
        EditorTarget.Construct => new Vector2(File.ConstructX, File.ConstructY),
        EditorTarget.BorderStart => new Vector2(File.BorderStart, 0f),
        _ => new Vector2(File.BorderEnd, 0f),
    };

    /// <summary>Moves the selection to a point; <paramref name="continuing"/> folds the step into the one before, as a drag does.</summary>
    public void MoveTo(float x, float y, bool continuing = false)
    {
        if (Selection is not EditorSelection s) return;
        if (!continuing) Remember();
        else Changed = true;
        float sx = SnapValue(x), sy = SnapValue(y);
        switch (s.Target)
        {
            case EditorTarget.Item: File.Items[s.Index] = Moved(File.Items[s.Index], sx, sy); break;
            case EditorTarget.Bunny: File.Bunnies[s.Index] = Moved(File.Bunnies[s.Index], sx, sy); break;
            case EditorTarget.Launcher: (File.LauncherX, File.LauncherY) = ((int)sx, (int)sy); break;
            case EditorTarget.Construct: (File.ConstructX, File.ConstructY) = ((int)sx, (int)sy); break;
            case EditorTarget.BorderStart: File.BorderStart = (int)sx; break;
            case EditorTarget.BorderEnd: File.BorderEnd = (int)sx; break;
        }
    }

    /// <summary>Moves the selection by a number of grid steps (single units while placing freely).</summary>
    public void Nudge(int dx, int dy)
    {
        if (SelectedPosition is not Vector2 at) return;
        float step = Snap ? Grid : 1f;
        MoveTo(at.X + dx * step, at.Y + dy * step);
    }

    /// <summary>Turns a selected block by steps of <see cref="RotationStep"/>, kept within one turn either way.</summary>
    public void Rotate(int steps)
    {
        if (Selection is not { Target: EditorTarget.Item } s) return;
        Remember();
        LevelRecord r = File.Items[s.Index];
        float angle = r.Angle + steps * RotationStep;
        r.Angle = MathF.IEEERemainder(angle, 2f * MathF.PI);
        if (MathF.Abs(r.Angle) < 1e-5f) r.Angle = 0f;
        File.Items[s.Index] = r;
    }

    /// <summary>A selected bunny takes the next kind; the queue keeps its order.</summary>
    public void NextBunnyKind()
    {
        if (Selection is not { Target: EditorTarget.Bunny } s) return;
        Remember();
        LevelRecord old = File.Bunnies[s.Index];
        var kind = (BunnyType)(((int)old.Type + 1) % Enum.GetValues<BunnyType>().Length);
        File.Bunnies[s.Index] = new EditorPiece(EditorPieceKind.Bunny, Bunny: kind).Record(old.X, old.Y);
    }

    /// <summary>Removes a selected record; the launcher, the view point and the border stay, for every round has them.</summary>
    public void Delete()
    {
        if (Selection is not EditorSelection s || s.Target is not (EditorTarget.Item or EditorTarget.Bunny)) return;
        Remember();
        (s.Target == EditorTarget.Item ? File.Items : File.Bunnies).RemoveAt(s.Index);
        Selection = null;
    }

    public void Undo() => Step(undo, redo);

    public void Redo() => Step(redo, undo);

    /// <summary>Marks the round as saved: what is on screen is what the file holds.</summary>
    public void Saved(string name)
    {
        Name = name;
        Changed = false;
    }

    private void Step(List<byte[]> from, List<byte[]> to)
    {
        if (from.Count == 0) return;
        to.Add(Snapshot());
        byte[] state = from[^1];
        from.RemoveAt(from.Count - 1);
        Story = state[0];
        File = LevelFile.Parse(state.AsSpan(1));
        Selection = null;
        Changed = true;
    }

    private void Remember()
    {
        undo.Add(Snapshot());
        if (undo.Count > HistoryLength) undo.RemoveAt(0);
        redo.Clear();
        Changed = true;
    }

    // The area travels with the file, so an undo brings back the scenery too.
    private byte[] Snapshot() => [(byte)Story, .. File.ToBytes()];

    private bool Exists(EditorSelection s) => s.Target switch
    {
        EditorTarget.Item => s.Index >= 0 && s.Index < File.Items.Count,
        EditorTarget.Bunny => s.Index >= 0 && s.Index < File.Bunnies.Count,
        _ => true,
    };

    private static LevelRecord Moved(LevelRecord r, float x, float y)
    {
        r.X = x;
        r.Y = y;
        return r;
    }
}
