using Hearth;
using Share;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>Entering the game after character selection.</summary>
public partial class GameApp
{
    public const int INTRO_TUTORIAL_SCENE_ID = 50;

    public const int INTRO_TUTORIAL_INDEX = 100;

    /// <summary>The intro tutorial when it is still to do and switched on, else the character's last field.</summary>
    public static void StartGame()
    {
        if (TutorialManager.IsPlayIntroTutorial && TutorialManager.instance is { } tutorials && tutorials.IsAlive()
            && tutorials.Model.RemainTutorialIndices.Contains(INTRO_TUTORIAL_INDEX))
            LoadScene(INTRO_TUTORIAL_SCENE_ID);
        else
            LoadField();
    }

    public static void LoadField() => LoadFieldBySceneID(UserDataStorage.AccountInfo.Value?.LastMapIndex ?? 0);

    /// <summary>Scene 0 stands for the selected realm's first map.</summary>
    public static void LoadFieldBySceneID(int sceneID)
    {
        if (sceneID == 0)
            sceneID = FirstMapOfSelectedRealm();
        var loading = ClientLoading.instance;
        if (loading.IsAlive())
            loading.ReserveJoinField(sceneID, false, 0, HostObjective.NOT_SPECIFIED, false);
        LoadScene(sceneID);
    }

    private static void LoadScene(int sceneID)
    {
        var scenes = SceneManager.instance;
        if (scenes.IsAlive())
            scenes.LoadScene(sceneID);
    }

    private static int FirstMapOfSelectedRealm()
    {
        var realm = UserDataStorage.AccountInfo.Value?.SelectedRealm;
        var key = realm is { Index: 1 } ? "FirstMapEmpire" : "FirstMapAlliance";
        return CommonConfigDataTable.instance.GetItemFromPool(key).IntValue;
    }
}
