using Hearth;

namespace Ostrel;

/// <summary>Starting a scene change.</summary>
public partial class SceneManager
{
    /// <summary>
    /// Clears the managers that hold per-scene state and hands the load to the scene loader. An unknown id, or a row
    /// without a scene file, raises an error before anything is cleared.
    /// </summary>
    public bool LoadScene(int sceneID)
    {
        var sceneData = Singleton<SceneDataTable>.instance.Get(sceneID)
            ?? throw new InvalidOperationException("not found scene_id : " + sceneID);
        if (string.IsNullOrEmpty(sceneData.SceneFileName))
            throw new InvalidOperationException("not found scene_filename : " + sceneID);
        m_loadSceneID = sceneID;
        ClearManagersBeforeLoad();
        OnSceneLoadStart();
        var loader = ClientLoading.instance;
        if (loader.IsAlive())
            loader!.StartLoading(sceneID);
        else
            Log.Error("No scene loader is running; scene " + sceneID + " cannot be loaded.");
        return true;
    }

    private static void ClearManagersBeforeLoad()
    {
        var resources = GameResourceManager.instance;
        if (resources.IsAlive())
            resources!.ClearSpritePool();
        var sounds = SoundManager.instance;
        if (sounds.IsAlive())
            sounds!.UnregisterBGM(true);
        ActorManager.instance.Clear();
        BotManager.instance.Clear();
        var field = FieldManager.instance;
        if (field.IsAlive())
            field!.Clear();
        ConflictManager.Clear();
        var ui = UIManager.instance;
        if (ui.IsAlive())
        {
            ui!.DeleteAll();
            ui.PreviewSystem.Disable();
        }
        KillReceiveManager.instance.Clear();
        PartyManager.ClearAllParty();
    }
}
