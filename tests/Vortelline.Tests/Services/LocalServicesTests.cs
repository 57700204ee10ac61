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
        Assert.False(File.Exists(identity));

        Assert.Equal(ServiceStatus.Success, Answers.Await<ServiceStatus>(services, services.SignIn));

        Assert.Contains(services.PlayerId!, File.ReadAllText(identity));
    }

    [Fact]
    public void ADamagedIdentity_FailsTheSignIn_AndIsNotReplaced()
    {
        Directory.CreateDirectory(ServicesDir);
        string identity = Path.Combine(ServicesDir, "identity.json");
        File.WriteAllText(identity, "{\"playerId\": \"../../etc\"}");
        GameServices services = Computer(1);

        Assert.Equal(ServiceStatus.Failed, Answers.Await<ServiceStatus>(services, services.SignIn));
        Assert.Equal("{\"playerId\": \"../../etc\"}", File.ReadAllText(identity));
    }
}
