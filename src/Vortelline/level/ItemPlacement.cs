/*
 * Picks a template for an item or bunny record, instantiates it in the round's scene and links the
 * new object and the record to each other. Items get their pose at creation and their body's mass
 * scaled by material; bunnies are posed afterwards and made kinematic. A record without a template
 * gets no object, so later code must accept a null GO, as GameInit's dressing of fixed blocks
 * does.
 */
namespace Vortelline.Level;

/// <summary>Turns level records into scene objects: the template by material and shape, the pose, the mass factor.</summary>
public static class ItemPlacement
{
    /// <summary>The template an item record places, or null; <paramref name="problem"/> names a bad shape.</summary>
    public static GameObject? TemplateFor(OItem item, out string? problem)
    {
        problem = null;
        VLItems templates = VLItems.Current;
        string? word = null;
        // The static flag outranks the material: LevelBuilder.Static writes stone records, yet
        // they take the static template. Carrots are exempt and fall through to the switch below.
        if (item.IsStatic && item.Mat != LevelMaterial.Carrot) word = BlockMaterials.StaticWord;
        else if (BlockMaterials.ByCode(item.Mat) is { } material) word = material.Word;
        if (word != null)
        {
            // The shape indexes the templates, so codes outside the size table are reported
            // instead of looked up.
            if (item.Shape >= 0 && item.Shape < VLItems.ShapeSizes.Length) return templates.Block(word, item.Shape);
            problem = ShapeProblem(word) + item.Shape + ")";
            return null;
        }
        return item.Mat switch
        {
            LevelMaterial.Fox40 => templates.Fox40,
            LevelMaterial.Fox30 => templates.Fox30,
            LevelMaterial.Fox20 => templates.Fox20,
            LevelMaterial.Carrot => templates.Carrot,
            _ => null,
        };
    }

    /// <summary>
    /// The material code selects the kind; the record's Type and Shape play no part.
    /// </summary>
    public static GameObject? TemplateFor(OBunny bunny) => BunnyKinds.ByCode(bunny.Mat) is { } kind ? VLItems.Current.Bunny(kind) : null;

    // The wood block's message starts with a capital, as the log has always had it.
    private static string ShapeProblem(string word) =>
        (word == BlockMaterials.Wood.Word ? char.ToUpperInvariant(word[0]) + word[1..] : word) + " item problem (";

    public static void Place(Scene scene, OItem item)
    {
        GameObject? template = TemplateFor(item, out string? problem);
        if (problem != null) Log.Info(problem);
        // An unknown material ends here without a log line, since only bad shapes set a problem.
        if (template == null) return;
        // Records hold radians, Euler angles are degrees: 1.5708 becomes about 90.
        float degrees = (float)(item.Angle * 57.29577951308232);
        item.GO = scene.Instantiate(template, new Vector3(item.Position.X, item.Position.Y, 0f), EulerMath.FromEuler(new Vector3(0f, 0f, degrees)));
        item.GO.GetComponent<ItemHandler>()?.SetRecord(item);
        RigidBody? body = item.GO.GetComponentInChildren<RigidBody>();
        // Multiplies the template's own mass, by 1.2 for wood and 1.5 for everything else.
        if (body != null) body.Mass *= BlockMaterials.MassFactorOf(item.Mat);
    }

    public static void Place(Scene scene, OBunny bunny)
    {
        GameObject? template = TemplateFor(bunny);
        if (template == null)
        {
            Log.Info("Bunny " + bunny.Shape + " cannot find.");
            return;
        }
        // Created without a pose; GO has to be set before ApplyTransform is called.
        bunny.GO = scene.Instantiate(template);
        BunnyHandler? handler = bunny.GO.GetComponent<BunnyHandler>();
        if (handler != null) BunnyKinds.ByCode(bunny.Mat)?.Ability.OnPlaced(handler);
        bunny.ApplyTransform();
        handler?.MakeKinematic(true);
        bunny.SendOrder();
        handler?.SetRecord(bunny);
    }
}
