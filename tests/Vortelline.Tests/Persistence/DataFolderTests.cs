/*
 * Checks where DataFolder places the game's data: under a given directory, or under the system's
 * default when none is given. The folder and the environment variable are shared by the process,
 * so Dispose puts both back after each test.
 */
using Vortelline.Platform;

namespace Vortelline.Tests.Persistence;

public sealed class DataFolderTests : IDisposable
{
    private readonly string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");

    [Fact]
    public void DataDirOption_IsTheRoot_AndTheGameFolderIsInsideIt()
    {
        DataFolder.Use("some/dir");

        Assert.Equal(Path.GetFullPath("some/dir"), DataFolder.Root);
        Assert.Equal(Path.Combine(Path.GetFullPath("some/dir"), "Vortelline"), DataFolder.GameFolder);
    }

    /// <summary>
    /// An expected null stands for the fallback, .local/share in the home folder; relative, empty
    /// and unset values all lead there.
    /// </summary>
    [Theory]
    [InlineData("/data/home", "/data/home")]
    [InlineData("relative/path", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void OnLinux_TheDefaultFollowsXdgDataHome_ElseLocalShare(string? value, string? expected)
    {
        if (!OperatingSystem.IsLinux()) return;
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", value);

        DataFolder.Use(null);

        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        Assert.Equal(expected ?? Path.Combine(home, ".local", "share"), DataFolder.Root);
    }

    public void Dispose()
    {
        // The variable is restored first, so that the default chosen by Use(null) follows the real
        // environment again.
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg);
        DataFolder.Use(null);
    }
}
