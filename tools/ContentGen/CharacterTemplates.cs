/*
 * Writes three fox templates and one carrot template. Each is a root with an ItemHandler over a
 * physical child of the same name that holds the collider, the handler and the picture. Foxes get
 * a rigid body and damage pictures; the carrot has neither.
 */
namespace Vortelline.ContentGen;

/// <summary>Foxes of three sizes and the carrot: pictures on round bodies.</summary>
internal static class CharacterTemplates
{
    private const string FoxPictures = "Game/Materials/Fox/Textures/";

    public static void Write(Output output)
    {
        foreach (int size in new[] { 20, 30, 40 }) output.Template($"Game/Materials/Fox/Fox{size}", Fox(size));
        output.Template("Game/Materials/Carrot/Carrot", Carrot());
    }

    private static Node Fox(int size)
    {
        string name = $"Fox{size}";
        // Sizes are level units, 40 to a scene unit: 20, 30 and 40 become 0.5, 0.75 and 1.
        float diameter = size / 40f;
        // Mass grows with the square of the diameter, giving 0.75, about 1.69 and 3. The picture
        // is a quarter wider than the collider, so its rim can overlap a block without a contact.
        Node physical = Node.Object(name)
            .With<RigidBody>((nameof(RigidBody.Mass), 3f * diameter * diameter), (nameof(RigidBody.AngularDamping), 0.2f))
            .With<SphereCollider>((nameof(SphereCollider.Radius), diameter / 2f), (nameof(SphereCollider.Friction), 0.8f))
            .With<ItemColHandler>((nameof(ItemColHandler.ItemMatType), nameof(ItemMatType.Fox)))
            .With<MeshRenderer>((nameof(MeshRenderer.mesh), "Quad"), (nameof(MeshRenderer.size), new[] { diameter * 1.25f, diameter * 1.25f, 0f }), (nameof(MeshRenderer.texture), FoxPictures + "Fox"))
            .With<DamageLook>((nameof(DamageLook.Stages), new[] { FoxPictures + "Fox", FoxPictures + "FoxBruised", FoxPictures + "FoxHurt" }), (nameof(DamageLook.Flash), true));
        return Node.Object(name).With<ItemHandler>((nameof(ItemHandler.ItemMatType), nameof(ItemMatType.Fox))).Child(physical);
    }

    // A carrot floats where it was placed and is collected by whatever enters its trigger.
    private static Node Carrot()
    {
        // The trigger is 0.64 across under a picture of 0.8, so touching the picture's edge is not
        // yet collecting it.
        Node physical = Node.Object("Carrot")
            .With<SphereCollider>((nameof(SphereCollider.Radius), 0.32f), (nameof(SphereCollider.IsTrigger), true))
            .With<CarrotHandler>()
            .With<MeshRenderer>((nameof(MeshRenderer.mesh), "Quad"), (nameof(MeshRenderer.size), new[] { 0.8f, 0.8f, 0f }), (nameof(MeshRenderer.texture), "Game/Materials/Carrot/Textures/Carrot"));
        return Node.Object("Carrot").With<ItemHandler>((nameof(ItemHandler.ItemMatType), nameof(ItemMatType.Carrot))).Child(physical);
    }
}
