/*
 * Runs the shared services contract against the local, folder-backed services and adds tests for
 * what they keep on disk. These tests write broken text straight into the identity and cloud save
 * files, then go through the normal sign-in, open, read and commit calls. They check that the
 * broken text survives under another name while the service carries on with fresh data.
 */
namespace Vortelline.Tests.Services;

public sealed class LocalServicesTests : ServicesContract
{
    protected override GameServices Make(string servicesDir, string gameFolder, ServiceFaults faults) =>
        GameServices.Local(servicesDir, gameFolder, faults);

    [Fact]
    public void TheIdentity_IsCreatedAtTheFirstSignIn_InTheServicesFolder()
    {
        string identity = Path.Combine(ServicesDir, "identity.json");
        GameServices services = Computer(1);
        // Creating the services must leave no file behind; otherwise the check after sign-in would
        // prove nothing about sign-in.
        Assert.False(File.Exists(identity));

        Assert.Equal(ServiceStatus.Success, Answers.Await<ServiceStatus>(services, services.SignIn));

        Assert.Contains(services.PlayerId!, File.ReadAllText(identity));
    }

    /// <summary>
    /// The cases are a well-formed id that is a path, JSON cut off midway, a JSON null, and an
    /// object without the id.
    /// </summary>
    [Theory]
    [InlineData("{\"playerId\": \"../../etc\"}")]
    [InlineData("{\"playerId\": \"4f2a")]
    [InlineData("null")]
    [InlineData("{}")]
    public void ADamagedIdentity_IsKeptAside_AndTheSignInStartsAfresh(string damaged)
    {
        Directory.CreateDirectory(ServicesDir);
        string identity = Path.Combine(ServicesDir, "identity.json");
        File.WriteAllText(identity, damaged);
        // The first backup name is already taken, so the damaged text must go to ".damaged.1" and
        // the earlier copy must stay untouched.
        File.WriteAllText(identity + ".damaged", "an earlier copy");
        GameServices services = Computer(1);
        using var log = new LogCapture();

        Assert.Equal(ServiceStatus.Success, Answers.Await<ServiceStatus>(services, services.SignIn));

        Assert.Equal(damaged, File.ReadAllText(identity + ".damaged.1"));
        Assert.Equal("an earlier copy", File.ReadAllText(identity + ".damaged"));
        Assert.Contains(services.PlayerId!, File.ReadAllText(identity));
        Assert.Single(log.Lines, l => l.Contains("identity.json is damaged", StringComparison.Ordinal));
        // Signing in again with new services must give the same id, which shows that the
        // replacement was saved and not only held in memory.
        GameServices later = SignedIn(1);
        Assert.Equal(services.PlayerId, later.PlayerId);
    }

    /// <summary>
    /// In order: JSON cut off midway, data that is not base64, a negative version, and an array
    /// where an object belongs.
    /// </summary>
    public static TheoryData<string> DamagedRecords => new()
    {
        "{\"version\": 3, \"data\": \"eyJtb2p",
        "{\"version\": 3, \"data\": \"not base64!\"}",
        "{\"version\": -1, \"data\": \"\"}",
        "[]",
    };

    [Theory]
    [MemberData(nameof(DamagedRecords))]
    public void ADamagedCloudRecord_IsKeptAside_AndTheNextCommitIsTakenAndRead(string damaged)
    {
        GameServices services = SignedIn(1), other = SignedIn(2);
        Assert.Equal(ServiceStatus.Success, Answers.Commit(services, Answers.Open(services), "coins 100"));
        // Opened before the file is overwritten, so this handle carries the version of the intact
        // record for the conflict check at the end.
        SavedGame stale = Answers.Open(other);
        string record = Path.Combine(ServicesDir, "cloud", "saves", "UlozeneMeno.json");
        File.WriteAllText(record, damaged);

        SavedGame game = Answers.Open(services);
        // A damaged record reads as an empty save, not as an error.
        Assert.Equal("", Answers.Read(services, game));
        Assert.Equal(ServiceStatus.Success, Answers.Commit(services, game, "coins 300"));

        Assert.Equal(damaged, File.ReadAllText(record + ".damaged"));
        GameServices third = SignedIn(3);
        Assert.Equal("coins 300", Answers.Read(third, Answers.Open(third)));
        // A version opened before the damage is no base for a commit over the fresh record.
        Assert.Equal(ServiceStatus.Conflict, Answers.Commit(other, stale, "coins 150"));
    }
}
