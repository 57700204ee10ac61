/*
 * Checks what happens when something touches a carrot, how a carrot spins, and how the label
 * counts the items still in play. The tests call OnTriggerEnter and Update themselves instead of
 * waiting for the engine. Collecting shows in several places that must agree: the handler's Live
 * flag, the item record, the round's total and the hidden root object. The bonus sound follows the
 * round's total, not the carrot's place.
 */
using System.Numerics;
using Vortelline.Level;
using Vortelline.Play;
using Vortelline.Platform;

namespace Vortelline.Tests.Play;

public class CarrotTests : PlayTest
{
    // As the template makes it: the item's root and, below it, the spinning trigger, which placement hands the record.
    private CarrotHandler Carrot() => Carrot(out _);

    /// <summary>
    /// The handler must be on the child before SetRecord runs, because that call hands the record
    /// on to it.
    /// </summary>
    private CarrotHandler Carrot(out OItem item)
    {
        item = AddItem(LevelMaterial.Carrot, ItemMatType.Carrot, "Carrot");
        CarrotHandler carrot = item.GO!.Transform.GetChild(0).GameObject.AddComponent<CarrotHandler>();
        item.GO.GetComponent<ItemHandler>()!.SetRecord(item);
        return carrot;
    }

    /// <summary>
    /// The RigidBody is what makes a collider count as a moving body; fixed scenery has only the
    /// collider.
    /// </summary>
    private static Collider Body(string name)
    {
        Collider c = Collider(name);
        c.GameObject.AddComponent<RigidBody>();
        return c;
    }

    [Fact]
    public void Collect_FirstSecondAndThird_PlayTheirOwnSounds_WhateverTheirPlaces()
    {
        CarrotHandler[] carrots = { Carrot(), Carrot(), Carrot(), Carrot() };

        // Touched out of creation order, so a sound tied to a carrot's place would come out wrong.
        // The fourth touch adds no bonus sound, as there are only three.
        foreach (int i in new[] { 2, 0, 3, 1 }) carrots[i].OnTriggerEnter(Body("BunnyBlueBody"));

        Assert.Equal(new[] { "sbonus_1", "sbonus_2", "sbonus_3" }, Sounds.Where(s => s.StartsWith("sbonus_", StringComparison.Ordinal)));
        // The handler sits on the child, but it is the parent, the item's root, that gets hidden.
        Assert.All(carrots, c => Assert.False(c.GameObject.Parent!.ActiveSelf));
        Assert.Equal(0, CarrotsNumber.CountItems(InScene.Round));
    }

    /// <summary>
    /// What kind of body it is makes no difference: a bunny, a plank and a fox all collect, and the
    /// static piece without a RigidBody doesn't.
    /// </summary>
    [Theory]
    [InlineData("BunnyGreenBody", true, true)]
    [InlineData("Wood40x10", true, true)]
    [InlineData("Fox20", true, true)]
    [InlineData("Static40x10", false, false)]
    public void Collect_AnyMovingBody_ButNotFixedScenery(string other, bool body, bool collected)
    {
        CarrotHandler carrot = Carrot(out OItem item);

        carrot.OnTriggerEnter(body ? Body(other) : Collider(other));

        Assert.Equal(!collected, carrot.GameObject.Parent!.ActiveSelf);
        Assert.Equal(!collected, carrot.Live);
        Assert.Equal((collected, collected ? 1 : 0), (item.Collected, InScene.Round.CarrotsCollected));
    }

    [Fact]
    public void ACarrotWhoseObjectIsHidden_WithoutATouch_IsNotCollected_AndTheNextTouchedIsTheFirst()
    {
        Carrot(out OItem hidden);
        CarrotHandler touched = Carrot();
        // Hiding the object bypasses OnTriggerEnter, so the record stays uncollected. A total
        // taken from inactive objects would make the next touch the second and play sbonus_2.
        hidden.GO!.SetActive(false);

        touched.OnTriggerEnter(Body("Wood40x10"));

        Assert.Equal(1, InScene.Round.CarrotsCollected);
        Assert.False(hidden.Collected);
        Assert.Equal(["sbonus_1"], Sounds.Where(s => s.StartsWith("sbonus_", StringComparison.Ordinal)));
    }

    [Fact]
    public void Collect_OnlyOnce()
    {
        CarrotHandler carrot = Carrot();
        carrot.OnTriggerEnter(Body("Wood40x10"));
        // The carrot is already hidden by now, but a second contact can still be delivered by
        // hand.
        carrot.OnTriggerEnter(Body("Wood40x10"));
        Assert.Single(Sounds, s => s.StartsWith("sbonus_", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 0)]
    public void Spin_TurnsAboutEachAxisEveryUnpausedFrame(bool paused, int steps)
    {
        CarrotHandler carrot = Carrot();
        InScene.Round.Paused = paused;

        for (int i = 0; i < 3; i++) carrot.Update();

        // Spin is one angle used for all three axes, and each update multiplies one such step onto
        // the local rotation. Paused, the expected value stays the identity.
        Quaternion step = EulerMath.FromEuler(new Vector3(CarrotHandler.Spin));
        Quaternion expected = Quaternion.Identity;
        for (int i = 0; i < steps; i++) expected *= step;
        // Equal unit quaternions have a dot product of 1, so the limit leaves room for rounding
        // only.
        Assert.True(Quaternion.Dot(expected, carrot.Transform.LocalRotation) > 0.99999f, $"{carrot.Transform.LocalRotation}");
    }

    [Fact]
    public void CountItems_FallsForEveryItemThatLeavesPlay()
    {
        // Wood and fox count as well as carrots, so the label starts at 3 and falls to 1 once two
        // of the objects are hidden.
        OItem wood = AddItem(0, ItemMatType.Wood, "Wood40x10");
        OItem fox = AddItem(276, ItemMatType.Fox, "Fox40");
        Carrot();
        var label = new GameObject("ItemCount");
        UiText text = label.AddComponent<UiText>();
        CarrotsNumber counter = label.AddComponent<CarrotsNumber>();
        Engine.Scene.Add(label);

        // The label changes only when Update runs, so it is called again after the items are
        // hidden.
        counter.Update();
        Assert.Equal("3", text.text);
        wood.GO!.SetActive(false);
        fox.GO!.SetActive(false);
        counter.Update();
        Assert.Equal("1", text.text);
    }
}
