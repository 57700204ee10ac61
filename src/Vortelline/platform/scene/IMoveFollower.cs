namespace Vortelline.Platform;

/// <summary>Hears that a transform it follows, or one of that transform's ancestors, moved.</summary>
internal interface IMoveFollower
{
    void OnMoved();
}
