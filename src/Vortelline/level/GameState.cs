namespace Vortelline.Level;

/// <summary>The phase of a level.</summary>
public enum GameState
{
    Tutorial = 0,
    Start = 1,
    Play = 2,
    End = 3,
    ResultScreen = 4,
}
