namespace Vortelline.Persistence;

/// <summary>
/// An integer that never sits in memory as itself, so that a memory editor cannot find the coin balance by
/// searching for its value. Every write picks a new mask; the default reads 0.
/// </summary>
public struct MaskedInt
{
    private int masked;
    private int mask;

    public int Value
    {
        readonly get => masked ^ mask;
        set
        {
            // Not the game's seeded source: masking must not shift the random sequence that replays rely on.
            mask = Random.Shared.Next(int.MinValue, int.MaxValue);
            masked = value ^ mask;
        }
    }
}
