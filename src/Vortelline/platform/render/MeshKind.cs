namespace Vortelline.Platform;

public enum MeshKind
{
    Box,
    /// <summary>Round, with its axis along z.</summary>
    Cylinder,
    /// <summary>An outline in the xy plane extruded along z.</summary>
    Prism,
    /// <summary>A flat picture facing the camera.</summary>
    Quad,
}
