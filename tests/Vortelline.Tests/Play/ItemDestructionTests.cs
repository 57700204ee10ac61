/*
 * Checks how an item's Update acts on the hit points in its record, and how a finished effect
 * removes itself. Each item test sets Hp directly, runs engine frames and looks at the item's
 * object, the spawned effect clones and the recorded sounds. Damage itself plays no part here; the
 * record is the only input.
 */
using System.Numerics;
using Vortelline.Level;
using Vortelline.Play;
using Vortelline.Platform;

namespace Vortelline.Tests.Play;

public class ItemDestructionTests : PlayTest
{
    /// <summary>
    /// Templates must be set before a frame runs, because the destruction clones its effect from
    /// them. Crash effects are looked up by material, the fox's has a field of its own.
    /// </summary>
    public ItemDestructionTests()
    {
        var foxDeath = new GameObject("FoxDeath");
        foxDeath.AddComponent<ParticleSystem>().duration = 1f;
        Session.Current.Templates = new VLItems
        {
            CrashEffects = new Dictionary<int, GameObject?> { [LevelMaterial.Wood] = new GameObject("WoodCrash") },
            FoxDeathEffect = foxDeath,
        };
    }

    /// <summary>
    /// One hit point left still keeps the block; exactly 0 already destroys it, and so does any
    /// overshoot below.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(-160000, false)]
    public void Update_HitPointsAtOrBelowZero_DestroyWithEffectAndSound(int hp, bool alive)
    {
        OItem wood = AddItem(0, ItemMatType.Wood, "Wood40x20", hp);
        wood.GO!.Transform.Position = new Vector3(2f, 3f, 0f);

        Engine.Frame();

        // A destroyed item is switched off, not removed, so its object can still be read here.
        Assert.Equal(alive, wood.GO.ActiveSelf);
        Assert.Equal(alive ? 0 : 1, CountObjects("WoodCrash(Clone)"));
        Assert.Equal(!alive, Sounds.Any(s => s.StartsWith("sbroke_wood", StringComparison.Ordinal)));
        if (!alive) Assert.Equal(new Vector3(2f, 3f, -1f), Engine.Scene.Find("WoodCrash(Clone)")!.Transform.Position);
    }

    [Fact]
    public void Update_WhilePaused_WaitsForTheFirstFrameAfter()
    {
        OItem fox = AddItem(276, ItemMatType.Fox, "Fox40", 0);
        InScene.Round.Paused = true;

        // Two paused frames with 0 hit points must leave the fox standing; the check is put off,
        // not dropped, and acts on the first running frame.
        Engine.Frame();
        Engine.Frame();
        Assert.True(fox.GO!.ActiveSelf);

        InScene.Round.Paused = false;
        Engine.Frame();
        Assert.False(fox.GO.ActiveSelf);
        Assert.Contains(Sounds, s => s.StartsWith("sfox_die", StringComparison.Ordinal));
        Assert.Equal(1, CountObjects("FoxDeath(Clone)"));
    }

    [Theory]
    [InlineData(ItemMatType.Carrot, 999)]
    [InlineData(ItemMatType.Static, 0)]
    public void Update_CarrotsAndStaticBlocks_AreNeverDestroyedByHitPoints(ItemMatType type, int mat)
    {
        // Starts at 0 hit points, which would destroy a wooden block in the next frame.
        OItem item = AddItem(mat, type, "Item", 0);

        Engine.Frame();

        Assert.True(item.GO!.ActiveSelf);
    }

    [Fact]
    public void Update_MirrorsTheRecordsHitPoints()
    {
        OItem wood = AddItem(0, ItemMatType.Wood, "Wood40x20", 700);
        Engine.Frame();
        // Written to the record, not to the handler; the handler's Hp has to catch up on the next
        // frame.
        wood.Hp = 350;
        Engine.Frame();

        Assert.Equal(350, wood.GO!.GetComponent<ItemHandler>()!.Hp);
    }

    [Fact]
    public void EffDestroyer_RemovesItsEffectOnceTheEmitterHasStopped()
    {
        var effect = new GameObject("Crash");
        var emitter = effect.AddComponent<ParticleSystem>();
        emitter.duration = 0.05f;
        emitter.burst = 2;
        emitter.lifetime = new Vector2(0.05f, 0.05f);
        effect.AddComponent<EffDestroyer>();
        Engine.Scene.Add(effect);

        // After one frame the emitter is still within its 0.05 second duration, so the object must
        // stay. Ten more frames take it past both the duration and the particles' lifetime.
        Engine.Frame();
        Assert.False(effect.IsDestroyed);
        for (int i = 0; i < 10; i++) Engine.Frame();
        Assert.True(effect.IsDestroyed);
    }
}
