/*
 * Holds the tutorial's wording against the damage code: for each bunny kind it measures a hit on
 * wood, stone and ice, then checks that the kind's page names the material or materials hurt most.
 */
using System.Numerics;
using Vortelline.Frontend;
using Vortelline.Level;
using Vortelline.Platform;

namespace Vortelline.Tests.Play;

/// <summary>The shipped tutorial pages tell of a bunny's strongest hits what the damage table does.</summary>
public class TutorialWordsTests : PlayTest
{
    public TutorialWordsTests() => Session.Current.Templates = new VLItems { BunnyDust = new GameObject("BunnyDust") };

    public static TheoryData<int, BunnyType> KindPages => new()
    {
        { 6, BunnyType.Brown },
        { 12, BunnyType.Yellow },
        { 18, BunnyType.White },
        { 24, BunnyType.Green },
    };

    [Theory]
    [MemberData(nameof(KindPages))]
    public void AKindsPage_NamesTheMaterialItsHitsCountMostAgainst(int round, BunnyType kind)
    {
        Tutorial page = Resources.LoadTemplate("Game/Tutorials/Tutorial")!.GetComponent<Tutorial>()!;
        // Rounds and Texts run in parallel; a round without a page gives index -1, and the lookup
        // throws.
        string words = page.Texts[Array.IndexOf(page.Rounds, round)];
        (OBunny bunny, _) = AddBunny(BunnyKinds.Of(kind).Code, kind);
        var damage = new Dictionary<string, int>();
        foreach ((string name, int material) in new[] { ("wood", LevelMaterial.Wood), ("stone", LevelMaterial.Stone), ("ice", LevelMaterial.Ice) })
        {
            // Type and name stay the same for all three targets, so only the material can make the
            // damage differ.
            OItem target = AddItem(material, ItemMatType.Wood, "Wood40x20");
            damage[name] = ColOf(target).GetDamageFromBunny(bunny, 1f, Vector3.Zero);
        }

        int most = damage.Values.Max();
        string[] strongest = damage.Where(d => d.Value == most).Select(d => d.Key).ToArray();
        // If all three tie, the page must say "every material". Otherwise, with damage of say 5, 9
        // and 5, it must say "against stone" and name neither other.
        if (strongest.Length == damage.Count) Assert.Contains("every material", words);
        else Assert.Equal(strongest, damage.Keys.Where(m => words.Contains("against " + m, StringComparison.Ordinal)).ToArray());
    }
}
