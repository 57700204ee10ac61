/*
 * Pins the hit points that HitPointCorrection.Apply returns for chosen stories, rounds, materials
 * and form classes, and checks that GameInit reaches the same result from a Round. Wood is reduced
 * to three quarters first, then a factor for the round may apply, and fractions are cut off after
 * each step.
 */
using Vortelline.Tests.Support;

namespace Vortelline.Tests.Level;

public class HitPointCorrectionTests
{
    /// <summary>
    /// The order and the cutting show in story 4 round 0: 33 wood becomes 24.75, cut to 24, and
    /// times 5 gives 120, where a single cut at the end would give 123. In story 2 round 0, 999
    /// falls just short of 1 and ends at 0. Some factors depend on the form class: ice in story 3
    /// round 11 is tripled for class 0, left alone for class 1 and cut to a twentieth for class 2.
    /// </summary>
    [Theory]
    // no row: only the wood factor
    [InlineData(0, 0, LevelMaterial.Wood, 1, 1000, 750)]
    [InlineData(0, 0, LevelMaterial.Stone, 1, 1000, 1000)]
    [InlineData(5, 29, LevelMaterial.Ice, 2, 1000, 1000)]
    // foxes of the strong rounds
    [InlineData(0, 8, LevelMaterial.Fox40, 1, 100, 3000)]
    [InlineData(0, 8, LevelMaterial.Fox20, 1, 100, 3000)]
    [InlineData(0, 8, LevelMaterial.Stone, 1, 100, 100)]
    [InlineData(2, 6, LevelMaterial.Fox30, 7, 100, 2000)]
    [InlineData(3, 2, LevelMaterial.Fox20, 1, 100, 2500)]
    [InlineData(3, 2, LevelMaterial.Fox40, 1, 100, 100)]
    // near-zero factors: nearest float of 0.001, then truncated
    [InlineData(2, 0, LevelMaterial.Ice, 1, 1000, 1)]
    [InlineData(2, 0, LevelMaterial.Ice, 1, 999, 0)]
    [InlineData(3, 3, LevelMaterial.Wood, 1, 4000, 3)]
    // story 3 round 11: materials and form classes
    [InlineData(3, 11, LevelMaterial.Wood, 1, 100, 225)]
    [InlineData(3, 11, LevelMaterial.Stone, 1, 100, 300)]
    [InlineData(3, 11, LevelMaterial.Ice, 0, 100, 300)]
    [InlineData(3, 11, LevelMaterial.Ice, 2, 100, 5)]
    [InlineData(3, 11, LevelMaterial.Ice, 1, 100, 100)]
    // story 3, other rounds
    [InlineData(3, 0, LevelMaterial.Ice, 2, 100, 30)]
    [InlineData(3, 0, LevelMaterial.Ice, 1, 100, 100)]
    [InlineData(3, 10, LevelMaterial.Ice, 5, 100, 30)]
    [InlineData(3, 25, LevelMaterial.Wood, 1, 1000, 300)]
    [InlineData(3, 25, LevelMaterial.Stone, 1, 100, 200)]
    [InlineData(3, 25, LevelMaterial.Fox40, 1, 100, 30)]
    [InlineData(3, 25, LevelMaterial.Fox30, 1, 100, 100)]
    [InlineData(3, 26, LevelMaterial.Stone, 0, 100, 300)]
    [InlineData(3, 26, LevelMaterial.Stone, 1, 100, 100)]
    [InlineData(3, 29, LevelMaterial.Stone, 2, 100, 20)]
    [InlineData(3, 29, LevelMaterial.Ice, 2, 100, 20)]
    [InlineData(3, 29, LevelMaterial.Wood, 2, 100, 75)]
    // story 4: wood factor first, then the row
    [InlineData(4, 0, LevelMaterial.Wood, 1, 100, 375)]
    [InlineData(4, 0, LevelMaterial.Wood, 1, 33, 120)]
    [InlineData(4, 6, LevelMaterial.Stone, 1, 100, 40)]
    [InlineData(4, 6, LevelMaterial.Wood, 1, 100, 30)]
    [InlineData(4, 6, LevelMaterial.Fox40, 2, 100, 40)]
    [InlineData(4, 6, LevelMaterial.Carrot, 0, 100, 40)]
    [InlineData(4, 7, LevelMaterial.Ice, 2, 100, 40)]
    [InlineData(4, 1, LevelMaterial.Ice, 2, 100, 10)]
    [InlineData(4, 2, LevelMaterial.Stone, 2, 100, 10)]
    [InlineData(4, 2, LevelMaterial.Stone, 1, 100, 100)]
    [InlineData(4, 16, LevelMaterial.Wood, 1, 100, 225)]
    [InlineData(4, 3, LevelMaterial.Fox20, 2, 100, 30)]
    [InlineData(4, 28, LevelMaterial.Ice, 1, 100, 30)]
    public void Correction_FollowsTheRoundTable(int story, int round, int mat, int formClass, int hp, int expected)
    {
        Assert.Equal(expected, HitPointCorrection.Apply(hp, mat, formClass, story, round));
    }

    /// <summary>
    /// Stone without a factor for its round would stay at 100, so 40 shows that story 4 and round 6
    /// are taken from the Round object.
    /// </summary>
    [Fact]
    public void GameInitsCorrection_ReadsTheRound() =>
        Assert.Equal(40, GameInit.HpCorrection(new Round(TestSession.NewEngine().Scene, 4, 6), 100, LevelMaterial.Stone, 3));
}
