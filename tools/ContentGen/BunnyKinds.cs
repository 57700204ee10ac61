using Vortelline.Level;

namespace Vortelline.ContentGen;

/// <summary>
/// The physical make of each bunny kind. A launched bunny must follow the launcher's previewed path, which
/// takes the velocity as the shot impulse times the kind's preview coefficient: so the mass is 1 / coefficient
/// and nothing slows the flight. A round body would roll on for ever once it lands; the turning is damped instead.
/// </summary>
internal static class BunnyKinds
{
    public sealed record Kind(string Name, BunnyType Type, float Mass, float LinearDamping, float AngularDamping, float Radius, float Size);

    public static readonly Kind[] All =
    {
        new("BunnyBlue", BunnyType.Blue, 1f / 0.085f, 0f, 4f, 0.3f, 0.85f),
        new("BunnyYellow", BunnyType.Yellow, 1f / 0.026f, 0f, 4f, 0.33f, 0.9f),
        new("BunnyBrown", BunnyType.Brown, 1f / 0.054f, 0f, 4f, 0.28f, 0.85f),
        new("BunnyWhite", BunnyType.White, 1f / 0.036f, 0f, 4f, 0.3f, 0.85f),
        new("BunnyGreen", BunnyType.Green, 1f / 0.022f, 0f, 4f, 0.38f, 1.0f),
    };
}
