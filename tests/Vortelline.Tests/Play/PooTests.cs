/*
 * Checks what a bomb does to the thing it strikes and whether the strike uses it up. Poo puts a
 * fresh bomb in the scene, and each test then hands OnContactStart a contact of its own making
 * instead of waiting for the physics to bring one. One more frame runs before hit points and
 * destruction are read.
 */
using System.Numerics;
using Vortelline.Level;
using Vortelline.Play;
using Vortelline.Platform;

namespace Vortelline.Tests.Play;

public class PooTests : PlayTest
{
    // As the template makes it: a root with the bomb below it, well away from the items so only the test's contact reaches it.
    private PooHandler Poo()
    {
        var root = new GameObject("Poo(Clone)");
        var bomb = new GameObject("Poo");
        bomb.Transform.SetParent(root.Transform);
        root.Transform.Position = new Vector3(100f, 100f, 0f);
        bomb.AddComponent<SphereCollider>();
        bomb.AddComponent<RigidBody>().UseGravity = false;
        PooHandler poo = bomb.AddComponent<PooHandler>();
        Engine.Scene.Add(root);
        // After this frame the bomb is expected in Round.Poos, which the damage test asserts
        // before it strikes.
        Engine.Frame();
        return poo;
    }

    [Theory]
    [InlineData(LevelMaterial.Wood, ItemMatType.Wood, "Wood40x10", 160000)]
    [InlineData(LevelMaterial.Fox40, ItemMatType.Fox, "Fox40", 160000)]
    [InlineData(LevelMaterial.Stone, ItemMatType.Static, "Static40x10", 0)]
    public void Strike_DamagesTheMovableBlockOrFoxItBurstsOn(int mat, ItemMatType type, string name, int damage)
    {
        // The hit points exceed the damage so that the loss can be read in full: wood and fox drop
        // from 200000 to 40000, while static stone loses nothing though the bomb still bursts.
        OItem item = AddItem(mat, type, name, hp: 200000);
        PooHandler poo = Poo();
        Assert.Contains(poo.GameObject, InScene.Round.Poos);

        poo.OnContactStart(ContactWith(poo.GameObject.GetComponent<Collider>()!, ColOf(item).GameObject.GetComponent<Collider>()!, 3f));
        Engine.Frame();

        Assert.Equal(200000 - damage, item.Hp);
        Assert.True(poo.GameObject.IsDestroyed);
        Assert.DoesNotContain(poo.GameObject, InScene.Round.Poos);
        Assert.Contains("spilot_boom", Sounds);
    }

    [Theory]
    [InlineData("ground", true)]
    [InlineData("border", true)]
    [InlineData("bunny", false)]
    public void Strike_OnTheGroundOrABorderBurstsHarmlessly_ButBunniesDoNotStopIt(string other, bool bursts)
    {
        // This block is in the round but is not what the bomb touches, so its unchanged hit points
        // show that a burst elsewhere costs it nothing.
        OItem bystander = AddItem(LevelMaterial.Wood, ItemMatType.Wood, "Wood40x10", hp: 200000);
        PooHandler poo = Poo();

        poo.OnContactStart(ContactWith(poo.GameObject.GetComponent<Collider>()!, Meets(other), 3f));
        Engine.Frame();

        Assert.Equal(bursts, poo.GameObject.IsDestroyed);
        Assert.Equal(200000, bystander.Hp);
    }
}
