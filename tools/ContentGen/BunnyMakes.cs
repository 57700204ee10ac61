namespace Vortelline.ContentGen;

/// <summary>
/// The physical make of each bunny kind. A launched bunny must follow the launcher's previewed path, which
/// takes the velocity as the shot impulse times the kind's preview coefficient: so the mass is 1 / coefficient
/// and nothing slows the flight. A round body would roll on for ever once it lands; the turning is damped instead.
/// </summary>
internal static class BunnyMakes
{
    public sealed record Make(BunnyKind Kind, float LinearDamping, float AngularDamping, float Radius, float Size)
    {
        /// <summary>The template's own name, the last word of its path: "BunnyBlue".</summary>
        public string Name => NameOf(Kind);

        public float Mass => 1f / Kind.PreviewCoefficient;
    }

    public static readonly Make[] All =
    {
        new(BunnyKinds.Blue, 0f, 4f, 0.3f, 0.85f),
        new(BunnyKinds.Yellow, 0f, 4f, 0.33f, 0.9f),
        new(BunnyKinds.Brown, 0f, 4f, 0.28f, 0.85f),
        new(BunnyKinds.White, 0f, 4f, 0.3f, 0.85f),
        new(BunnyKinds.Green, 0f, 4f, 0.38f, 1.0f),
    };

    public static string NameOf(BunnyKind kind) => kind.Template[(kind.Template.LastIndexOf('/') + 1)..];
}
