/*
 * Stores words under the quality key and checks which setting is read back; surrounding spaces and
 * letter case are ignored, and an unknown or empty word falls back to Auto.
 */
namespace Vortelline.Tests.Persistence;

public class QualityPreferenceTests : PersistenceTest
{
    [Theory]
    [InlineData("low", Quality.Low)]
    [InlineData("high", Quality.High)]
    [InlineData("auto", Quality.Auto)]
    [InlineData(" High ", Quality.High)]
    [InlineData("ultra", Quality.Auto)]
    [InlineData("", Quality.Auto)]
    public void TheStoredWord_ChoosesTheQuality_AnythingElseIsAuto(string stored, Quality expected)
    {
        StartStore();
        Prefs.SetString(PrefKeys.Quality, stored);

        Assert.Equal(expected, QualityPreference.Read());
    }

    [Fact]
    public void NoStoredQuality_OrOneOfAnotherKind_IsAuto()
    {
        StartStore();
        Assert.Equal(Quality.Auto, QualityPreference.Read());

        // An integer under this key reads as no string at all, so it ends in the same fallback.
        Prefs.SetInt(PrefKeys.Quality, 2);
        Assert.Equal(Quality.Auto, QualityPreference.Read());
    }
}
