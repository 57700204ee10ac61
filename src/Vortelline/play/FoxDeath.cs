namespace Vortelline.Play;

/// <summary>A short flip-book of a fox's last moment; it removes itself when done, paused or not.</summary>
public class FoxDeath : Behaviour
{
    /// <summary>Frames at which phases 1 to 4 show; the object goes at <see cref="END_FRAME"/>.</summary>
    private static readonly int[] phaseFrames = { 4, 8, 12, 16 };

    public const int END_FRAME = 18;

    public Texture[] phases = Array.Empty<Texture>();

    [NoCopy] public int counter;

    public override void Start() => Show(0);

    public override void Update()
    {
        counter++;
        int phase = Array.IndexOf(phaseFrames, counter);
        if (phase >= 0) Show(phase + 1);
        else if (counter == END_FRAME) SceneManager.Destroy(GameObject);
    }

    private void Show(int phase)
    {
        if (phase >= phases.Length) return;
        MeshRenderer? renderer = GameObject.GetComponent<MeshRenderer>();
        if (renderer != null) renderer.texture = phases[phase];
    }
}
