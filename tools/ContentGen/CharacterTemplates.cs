namespace Vortelline.ContentGen;

/// <summary>Foxes of three sizes and the carrot: pictures on round bodies.</summary>
internal static class CharacterTemplates
{
    public static void Write(Output output)
    {
        foreach (int size in new[] { 20, 30, 40 }) output.Template($"Game/Materials/Fox/Fox{size}", Fox(size));
        output.Template("Game/Materials/Carrot/Carrot", Carrot());
    }

    private static Node Fox(int size)
    {
        string name = $"Fox{size}";
        float diameter = size / 40f;
        Node physical = Node.Object(name)
            .With("RigidBody", new { mass = 3f * diameter * diameter, angularDamping = 0.2f })
            .With("SphereCollider", new { radius = diameter / 2f, friction = 0.8f })
            .With("ItemColHandler", new { itemMatType = "fox" })
            .With("MeshRenderer", new { mesh = "Quad", size = new[] { diameter * 1.25f, diameter * 1.25f, 0f }, texture = "Game/Materials/Fox/Textures/Fox" });
        return Node.Object(name).With("ItemHandler", new { itemMatType = "fox" }).Child(physical);
    }

    // A carrot floats where it was placed and is collected by whatever enters its trigger.
    private static Node Carrot()
    {
        Node physical = Node.Object("Carrot")
            .With("SphereCollider", new { radius = 0.32f, isTrigger = true })
            .With("CarrotHandler")
            .With("MeshRenderer", new { mesh = "Quad", size = new[] { 0.8f, 0.8f, 0f }, texture = "Game/Materials/Carrot/Textures/Carrot" });
        return Node.Object("Carrot").With("ItemHandler", new { itemMatType = "carrot" }).Child(physical);
    }
}
