namespace Vortelline.Platform;

public enum ServiceStatus
{
    Success,
    Failed,

    /// <summary>A commit from a stale version: kept on this computer until the next open resolves it.</summary>
    Conflict,
}
