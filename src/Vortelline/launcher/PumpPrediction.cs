namespace Vortelline.Launcher;

/// <summary>The trajectory preview: a fading line and pulsing particles along the predicted path.</summary>
public static class PumpPrediction
{
    public static readonly int segmentCount = 20;
    public static readonly float segmentScale = 0.5f;

    public static bool show;
    public static GameObject? sightParticle;
    public static Vector3[] segments = Array.Empty<Vector3>();

    /// <summary>The launcher's constructor sets the preview up for the round.</summary>
    public static void Prepare()
    {
        GameObject? line = GameInit.Story == 2 ? VLItems.bunnyLineWhite : VLItems.bunnyLineBlack;
        sightParticle = line == null ? null : SceneManager.Instantiate(line);
        segments = Enumerable.Repeat(new Vector3(-1000f, -1000f, -1000f), segmentCount).ToArray();
    }

    /// <summary>Shows or hides the particles and moves them onto the path.</summary>
    public static void Update()
    {
    }
}
