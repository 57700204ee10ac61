namespace Vortelline.Play;

/// <summary>A short flip-book of a fox's last moment; it removes itself when done, paused or not.</summary>
public class FoxDeath : Behaviour
{
    /// <summary>Frames at which phases 1 to 4 show; the object goes at <see cref="EndFrame"/>.</summary>
    private static readonly int[] phaseFrames = { 4, 8, 12, 16 };

    public const int EndFrame = 18;

    public Texture[] Phases = Array.Empty<Texture>();

    [NoCopy] public int Counter;

    public override void Start() => Show(0);

    public override void Update()
    {
        Counter++;
        int phase = Array.IndexOf(phaseFrames, Counter);
        if (phase >= 0) Show(phase + 1);
        else if (Counter == EndFrame) Scene.Destroy(GameObject);
    }

    private void Show(int phase)
    {
        if (phase >= Phases.Length) return;
        MeshRenderer? renderer = GameObject.GetComponent<MeshRenderer>();
        if (renderer != null) renderer.texture = Phases[phase];
    }
}
