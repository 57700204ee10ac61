/*
 * Says how an achievement changes; GameServices range-checks steps for Increment alone.
 */
namespace Vortelline.Platform;

internal enum AchievementChange
{
    Unlock,
    Increment,
    Reveal,
}
