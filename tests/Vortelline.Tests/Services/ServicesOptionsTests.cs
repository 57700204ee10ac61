/*
 * Checks how command-line arguments become service options: the defaults, the accepted forms of
 * each option and the refusal of bad values. Everything goes through GameOptions.Parse, and some
 * cases also call Create to see that the parsed kind leads to matching services.
 */
namespace Vortelline.Tests.Services;

public class ServicesOptionsTests
{
    [Fact]
    public void NoOptions_AreTheEmbeddedServices_InsideTheDataFolder_WithNoFaults()
    {
        GameOptions o = GameOptions.Parse(Array.Empty<string>());

        Assert.Equal(("local", null, null), (o.Services.Kind, o.Services.Server, o.Services.Dir));
        Assert.Equal(ServiceFaults.None, o.Services.Faults);
        string game = Path.Combine(Path.GetTempPath(), "vortelline-options", "Vortelline");
        Assert.Equal("local", o.Services.Create(game)!.Kind);
    }

    [Theory]
    [InlineData("local", "local", null)]
    [InlineData("none", "none", null)]
    [InlineData("http://127.0.0.1:5080", "server", "http://127.0.0.1:5080/")]
    [InlineData("https://scores.example:8443/", "server", "https://scores.example:8443/")]
    public void Services_NamesTheKindAndTheServer(string value, string kind, string? server)
    {
        GameOptions o = GameOptions.Parse(new[] { "--services", value, "--services-dir", "shared" });

        Assert.Equal((kind, server, "shared"), (o.Services.Kind, o.Services.Server?.ToString(), o.Services.Dir));
        // "none" is a valid choice that yields null, so callers of Create must expect it.
        Assert.Equal(kind == "none", o.Services.Create("game") == null);
    }

    [Theory]
    [InlineData("signin", ServiceCall.SignIn)]
    [InlineData("open", ServiceCall.Open)]
    [InlineData("read", ServiceCall.Read)]
    [InlineData("commit", ServiceCall.Commit)]
    [InlineData("read,commit", ServiceCall.Read | ServiceCall.Commit)]
    [InlineData("all", ServiceCall.All)]
    public void Fail_NamesTheCallsThatFail(string value, ServiceCall expected)
    {
        GameOptions o = GameOptions.Parse(new[] { "--services-fail", value, "--services-latency", "250" });

        // Names joined by commas combine as flags, and the latency is in milliseconds.
        Assert.Equal(new ServiceFaults(250, expected), o.Services.Faults);
    }

    /// <summary>
    /// A server address may carry only scheme, host and port, so a path, a login or another scheme
    /// is refused. "open," fails for its empty last name.
    /// </summary>
    [Theory]
    [InlineData("--services", "cloud")]
    [InlineData("--services", "ftp://host:21")]
    [InlineData("--services", "http://host:5080/path")]
    [InlineData("--services", "http://user:pw@host:5080")]
    [InlineData("--services-latency", "-5")]
    [InlineData("--services-latency", "soon")]
    [InlineData("--services-fail", "everything")]
    [InlineData("--services-fail", "open,")]
    [InlineData("--services-dir", "")]
    [InlineData("--services", null)]
    public void ABadServicesOption_IsRefusedByName(string option, string? value)
    {
        // Null stands for an option given last with no value after it.
        string[] args = value == null ? new[] { option } : new[] { option, value };

        var e = Assert.Throws<FormatException>(() => GameOptions.Parse(args));

        Assert.Contains(option, e.Message);
    }
}
