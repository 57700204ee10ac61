namespace Vortelline.Tests.Support;

/// <summary>The simulated bodies of the running scene.</summary>
public static class SceneBodies
{
    /// <summary>Every body still in the world has a finite pose and motion.</summary>
    public static bool AllFinite(Scene scene) => scene.Objects
        .SelectMany(o => o.GetComponentsInChildren<RigidBody>())
        .All(b => b.Link == null || b.Link.IsFinite);
}
