/*
 * Checks the sound catalogue, whose entries are static and so outlive any one catalogue object or
 * engine. Two tests look at the real resource list, its names, order and loop flags; the others
 * write a small clip of their own and start a second catalogue, in the same engine or in a new
 * one, to see which object stays.
 */
using Vortelline.Audio;
using Vortelline.Platform;

namespace Vortelline.Tests.Audio;

public class CatalogueTests : AudioTest
{
    [Fact]
    public void ShippedResources_FillEveryEntry_WithTheNamesPlaybackReliesOn()
    {
        // Leaves the empty temporary root for the shipped files, and must come before the
        // catalogue loads. Dispose puts the earlier root back.
        Resources.Root = Path.Combine(AppContext.BaseDirectory, "resources");
        Resources.ClearCache();

        StartCatalogue();

        // 6 music entries, 83 sounds and 4 renamed sounds make 93; Distinct makes a repeated path
        // fail the count.
        Assert.Equal(93, MusicSounds.EntryPaths.Distinct().Count());
        Assert.Empty(Resources.Missing);
        Assert.Empty(Log.Errors);
        foreach (string path in MusicSounds.EntryPaths)
        {
            GameObject template = Assert.IsType<GameObject>(Resources.LoadTemplate(path));
            // The click cool-down and the menu music are recognised by these names.
            Assert.Equal(path[(path.LastIndexOf('/') + 1)..], template.Name);
            AudioSource source = Assert.IsType<AudioSource>(template.GetComponent<AudioSource>());
            Assert.True(source.clip is { Length: > 0f }, path);
            Assert.Equal(path.Contains("/Music/"), source.loop);
        }
        // These four are looked up by a key that differs from the file name, such as "sure" for
        // ssure; the menu music keeps its own name.
        Assert.Same(Resources.LoadTemplate("MusicSounds/Sound/GO/svortelline"), MusicSounds.Entry("vortel_line"));
        Assert.Same(Resources.LoadTemplate("MusicSounds/Sound/GO/sreinforcement"), MusicSounds.Entry("reinforcement"));
        Assert.Same(Resources.LoadTemplate("MusicSounds/Sound/GO/ssure"), MusicSounds.Entry("sure"));
        Assert.Same(Resources.LoadTemplate("MusicSounds/Sound/GO/snoMoreCoins"), MusicSounds.Entry("noMoreCoins"));
        Assert.Same(Resources.LoadTemplate("MusicSounds/Music/GO/mVL_menu_01"), MusicSounds.Entry("mVL_menu_01"));
    }

    [Fact]
    public void Sounds_LoadByResourceName_BetweenTheMusicAndTheRenamedOnes()
    {
        // Cuts off the 6 music paths in front and the 4 renamed ones at the end, leaving the part
        // that must be in ordinal order.
        string[] sounds = MusicSounds.EntryPaths.Skip(6).SkipLast(4).ToArray();

        Assert.All(MusicSounds.EntryPaths.Take(6), p => Assert.StartsWith("MusicSounds/Music/GO/", p));
        Assert.Equal(83, sounds.Length);
        Assert.Equal(sounds.Order(StringComparer.Ordinal), sounds);
    }

    [Fact]
    public void SecondCatalogueObject_DestroysItself_AndLoadsNothing()
    {
        WriteSound("swood1", 0.1f);
        MusicSounds first = StartCatalogue();
        GameObject? loaded = MusicSounds.Entry("swood1");
        // With the cache emptied, loading again would give a different object, so the Same check
        // below proves the second catalogue loaded nothing.
        Resources.ClearCache();

        MusicSounds second = StartCatalogue();

        Assert.False(first.GameObject.IsDestroyed);
        Assert.True(second.GameObject.IsDestroyed);
        Assert.Same(loaded, MusicSounds.Entry("swood1"));
        Assert.True(first.GameObject.SurvivesSceneLoad);
    }

    [Fact]
    public void InANewEngine_ANewCatalogueTakesOver()
    {
        WriteSound("smenu_click", 0.05f);
        StartCatalogue();
        // The first catalogue belongs to the old engine, so the next one must not take itself for
        // a duplicate and be destroyed.
        Engine = new Engine(true, new ScriptedInput(Array.Empty<InputEvent>()), 0, new System.Numerics.Vector2(1280, 720));

        MusicSounds next = StartCatalogue();
        RunFrames(1);
        MusicSounds.PlaySound(Engine.Scene, MusicSounds.Entry("smenu_click"));

        Assert.False(next.GameObject.IsDestroyed);
        Assert.Equal(["smenu_click"], MusicSounds.StartedSounds);
    }
}
