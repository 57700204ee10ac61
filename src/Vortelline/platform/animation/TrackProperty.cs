namespace Vortelline.Platform;

/// <summary>What an animation track drives on its target object.</summary>
public enum TrackProperty
{
    PositionX,
    PositionY,
    PositionZ,
    RotationZ,
    ScaleX,
    ScaleY,
    Scale,
    /// <summary>The alpha of the target's picture or mesh colour.</summary>
    Alpha,
    /// <summary>Swaps the target's picture: key i shows textures[i].</summary>
    Picture,
}
