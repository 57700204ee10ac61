/*
 * Checks how GameOptions.Parse turns the command line into settings: the defaults, each option's
 * value, and the refusal of bad ones with a FormatException. Parsing is tested alone, so no game
 * starts and the files named here need not exist. StandIn comes after Parse, when the area held in
 * a share code is known, and gives way to a --story from the command line.
 */
namespace Vortelline.Tests.Host;

public class GameOptionsTests
{
    [Fact]
    public void NoOptions_OpenTheSplashInA1280By720Window()
    {
        GameOptions o = GameOptions.Parse(Array.Empty<string>());

        Assert.False(o.StartsInRound);
        Assert.False(o.Headless);
        Assert.Equal((0, 0), (o.Story, o.Round));
        Assert.Equal((1280, 720), (o.Width, o.Height));
        // Null means that no frame limit was given, which a number could not tell apart from a
        // real limit.
        Assert.Null(o.Frames);
        Assert.False(o.Verbose);
        Assert.False(o.FullScreen);
    }

    [Fact]
    public void EveryOption_IsRead()
    {
        GameOptions o = GameOptions.Parse(new[]
        {
            "--headless", "--story", "2", "--round", "17", "--level-file", "l.bytes", "--frames", "90", "--size", "1920x1080",
            "--screenshot", "s.png", "--data-dir", "d", "--seed", "-4", "--input", "i.txt", "--state-json", "s.json", "--check-resources", "--verbose",
            "--quality", "low", "--fullscreen",
        });

        Assert.True(o.Headless);
        Assert.Equal((2, 17), (o.Story, o.Round));
        Assert.Equal("l.bytes", o.LevelFile);
        Assert.Equal(90, o.Frames);
        Assert.Equal((1920, 1080), (o.Width, o.Height));
        // The seed shows that a value may begin with a dash: "-4" is read as a number, not as an
        // option.
        Assert.Equal(("s.png", "d", -4, "i.txt", "s.json"), (o.Screenshot, o.DataDir, o.Seed, o.InputFile, o.StateJson));
        Assert.True(o.CheckResources);
        Assert.True(o.Verbose);
        Assert.Equal(Quality.Low, o.Quality);
        Assert.True(o.FullScreen);
    }

    /// <summary>
    /// The words are matched without regard to case, as "LOW" shows.
    /// </summary>
    [Theory]
    [InlineData("auto", Quality.Auto)]
    [InlineData("high", Quality.High)]
    [InlineData("LOW", Quality.Low)]
    public void TheQuality_IsOneOfThreeWords(string word, Quality expected)
    {
        Assert.Equal(expected, GameOptions.Parse(new[] { "--quality", word }).Quality);
        // Without the option Quality is null, not Auto, so a caller can tell an unset quality from
        // a chosen one.
        Assert.Null(GameOptions.Parse(Array.Empty<string>()).Quality);
    }

    [Theory]
    [InlineData(null, AdvertMode.Ready)]
    [InlineData("ready", AdvertMode.Ready)]
    [InlineData("unready", AdvertMode.Unready)]
    [InlineData("fail", AdvertMode.Fail)]
    public void TheAdvertService_IsReadyUnlessToldOtherwise(string? word, AdvertMode expected)
    {
        string[] args = word == null ? [] : ["--adverts", word];

        Assert.Equal(expected, GameOptions.Parse(args).Adverts);
    }

    /// <summary>
    /// Zero is also the default of both numbers, so it is the option's presence that counts here,
    /// not its value.
    /// </summary>
    [Theory]
    [InlineData("--story", "0")]
    [InlineData("--round", "0")]
    public void EitherStoryOrRound_StartsStraightInTheRound(string option, string value)
    {
        Assert.True(GameOptions.Parse([option, value]).StartsInRound);
    }

    [Theory]
    [InlineData("--level-file", "round.level")]
    [InlineData("--level-code", "VL1")]
    public void TheRoundAfterTheLast_IsTheOwnRoundsPlace_AndTakesALevel(string option, string value)
    {
        // Round 30 is one past the last shipped round and is accepted only along with a level;
        // alone it is refused, as ABadOption_IsRefusedByName shows. The level option follows
        // --round here, so that check has to wait for the whole command line.
        GameOptions o = GameOptions.Parse(["--round", "30", option, value]);
        Assert.Equal(OwnRounds.RoundNumber, o.Round);
    }

    [Theory]
    [InlineData(new[] { "--round", "30" }, 4)]
    [InlineData(new[] { "--round", "30", "--story", "1" }, 1)]
    [InlineData(new[] { "--story", "0", "--round", "30" }, 0)]
    public void ACodesArea_PlacesItsRound_UnlessStoryNamesOne(string[] args, int story)
    {
        GameOptions o = GameOptions.Parse([.. args, "--level-code", "VL2"]);
        // The code's area 4 fills in only where --story is absent. In the last row --story 0
        // equals the default and must still win.
        o.StandIn(4);
        Assert.Equal(story, o.Story);
    }

    /// <summary>
    /// A null value leaves the option as the last argument with nothing after it. "10x10" has the
    /// right form but is refused for its size.
    /// </summary>
    [Theory]
    [InlineData("--story", "five")]
    [InlineData("--story", "-1")]
    [InlineData("--story", "6")]
    [InlineData("--round", "30")]
    [InlineData("--round", "31")]
    [InlineData("--frames", "-3")]
    [InlineData("--size", "1280")]
    [InlineData("--size", "10x10")]
    [InlineData("--size", "-5x100")]
    [InlineData("--fly", null)]
    [InlineData("--seed", null)]
    [InlineData("--quality", "medium")]
    [InlineData("--quality", "")]
    [InlineData("--quality", null)]
    [InlineData("--adverts", "sometimes")]
    [InlineData("--adverts", null)]
    public void ABadOption_IsRefusedByName(string option, string? value)
    {
        string[] args = value == null ? new[] { option } : new[] { option, value };

        var e = Assert.Throws<FormatException>(() => GameOptions.Parse(args));

        // The message has to name the option, so that a player with a long command line knows
        // which one to mend.
        Assert.Contains(option, e.Message);
    }
}
