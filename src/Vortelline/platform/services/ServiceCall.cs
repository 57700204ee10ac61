namespace Vortelline.Platform;

/// <summary>The kinds of call that fault injection can make fail.</summary>
[Flags]
public enum ServiceCall
{
    None = 0,
    SignIn = 1,
    Open = 2,
    Read = 4,
    Commit = 8,

    /// <summary>Reachability, achievements, leaderboards and analytics: they fail only under "all".</summary>
    Other = 16,
    All = SignIn | Open | Read | Commit | Other,
}
