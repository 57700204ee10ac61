/*
 * Checks that an FsSaveData component opens the store when its object joins the scene, and that
 * this object outlives a scene load. The save is written by hand and StartStore is not called, so
 * the settings read here depend on the component having started the store.
 */
using Vortelline.Persistence;
using Vortelline.Platform;

namespace Vortelline.Tests.Persistence;

public class StorageObjectTests : PersistenceTest
{
    [Fact]
    public void StorageObject_StartsTheStoreWhenCreated_AndSurvivesSceneLoads()
    {
        Directory.CreateDirectory(GameFolder);
        File.WriteAllBytes(SavePath, Encode(new SaveData().Add("music", 0)));
        var parent = new GameObject("Boot");
        var holder = new GameObject("Storage");
        holder.Transform.SetParent(parent.Transform);
        holder.AddComponent<FsSaveData>();

        Engine.Scene.Add(parent);

        // Music is on by default, so false proves that the file was read.
        Assert.False(VortelSave.GetMusic());
        // The holder went in as a child of Boot; cut loose, it can stay while the load removes
        // Boot.
        Assert.Null(holder.Parent);
        Func<string, IReadOnlyList<GameObject>?> scenes = Engine.Scene.SceneSource;
        Engine.Scene.SceneSource = _ => [];
        try
        {
            Engine.Scene.LoadSceneNow("Menu");
        }
        finally
        {
            Engine.Scene.SceneSource = scenes;
        }
        Assert.Contains(holder, Engine.Scene.Objects);
        Assert.DoesNotContain(parent, Engine.Scene.Objects);
        Prefs.SetInt("music", 1);
        Prefs.Save();
        Restart();
        Assert.True(VortelSave.GetMusic());
    }
}
