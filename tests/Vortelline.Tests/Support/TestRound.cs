namespace Vortelline.Tests.Support;

/// <summary>A round of its own for a test, reachable by the scene's behaviours as the level controller's is.</summary>
public static class TestRound
{
    /// <summary>A fresh round on a new object of the scene; it replaces no other.</summary>
    public static Round Create(Scene scene, int story = 0, int number = 0)
    {
        var round = new Round(scene, story, number);
        scene.Create("Round").AddComponent<RoundOwner>().Round = round;
        return round;
    }
}
