namespace Vortelline.Platform;

/// <summary>
/// A body on this object or below it left the simulation because its motion stopped being finite numbers;
/// to the game it fell out of the world. Delivered after the physics step on the main thread.
/// </summary>
public interface IFallOutHandler
{
    void OnFellOut(RigidBody body);
}
