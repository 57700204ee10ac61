namespace Vortelline.Platform;

/// <summary>The pointer went down over this object: over its screen picture, or over its physics body.</summary>
public interface ITapHandler
{
    void OnTap();
}
