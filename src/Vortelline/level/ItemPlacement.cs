namespace Vortelline.Level;

/// <summary>Turns level records into scene objects: the template by material and shape, the pose, the mass factor.</summary>
public static class ItemPlacement
{
    public const int CarrotMat = 999;

    /// <summary>The template an item record places, or null; <paramref name="problem"/> names a bad shape.</summary>
    public static GameObject? TemplateFor(OItem item, out string? problem)
    {
        problem = null;
        string? material = null;
        string? message = null;
        if (item.IsStatic && item.Mat != CarrotMat) (material, message) = ("static", "static item problem (");
        else if (item.Mat == 0) (material, message) = ("wood", "Wood item problem (");
        else if (item.Mat == 1) (material, message) = ("stone", "stone item problem (");
        else if (item.Mat == 2) (material, message) = ("ice", "ice item problem (");
        if (material != null)
        {
            if (item.Shape is >= 0 and <= 11) return VLItems.Block(material, item.Shape);
            problem = message + item.Shape + ")";
            return null;
        }
        return item.Mat switch
        {
            276 => VLItems.Fox40,
            277 => VLItems.Fox30,
            278 => VLItems.Fox20,
            CarrotMat => VLItems.Carrot,
            _ => null,
        };
    }

    public static GameObject? TemplateFor(OBunny bunny) => bunny.Mat switch
    {
        154 => VLItems.BunnyBlue,
        155 => VLItems.BunnyYellow,
        156 => VLItems.BunnyBrown,
        157 => VLItems.BunnyWhite,
        158 => VLItems.BunnyGreen,
        _ => null,
    };

    public static void Place(OItem item)
    {
        GameObject? template = TemplateFor(item, out string? problem);
        if (problem != null) Log.Info(problem);
        if (template == null) return;
        float degrees = (float)(item.Angle * 57.29577951308232);
        item.GO = SceneManager.Instantiate(template, new Vector3(item.Position.X, item.Position.Y, 0f), EulerMath.FromEuler(new Vector3(0f, 0f, degrees)));
        item.GO.GetComponent<ItemHandler>()?.SetRecord(item);
        RigidBody? body = item.GO.GetComponentInChildren<RigidBody>();
        if (body != null) body.Mass *= item.Mat == 0 ? 1.2f : 1.5f;
    }

    public static void Place(OBunny bunny)
    {
        GameObject? template = TemplateFor(bunny);
        if (template == null)
        {
            Log.Info("Bunny " + bunny.Shape + " cannot find.");
            return;
        }
        bunny.GO = SceneManager.Instantiate(template);
        BunnyHandler? handler = bunny.GO.GetComponent<BunnyHandler>();
        if (handler != null && bunny.Mat == 157) handler.WhiteSpinCounter = -1;
        bunny.ApplyTransform();
        handler?.MakeKinematic(true);
        bunny.SendOrder();
        handler?.SetRecord(bunny);
    }
}
