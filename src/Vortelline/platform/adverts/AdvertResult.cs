/*
 * Tells a show's callback how the advert ended.
 */
namespace Vortelline.Platform;

public enum AdvertResult
{
    Finished,
    /// <summary>
    /// Also reported when an unfinished card is abandoned.
    /// </summary>
    Skipped,
    Failed,
}
