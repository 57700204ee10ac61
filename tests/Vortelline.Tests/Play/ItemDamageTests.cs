/*
 * Checks what a contact costs an item in hit points, and the collision count, sound and dust that
 * go with it. Most contact tests build a target and a striker with the PlayTest helpers and call
 * the target's contact handler directly, so no simulation decides the speed. The GetDamage tests
 * ask for the number alone. Expected values follow from speed times 110 with the fraction dropped,
 * then a factor for what strikes what.
 */
using System.Numerics;
using Vortelline.Level;
using Vortelline.Play;
using Vortelline.Platform;

namespace Vortelline.Tests.Play;

public class ItemDamageTests : PlayTest
{
    /// <summary>
    /// The dust tests count clones of this template, so it has to be in place before a bunny
    /// strikes.
    /// </summary>
    public ItemDamageTests() => Session.Current.Templates = new VLItems { BunnyDust = new GameObject("BunnyDust") };

    /// <summary>
    /// Frame 120 is the last one that is ignored. At 121 the same contact costs 66, so 1000 becomes
    /// 934, with one collision and one sound.
    /// </summary>
    [Theory]
    [InlineData(120, 1000, 0)]
    [InlineData(121, 934, 1)]
    public void ContactStart_SettlingPeriod_ChangesNothingUpToFrame120(int frame, int hpAfter, int colls)
    {
        InScene.Round.Frame = frame;
        OItem target = AddItem(0, ItemMatType.Wood, "Wood40x20");
        OItem striker = AddItem(1, ItemMatType.Stone, "Stone40x20");
        int soundsBefore = Sounds.Count;

        ColOf(target).OnContactStart(ContactWith(ColOf(target).GameObject.GetComponent<Collider>()!, ColOf(striker).GameObject.GetComponent<Collider>()!, 0.3f));

        Assert.Equal(hpAfter, target.Hp);
        Assert.Equal(colls, target.Collisions);
        Assert.Equal(colls, Sounds.Count - soundsBefore);
    }

    /// <summary>
    /// Stone at 0.3 gives 0.3 x 110 = 33, doubled to 66. Ice and the fox at 0.46 give 50.6, cut to
    /// 50, while 49.5 at 0.45 does nothing. Wood at 0.3 does nothing either.
    /// </summary>
    [Theory]
    [InlineData(1, 0.3f, 66)]
    [InlineData(0, 0.3f, 0)]
    [InlineData(2, 0.46f, 50)]
    [InlineData(2, 0.45f, 0)]
    [InlineData(276, 0.46f, 50)]
    public void GetDamageFromItem_ByStrikingMaterial(int strikerMat, float speed, int damage)
    {
        OItem target = AddItem(0, ItemMatType.Wood, "Wood40x20");
        OItem striker = AddItem(strikerMat, ItemMatType.Stone, "Stone40x20");

        Assert.Equal(damage, ColOf(target).GetDamageFromItem(striker, speed));
    }

    public static TheoryData<int, int> FavouriteMaterials() => new()
    {
        { BunnyKinds.Brown.Code, LevelMaterial.Wood },
        { BunnyKinds.White.Code, LevelMaterial.Stone },
        { BunnyKinds.Yellow.Code, LevelMaterial.Ice },
    };

    private static readonly int[] struckMaterials = [LevelMaterial.Wood, LevelMaterial.Stone, LevelMaterial.Ice, LevelMaterial.Fox40, LevelMaterial.Fox30, LevelMaterial.Fox20];

    /// <summary>
    /// Builds a fresh target and bunny on each call and returns the damage without applying it, so
    /// calls can be compared freely. The speed makes 100.5 after the factor 110, which is cut to
    /// 100; the half keeps float rounding away from the edge.
    /// </summary>
    private int BunnyHit(int bunnyMat, int itemMat)
    {
        OItem target = AddItem(itemMat, ItemMatType.Wood, "Wood40x20");
        (OBunny bunny, _) = AddBunny(bunnyMat, BunnyType.Blue);
        return ColOf(target).GetDamageFromBunny(bunny, 100.5f / 110f, Vector3.Zero);
    }

    // A kind with a favourite breaks it faster than anything else, and strikes every other block and fox alike.
    [Theory]
    [MemberData(nameof(FavouriteMaterials))]
    public void GetDamageFromBunny_AKindHitsItsFavouriteHardest_AndTheRestAlike(int bunnyMat, int favourite)
    {
        int[] others = struckMaterials.Where(m => m != favourite).Select(m => BunnyHit(bunnyMat, m)).ToArray();

        // The favourite must beat each of the other materials, and the single distinct value below
        // shows that those others are all equal.
        Assert.All(others, d => Assert.True(BunnyHit(bunnyMat, favourite) > d));
        Assert.Single(others.Distinct());
    }

    [Fact]
    public void GetDamageFromBunny_TheGreenBunnyHitsHardestOnEverything_AndAnUnknownKindWithItsEnergyAlone()
    {
        foreach (int material in struckMaterials)
        {
            int green = BunnyHit(BunnyKinds.Green.Code, material);
            Assert.All(BunnyKinds.All.Where(k => k != BunnyKinds.Green), k => Assert.True(green > BunnyHit(k.Code, material)));
            // Code 160 matches no bunny kind, so no factor applies and the bare 100 remains for
            // every material.
            Assert.Equal(100, BunnyHit(160, material));
        }
    }

