namespace Vortelline.Tests.Support;

/// <summary>The round and the scene of the game this thread runs, for assertions; a test without one fails here, not with a null deep inside.</summary>
public static class InScene
{
    public static Scene Scene => Engine.OnThisThread?.Scene ?? throw new Xunit.Sdk.XunitException("no game running");

    public static Round Round => Vortelline.Level.Round.InScene() ?? throw new Xunit.Sdk.XunitException("no round in the scene");
}
