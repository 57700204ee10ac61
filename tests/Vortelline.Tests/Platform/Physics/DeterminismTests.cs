using Vortelline.Platform;

namespace Vortelline.Tests.Platform.Physics;

public sealed class DeterminismTests : PhysicsTest
{
    // Changes when the solver settings, the scene below or Jitter itself change; then check the new
    // value by running twice in separate processes, and replace it.
    private const ulong KnownHash = 16228745851764550709UL;

    [Fact]
    public void SameScene_SteppedTwice_GivesBitIdenticalPoses()
    {
        ulong first = RunScene();
        Engine = new Engine(true, new ScriptedInput(Array.Empty<InputEvent>()), 0, new Vector2(1280, 720));
        ulong second = RunScene();

        Assert.Equal(first, second);
        Assert.Equal(KnownHash, first);
    }

    /// <summary>A pyramid knocked over by a fast box: many contacts, sleeping and waking.</summary>
    private ulong RunScene()
    {
        Ground();
        var all = new List<GameObject>();
        for (int row = 0; row < 5; row++)
        {
            for (int i = 0; i < 5 - row; i++) all.Add(Box($"Stone{row}_{i}", new Vector3(i * 1.05f + row * 0.525f, 0.5f + row, 0f)));
        }
        GameObject shot = Box("Bunny", new Vector3(-6f, 2f, 0f), 0.6f, 3f);
        all.Add(shot);
        Run(30);
        BodyOf(shot).ApplyImpulse(new Vector3(40f, 6f, 0f));
        Run(240);

        ulong hash = 14695981039346656037UL;
        foreach (GameObject o in all)
        {
            Vector3 p = o.Transform.Position;
            Quaternion q = o.Transform.Rotation;
            foreach (float f in new[] { p.X, p.Y, p.Z, q.X, q.Y, q.Z, q.W })
            {
                hash ^= BitConverter.SingleToUInt32Bits(f);
                hash *= 1099511628211UL;
            }
        }
        return hash;
    }
}