    /// <summary>
    /// This bunny strikes wood with factor 6: 0.1 x 110 = 11 gives 66, while 8.8 at 0.08 is too
    /// weak to count. The two large speeds straddle the dust limit: 83333 x 6 = 499998 still puffs,
    /// 83334 x 6 = 500004 does full damage without dust.
    /// </summary>
    [Theory]
    [InlineData(0.08f, 0, 0)]
    [InlineData(0.1f, 66, 1)]
    [InlineData(83333.5f / 110f, 499998, 1)]
    [InlineData(83334.5f / 110f, 500004, 0)]
    public void GetDamageFromBunny_DustOnlyForCountedHitsUpTo499999(float speed, int damage, int puffs)
    {
        OItem target = AddItem(0, ItemMatType.Wood, "Wood40x20");
        (OBunny bunny, _) = AddBunny(154, BunnyType.Blue);

        Assert.Equal(damage, ColOf(target).GetDamageFromBunny(bunny, speed, new Vector3(3f, 4f, 0f)));
        Assert.Equal(puffs, CountObjects("BunnyDust(Clone)"));
        // The dust appears at the contact point's x and y, but at z = -1.
        if (puffs > 0) Assert.Equal(new Vector3(3f, 4f, -1f), Engine.Scene.Find("BunnyDust(Clone)")!.Transform.Position);
    }

    /// <summary>
    /// The static block carries material 0 like the wooden targets in this class, so it is the item
    /// type that must spare it. Speed 50 lies far above the speeds that hurt wood elsewhere here.
    /// </summary>
    [Theory]
    [InlineData(ItemMatType.Carrot, 999, "Carrot")]
    [InlineData(ItemMatType.Static, 0, "Static40x20")]
    public void ContactStart_CarrotsAndStaticBlocks_NeverDamagedOrSounded(ItemMatType type, int mat, string name)
    {
        OItem target = AddItem(mat, type, name);
        (_, BunnyHandler bunny) = AddBunny(158, BunnyType.Green);
        OItem stone = AddItem(1, ItemMatType.Stone, "Stone40x20");
        Collider own = ColOf(target).GameObject.GetComponent<Collider>()!;
        int soundsBefore = Sounds.Count;

        ColOf(target).OnContactStart(ContactWith(own, bunny.Body!.GetComponent<Collider>()!, 50f));
        ColOf(target).OnContactStart(ContactWith(own, ColOf(stone).GameObject.GetComponent<Collider>()!, 50f));

        Assert.Equal(1000, target.Hp);
        Assert.Equal(soundsBefore, Sounds.Count);
    }

    // What strikes is known by the parts it carries, whatever its object is called.
    [Theory]
    [InlineData("ground", "Ground", 1000)]
    [InlineData("a bare collider", "Wood40x10", 1000)]
    [InlineData("bunny", "BunnyBlueBody", 670)]
    [InlineData("bunny", "Ear", 670)]
    [InlineData("ice", "Ice20x20", 945)]
    [InlineData("ice", "Slab", 945)]
    public void ContactStart_ClassifiesTheOtherColliderByItsParts(string what, string name, int hpAfter)
    {
        OItem target = AddItem(0, ItemMatType.Wood, "Wood40x20");
        AddBunny(154, BunnyType.Blue);
        OItem ice = AddItem(2, ItemMatType.Ice, "Ice20x20");
        Collider other = what switch
        {
            "bunny" => InScene.Round.Bunnies[0].GO!.Transform.Find("BunnyBlueBody")!.GameObject.GetComponent<Collider>()!,
            "ice" => ColOf(ice).GameObject.GetComponent<Collider>()!,
            "ground" => Meets("ground"),
            _ => Collider("border"),
        };
        // Renamed only after the collider has been found, because the bunny's body is looked up by
        // its own name.
        other.GameObject.Name = name;

        // At 0.5 the energy is 55: the bunny's factor 6 takes 330 and leaves 670, ice takes the
        // plain 55 and leaves 945. Each is tried under two names with the same result.
        ColOf(target).OnContactStart(ContactWith(ColOf(target).GameObject.GetComponent<Collider>()!, other, 0.5f));

        Assert.Equal(hpAfter, target.Hp);
        // The contact counts as a collision even where it does no damage, as with the ground.
        Assert.Equal(1, target.Collisions);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 66)]
    public void ContactStay_CountsOnEvenRunningFramesWithoutSound(bool evenFrame, int damage)
    {
        // The round's running frames, not the process's: a play watched again starts later in the process.
        Engine.Frame();
        // Both values lie past frame 120, so only odd or even decides whether the stay counts.
        InScene.Round.Frame = evenFrame ? 122 : 121;
        OItem target = AddItem(0, ItemMatType.Wood, "Wood40x20");
        OItem striker = AddItem(1, ItemMatType.Stone, "Stone40x20");
        int soundsBefore = Sounds.Count;

        ColOf(target).OnContactStay(ContactWith(ColOf(target).GameObject.GetComponent<Collider>()!, ColOf(striker).GameObject.GetComponent<Collider>()!, 0.3f));

        Assert.Equal(1000 - damage, target.Hp);
        Assert.Equal(soundsBefore, Sounds.Count);
    }

    [Fact]
    public void ContactStart_WhilePaused_DoesNothing()
    {
        InScene.Round.Paused = true;
        OItem target = AddItem(0, ItemMatType.Wood, "Wood40x20");
        OItem striker = AddItem(1, ItemMatType.Stone, "Stone40x20");

        // The same contact costs 66 in a running round, so the untouched hit points and count come
        // from the pause.
        ColOf(target).OnContactStart(ContactWith(ColOf(target).GameObject.GetComponent<Collider>()!, ColOf(striker).GameObject.GetComponent<Collider>()!, 0.3f));

        Assert.Equal(1000, target.Hp);
        Assert.Equal(0, target.Collisions);
    }
}
