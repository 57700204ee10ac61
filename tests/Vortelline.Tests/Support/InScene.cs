namespace Vortelline.Tests.Support;

/// <summary>The round of the running scene, for assertions; a test without one fails here, not with a null deep inside.</summary>
public static class InScene
{
    public static Round Round => Vortelline.Level.Round.InScene() ?? throw new Xunit.Sdk.XunitException("no round in the scene");
}
