namespace Vortelline.Platform;

/// <summary>How the local advert service behaves, so every outcome can be tried: shows, has nothing ready, or fails every show.</summary>
public enum AdvertMode
{
    Ready,
    Unready,
    Fail,
}
