/*
 * Builds one template for each entry of BunnyMakes.All. Write passes each make to Bunny, which
 * puts together the body with its collider, handlers and pictures, then wraps it in a root whose
 * BunnyHandler refers to the parts by name. AnimatedModel and Ear add the moving picture and the
 * ears, while EarCollider is used only for kinds whose ability is LandingSpin. Clip, Track and
 * Pictures shape the animation data as plain objects.
 */
namespace Vortelline.ContentGen;

/// <summary>
/// Bunnies: the root carries the bunny behaviour; its body child is the physical part and everything that
/// must move with it hangs below the body: the animated model, the ears and the white bunny's ear colliders.
/// </summary>
internal static class BunnyTemplates
{
    public static void Write(Output output)
    {
        foreach (BunnyMakes.Make kind in BunnyMakes.All) output.Template(kind.Kind.Template, Bunny(kind));
    }

    private static Node Bunny(BunnyMakes.Make kind)
    {
        // Base path of the kind's pictures; the clips append "Fly" and "Grimace" to it, so those
        // pictures must exist for each kind.
        string pictures = "Game/Bunnies/Textures/" + kind.Name;
        string bodyName = kind.Name + "Body";
        float s = kind.Size;
        // The body starts kinematic, so forces do not move it until that is switched off. Its
        // name, like "ear1", "ear2" and "animRabbit", is repeated in the BunnyHandler fields
        // below, and both places must change together.
        Node body = Node.Object(bodyName)
            .With<RigidBody>((nameof(RigidBody.Mass), kind.Mass), (nameof(RigidBody.IsKinematic), true), (nameof(RigidBody.LinearDamping), kind.LinearDamping), (nameof(RigidBody.AngularDamping), kind.AngularDamping))
            .With<SphereCollider>((nameof(SphereCollider.Radius), kind.Radius), (nameof(SphereCollider.Friction), 0.7f))
            .With<BunnyBodyHandler>()
            .With<BunnyFirstTouch>()
            .With<BunnyColHandler>()
            .With<MeshRenderer>((nameof(MeshRenderer.mesh), "Quad"), (nameof(MeshRenderer.size), new[] { s, s, 0f }), (nameof(MeshRenderer.texture), pictures))
            .Child(AnimatedModel(pictures, s))
            .Child(Ear("ear1", -0.12f * s, s))
            .Child(Ear("ear2", 0.05f * s, s));
        // The test is on the ability, not the colour, yet the node names are fixed: another kind
        // given LandingSpin would also get ears called BunnyWhiteEar1 and BunnyWhiteEar2.
        if (kind.Kind.Ability is LandingSpin)
        {
            body.Child(EarCollider("BunnyWhiteEar1", -0.45f * s)).Child(EarCollider("BunnyWhiteEar2", 0.45f * s));
        }
        return Node.Object(kind.Name)
            .With<BunnyHandler>((nameof(BunnyHandler.Type), kind.Kind.Type.ToString()), (nameof(BunnyHandler.Body), bodyName), (nameof(BunnyHandler.Ear1), "ear1"), (nameof(BunnyHandler.Ear2), "ear2"), (nameof(BunnyHandler.AnimatedModel), "animRabbit"))
            .Child(body);
    }

    private static Node AnimatedModel(string pictures, float s)
    {
        var clips = new List<object>
        {
            Clip("prepare", 0.5f, Track("", "ScaleY", new[] { 0f, 0.25f, 0.5f }, new[] { 1f, 0.88f, 1f })),
            Clip("let", 0.6f, Pictures(new[] { 0f }, pictures + "Fly"), Track("", "RotationZ", new[] { 0f, 0.6f }, new[] { 0f, 0f })),
            Clip("pumpovanie", 0.4f, Track("", "PositionY", new[] { 0f, 0.2f, 0.4f }, new[] { 0f, -0.12f, 0f }), Track("", "ScaleY", new[] { 0f, 0.2f, 0.4f }, new[] { 1f, 0.85f, 1f })),
        };
        // Six grimaces that differ in length and first lean. Number 1 lasts 0.7, leans to -8 first
        // and returns to the plain picture at 0.6; number 6 lasts 1.2, leans to 8 and returns at
        // 1.1. The wobble ends at 0.6, inside even the shortest clip.
        for (int i = 1; i <= 6; i++)
        {
            float wobble = i % 2 == 0 ? 8f : -8f;
            clips.Add(Clip($"grimasa{i}", 0.6f + 0.1f * i,
                Pictures(new[] { 0f, 0.5f + 0.1f * i }, pictures + "Grimace", pictures),
                Track("", "RotationZ", new[] { 0f, 0.2f, 0.4f, 0.6f }, new[] { 0f, wobble, -wobble, 0f })));
        }
        return Node.Object("animRabbit")
            .With<MeshRenderer>((nameof(MeshRenderer.mesh), "Quad"), (nameof(MeshRenderer.size), new[] { s, s, 0f }), (nameof(MeshRenderer.texture), pictures), (nameof(MeshRenderer.sortOrder), 1))
            .With<Animation>((nameof(Animation.clips), clips));
    }

    private static Node Ear(string name, float x, float s) =>
        Node.Object(name).At(x, 0.36f * s, -0.01f)
            .With<MeshRenderer>((nameof(MeshRenderer.mesh), "Quad"), (nameof(MeshRenderer.size), new[] { 0.12f * s, 0.12f * s, 0f }), (nameof(MeshRenderer.texture), "Game/Effects/Textures/Fur"), (nameof(MeshRenderer.color), "#ffffffb0"));

    /// <summary>
    /// Ear colliders start disabled. Only x is scaled by the bunny's size; height and box stay
    /// fixed.
    /// </summary>
    private static Node EarCollider(string name, float x) =>
        Node.Object(name).At(x, 0.35f, 0f).With<BoxCollider>((nameof(BoxCollider.Size), new[] { 0.5f, 0.14f, 0.6f }), (nameof(BoxCollider.Enabled), false)).With<BunnyColHandler>();

    private static object Clip(string name, float length, params object[] tracks) => new { name, length, tracks };

    /// <summary>
    /// Times and values pair up by index, so both arrays need the same length. The parameter names
    /// become the object's member names, so renaming one changes the data.
    /// </summary>
    private static object Track(string target, string property, float[] times, float[] values) => new { target, property, times, values };

    private static object Pictures(float[] times, params string[] pictures) => new { target = "", property = "Picture", times, pictures };
}
