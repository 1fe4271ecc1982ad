using System.Collections;
using Hearth;
using Hearth.Animation;
using Hearth.Graph;

namespace Ostrel;

/// <summary>
/// Carries out a cutscene's events: each public operation is an event function that data names exactly, with its
/// parameters taken by name from the row. It records what it changed, so that <see cref="Destroy"/> can undo it when
/// the cutscene ends.
/// </summary>
[Authored]
public partial class MovieSceneEventPlayer : Behaviour
{
    private readonly List<AnimationClip> animationClipList = [];

    /// <summary>The manager that plays through this player; set at the start of every cutscene.</summary>
    [NotAuthored] public MovieSceneManager? owner;

    private readonly List<NPCObject> NpcShowList = [];
    private readonly Dictionary<uint, List<FrameTask>> stateLoopCoroutines = [];
    private readonly List<MonsterObject> createdMobList = [];
    private readonly List<MonsterObject> statusModifiedMob = [];
    private readonly List<Zone> zones = [];
    private readonly Dictionary<string, SceneObject> movieSceneMangedObject = [];
    private readonly Dictionary<string, TweenUI_PlayerGroup> movieSceneMangedUITweenGroup = [];
    private readonly Dictionary<int, List<MapObjectData>> previewMobDic = [];

    [AnimationEventController_FunctionPlayer.NotCallableByName]
    public void SetOwner(MovieSceneManager manager) => owner = manager;

    /// <summary>Undoes what the cutscene's events left behind, before the cutscene's resources are released.</summary>
    [AnimationEventController_FunctionPlayer.NotCallableByName]
    public void Destroy()
    {
        PreviewMob_UnLoadAll();
        StopAllMobStateLoop();
        RestoreAllMobStatus();
        MobDestroyAll();
        AnimationClipDestroyAll();
        UISubtitle_Close();
        PrefabDestroyAll();
        RestoreAllZone();
        RemoveUIAll();
        CamEffectLUTRestore();
        PlayerShow(true);
        StopBGM();
        RestoreCamCullingMask();
        RestoreConfiguration();
    }

    /// <summary>Every recorded clip that still exists is unloaded.</summary>
    public void AnimationClipDestroyAll()
    {
        var resources = GameResourceManager.instance;
        foreach (var clip in animationClipList)
        {
            if (clip is not null && resources.IsAlive())
                resources!.UnloadAsset(clip);
        }
        animationClipList.Clear();
    }

    private void PrefabDestroyAll()
    {
        foreach (var prop in movieSceneMangedObject.Values)
            if (prop.IsAlive())
                EngineObject.Destroy(prop);
        movieSceneMangedObject.Clear();
    }

    private void RemoveUIAll()
    {
        foreach (var group in movieSceneMangedUITweenGroup.Values)
            if (group.IsAlive())
                EngineObject.Destroy(group.SceneObject);
        movieSceneMangedUITweenGroup.Clear();
    }

    /// <summary>Shows every NPC an event hid. Neither the cleanup nor the data runs it: the cutscenes' own rows show them.</summary>
    private void RestoreAllNPC()
    {
        foreach (var npc in NpcShowList)
            if (npc.IsAlive())
                npc.SceneObject.SetActive(true);
        NpcShowList.Clear();
    }

    private void RecordClip(AnimationClip clip)
    {
        if (!animationClipList.Contains(clip))
            animationClipList.Add(clip);
    }

    private static MonsterObject? FindMonster(uint id)
    {
        var monsters = MonsterManager.instance;
        var monster = monsters.IsAlive() ? monsters!.GetMonsterByFieldObjectID(id) : null;
        return monster.IsAlive() ? monster : null;
    }

    private static CharacterObject? LocalPlayer()
    {
        var player = CharacterManager.Player;
        return player.IsAlive() ? player : null;
    }

    /// <summary>A node of the actor's tree by exact name, breadth first; none when the name is not there.</summary>
    private static Transform? Bone(LivingObject actor, string bone) => actor.Transform.FindInChildren(bone);

    private IEnumerator CoAfter(float seconds, Action action)
    {
        yield return new WaitSeconds(seconds);
        action();
    }
}
