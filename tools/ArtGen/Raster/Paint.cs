namespace ArtGen.Raster;

/// <summary>The colour a fill puts at a point.</summary>
public delegate Rgba Paint(double x, double y);
