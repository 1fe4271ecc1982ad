using System.Collections;
using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// What starts cutscenes without a script asking: a field's intro on entry, a map object's cutscene when it shows
/// up, the party dungeons' short boss banner and the arena's camera intro; and the scene hooks of the manager.
/// </summary>
public partial class MovieSceneManager
{
    public const string INTRO_TRIGGER = "Intro";
    public const float SIMPLE_SHOW_UP_TIME = 2f;
    public const float SKIP_FIELD_INTRO_SPEED = 1000f;

    /// <summary>The join of the loaded scene has completed: its field intro may play.</summary>
    public void OnSceneJoinComplete()
    {
        var scenes = SceneManager.instance;
        var scene = scenes.IsAlive() ? scenes!.m_curSceneData : null;
        if (scene is not null)
            StartPlayFieldIntro((uint)scene.SceneID);
    }

    /// <summary>
    /// Places the camera behind the player, fades in, and plays the field's intro once per device and character;
    /// dungeon scenes never play one this way.
    /// </summary>
    public void StartPlayFieldIntro(uint fieldIndex)
    {
        var cameras = CameraController.instance;
        if (cameras.IsAlive())
        {
            cameras!.InitCamera();
            cameras.InitCameraPosFromPlayer(null, null);
        }
        if (m_screenFader.IsAlive())
            m_screenFader!.SetFadeToClear(FADE_TIME, 1f);
        int mapIndex = (int)fieldIndex;
        if (UserDataStorage.AccountLocalInfo.GetMovieScenePlay(mapIndex)
            || SceneDataTable.instance.Get(mapIndex)?.Type == SceneData.SceneType.Dungeon)
            return;
        var trigger = MovieSceneTriggerDataTable.instance.GetItem(fieldIndex, 0);
        if (trigger is null)
            return;
        var row = MovieSceneDataTable.instance.GetMovieSceneFromPool(trigger.MovieSceneIndex);
        if (row is null || IsPlayedMovieScene(row))
            return;
        PlayMoveScene(row.GroupIndex);
        UserDataStorage.AccountLocalInfo.SetMovieScenePlay(mapIndex);
        SetAsPlayedMovieScene(row);
    }

    /// <summary>A map object shown by a map event plays its cutscene, once per scene load.</summary>
    public void OnMapObjectShowUp(MapObjectData mapObjectData)
    {
        var scenes = SceneManager.instance;
        if (!scenes.IsAlive())
            return;
        uint objectIndex = MapObjectManager.ToFieldObjectIndex(mapObjectData.ID, scenes!.GetLoadSceneID());
        int sceneID = scenes.m_curSceneData?.SceneID ?? scenes.GetLoadSceneID();
        var trigger = MovieSceneTriggerDataTable.instance.GetItem((uint)sceneID, objectIndex);
        if (trigger is null)
            return;
        var row = MovieSceneDataTable.instance.GetMovieSceneFromPool(trigger.MovieSceneIndex);
        if (row is null)
            return;
        PlayMoveScene(row.GroupIndex);
        SetAsPlayedMovieScene(row);
    }

    /// <summary>In a party dungeon a monster's show-up only names it for two seconds and sets it attacking.</summary>
    public IEnumerator CO_MapObject_ShowUpSimple(MapObjectData mapObjectData)
    {
        if (mapObjectData.MapObjectType == MapObjectData.DataType.Monster && mapObjectData.m_mapObject.IsAlive())
        {
            var monster = mapObjectData.m_mapObject!.GetComponent<MonsterObject>();
            if (monster.IsAlive())
            {
                StartBossIntroUI(monster!);
                monster.SetAiState(AIStateTypes.Attack);
            }
        }
        yield return new WaitSeconds(SIMPLE_SHOW_UP_TIME);
        EndMovieSceneUI();
    }

    /// <summary>The arena's camera intro, run in the first frame after an arena scene has loaded.</summary>
    public void StartPlayIntro() => StartTask(CO_PlayIntro());

    private IEnumerator CO_PlayIntro()
    {
        StartMovieSceneMode(UIFlag.ALL);
        OffUILayerExcept([UIFrame.Layer.MOVIE_SCENE]);
        var cameras = CameraController.instance;
        if (cameras.IsAlive())
        {
            cameras!.InitCamera();
            cameras.API_SetTriggerOfTransformer(INTRO_TRIGGER);
        }
        if (m_screenFader.IsAlive())
            m_screenFader!.SetFadeToClear(FADE_TIME, 1f);
        while (cameras.IsAlive() && cameras!.CameraAnimatorScene)
            yield return null;
        EndMovieSceneMode();
        var ended = OnPlayerIntroEndedEvent;
        OnPlayerIntroEndedEvent = static () => { };
        ended();
        yield return null;
    }

    /// <summary>Runs an animated camera intro a thousand times faster, which finishes it at once.</summary>
    public void SkipFieldIntro()
    {
        var cameras = CameraController.instance;
        if (cameras.IsAlive() && cameras!.Transformer.IsAlive())
            cameras.Transformer!.Speed *= SKIP_FIELD_INTRO_SPEED;
    }

    /// <summary>After every scene load: the played record starts empty, and past the main scene every task stops.</summary>
    public void OnLevelWasLoaded_FromSceneManager()
    {
        ResetDungeonFinish();
        playedMovieSceneTriggers.Clear();
        var scenes = SceneManager.instance;
        if (scenes.IsAlive() && scenes!.GetLoadSceneID() == GameApp.MAIN_SCENE_ID)
            return;
        CanSkip = false;
        StopManagerTasks();
        m_WaitMovieScene = false;
    }
}
