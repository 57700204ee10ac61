using Vortelline.Proving;

namespace Vortelline.LevelTool.Check;

/// <summary>What the check measured of one round, and the criteria it falls short of.</summary>
internal sealed class RoundReport
{
    public int Story { get; init; }
    public int Round { get; init; }

    /// <summary>Bunnies that can be shot: the queue less the one working the pump.</summary>
    public int Given { get; init; }

    /// <summary>Bunnies the stored solution shoots; null without a solution that wins.</summary>
    public int? Needed { get; set; }
    public int Carrots { get; set; }
    public int RandomWins { get; set; }
    public int RandomShots { get; set; }
    public int Blocks { get; init; }
    public int StaticBlocks { get; init; }
    public int Foxes { get; init; }
    public string Kinds { get; init; } = "";
    public string Materials { get; init; } = "";
    /// <summary>The player model's plays of the stored plan; null without a plan.</summary>
    public NoisyFigures? Model { get; set; }

    /// <summary>For a lesson round: the featured kinds, and the model's plays with them made blue.</summary>
    public string Featured { get; set; } = "";
    public NoisyFigures? AllBlue { get; set; }

    /// <summary>Of the player-like first shots aimed at the structure, how many win.</summary>
    public int AimedWins { get; set; }
    public int AimedShots { get; set; }

    /// <summary>The frame the launcher is first ready, where the first view is taken.</summary>
    public int FirstViewFrame { get; set; }
    public float MaxMove { get; set; }
    public int Fell { get; set; }
    public List<string> Failures { get; } = new();
}
