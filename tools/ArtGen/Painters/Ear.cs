using ArtGen.Raster;

namespace ArtGen.Painters;

/// <summary>A long rounded ear growing from a base point at an angle (screen degrees, -90 is up).</summary>
public readonly record struct Ear(Pt Base, double Angle, double Length, double Width)
{
    public Shape Outer => Leaf(1, 1);

    public Shape Inner => Leaf(0.72, 0.45).Translate(Pt.Polar(Angle, Length * 0.06).X, Pt.Polar(Angle, Length * 0.06).Y);

    Shape Leaf(double along, double across)
    {
        var centre = Base + Pt.Polar(Angle, Length / 2);
        return Shape.Ellipse(centre.X, centre.Y, Length / 2 * along, Width / 2 * across).Rotate(Angle, centre.X, centre.Y);
    }

    public Ear SweptBack(double angle) => this with { Angle = angle, Length = Length * 1.05 };
}
