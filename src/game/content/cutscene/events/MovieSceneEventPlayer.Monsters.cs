/*
 * Creates, moves, animates and destroys monsters for a cutscene's events. An event aimed at an
 * existing monster looks it up through FindMonster when it runs, and does nothing if none is
 * alive. What has to be undone is kept in shared collections: the monsters created, those whose
 * speed was changed, and the running state-loop tasks by monster index. Destroy empties these at
 * the end of the cutscene, stopping the loops and resetting speeds while the monsters still exist,
 * then destroying the created ones. Timed work runs as coroutines, which must check again after a
 * wait that the monster is still alive.
 */
using System.Collections;
using System.Numerics;
using Hearth;
using Hearth.Animation;
using Hearth.Navigation;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// The monster events. A created monster is registered under its field object index (id + scene id × 10000), and
/// every other event addresses monsters by that index.
/// </summary>
public partial class MovieSceneEventPlayer
{
    public const float MOB_IDLE_MOVE_RANGE = 50f;
    public const float MOB_MOVE_NAVMESH_DISTANCE = 10f;
    public const string MOB_OBJECT_PREFIX = "Mob";

    /// <summary>A field monster of a monster row at a map object id of this scene. The state parameter is carried, not applied.</summary>
    public void MobCreate(uint id, int monsterIndex, AIStateTypes state, Vector3 position, Vector3 rotation)
    {
        var monsters = MonsterManager.instance;
        if (!monsters.IsAlive())
            return;
        var record = new MapObjectData
        {
            MapObjectType = MapObjectData.DataType.Monster,
            Active = true,
            ID = (int)id,
            Position = position,
            Angle = rotation,
            IdleMoveRange = MOB_IDLE_MOVE_RANGE,
            isPreview = true,
        };
        var monster = monsters!.CreateMonster(monsterIndex, record, false);
        if (!monster.IsAlive())
            return;
        monster!.Transform.EulerAngles = rotation;
        monster.SceneObject.Name = MOB_OBJECT_PREFIX + id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Only monsters listed here are destroyed by MobDestroyAll; one that FindMonster returns
        // but this method did not create is left alone by that cleanup.
        createdMobList.Add(monster);
    }

    public void MobTransform(uint id, Vector3 position, Vector3 rotation)
    {
        var monster = FindMonster(id);
        if (monster is null)
            return;
        monster.Transform.Position = position;
        monster.Transform.Rotation = Euler.ToQuaternion(rotation);
    }

    /// <summary>
    /// Loop tasks and the speed record are not touched here: the state loop ends at its own IsAlive
    /// check, and RestoreAllMobStatus skips monsters that are gone.
    /// </summary>
    public void MobDestroy(uint id)
    {
        var monster = FindMonster(id);
        if (monster is null)
            return;
        if (MonsterManager.instance.IsAlive())
            MonsterManager.instance!.DestroyMonster(monster.SceneObject);
        createdMobList.Remove(monster);
    }

    public void MobDestroyAll()
    {
        var monsters = MonsterManager.instance;
        // The list is cleared after the walk; calling MobDestroy here would remove entries during
        // the enumeration and make it throw.
        foreach (var monster in createdMobList)
        {
            if (monster.IsAlive() && monsters.IsAlive())
                monsters!.DestroyMonster(monster.SceneObject);
        }
        createdMobList.Clear();
    }

    /// <summary>Ends the monster's state loops, then sets the state without the skill check.</summary>
    public void MobState(uint id, AIStateTypes state)
    {
        var monster = FindMonster(id);
        if (monster is null)
            return;
        // A loop left running would overwrite the new state at its next step.
        StopMobStateLoop(id);
        monster.Controllers?.LivingObjectUtilityController?.SetAiState(state, true, false);
    }

    /// <summary>Repeats a state on the monster for a while: after each delay the state plays its clip through, then Idle.</summary>
    public void MobStateLoop(uint id, AIStateTypes state, float delay, float length)
    {
        var monster = FindMonster(id);
        if (monster is null)
            return;
        // Two tasks serve one loop: this timer, listed under id, and the repeating task it starts,
        // listed under the monster's m_fieldMobIDInServer. StopMobStateLoop reaches both with one
        // call only while those two numbers are equal.
        AddMobStateLoop(id, StartTask(CoMobStateLoop(monster, state, delay, length)));
    }

    private IEnumerator CoMobStateLoop(MonsterObject monster, AIStateTypes state, float delay, float length)
    {
        uint index = monster.m_fieldMobIDInServer;
        var loop = StartTask(CoMobStateMainLoop(monster, state, delay));
        AddMobStateLoop(index, loop);
        yield return new WaitSeconds(length);
        // The repeat may be cut off in mid-clip, so Idle is set afterwards to keep the monster
        // from staying in the looped state.
        StopTask(loop);
        if (monster.IsAlive())
            monster.Controllers?.LivingObjectUtilityController?.SetAiState(AIStateTypes.Idle, true, false);
        // Drops the finished tasks and stops whatever else is listed for this monster: of two
        // overlapping loops lasting 5 and 8 seconds, the first to finish ends both.
        StopMobStateLoop(index);
    }

    /// <summary>
    /// With a delay of 2 s and a clip of 1.5 s, the state starts at about 2 s, Idle at 3.5 s and
    /// the state again at 5.5 s, plus transition time.
    /// </summary>
    private static IEnumerator CoMobStateMainLoop(MonsterObject monster, AIStateTypes state, float delay)
    {
        while (monster.IsAlive())
        {
            yield return new WaitSeconds(delay);
            var utility = monster.IsAlive() ? monster.Controllers?.LivingObjectUtilityController : null;
            utility?.SetAiState(state, true, false);
            yield return null;
            var animator = monster.IsAlive() ? monster.Controllers?.AnimationController?.Animator : null;
            yield return new WaitForTransition(animator);
            // Read only after the transition, when the current animator state is the new one;
            // earlier, the length could be that of the clip being left.
            if (animator.IsAlive())
                yield return new WaitSeconds(animator!.GetCurrentAnimatorStateInfo(0).Length);
            utility?.SetAiState(AIStateTypes.Idle, true, false);
        }
    }

    /// <summary>Adds a task to the list of a monster; a row cannot supply one.</summary>
    public void AddMobStateLoop(uint id, FrameTask mobStateMainLoop)
    {
        if (mobStateMainLoop is null)
            return;
        if (!stateLoopCoroutines.TryGetValue(id, out var tasks))
            stateLoopCoroutines[id] = tasks = [];
        tasks.Add(mobStateMainLoop);
    }

    public void StopMobStateLoop(uint id)
    {
        if (!stateLoopCoroutines.Remove(id, out var tasks))
            return;
        foreach (var task in tasks)
            StopTask(task);
    }

    public void StopAllMobStateLoop()
    {
        foreach (var tasks in stateLoopCoroutines.Values)
            foreach (var task in tasks)
                StopTask(task);
        stateLoopCoroutines.Clear();
    }

    /// <summary>The monster's move-speed modifier becomes its base speed times the scale: 1 doubles it, -0.5 halves it.</summary>
    public void MobMoveSpeed(uint id, float speedScale)
    {
        var monster = FindMonster(id);
        var data = monster?.LivingData;
        if (data is null)
            return;
        var speed = data.StatusBase[StatusData.StatusTypes.MovingSpeed]?.Value ?? 0f;
        var modifier = data.StatusModify[StatusData.StatusTypes.MovingSpeed];
        // Computed from the base speed, so repeated calls replace each other: at base 4, a scale
        // of 0.5 writes 2, and a later scale of 1 writes 4, not 6.
        if (modifier is not null)
            modifier.Value = speed * speedScale;
        data.CalcStatusCurrent();
        statusModifiedMob.Add(monster!);
    }

    /// <summary>
    /// Resets the modifier to 0 rather than to a remembered value, so a monster listed twice ends
    /// up the same.
    /// </summary>
    public void RestoreAllMobStatus()
    {
        foreach (var monster in statusModifiedMob)
        {
            var data = monster.IsAlive() ? monster.LivingData : null;
            if (data is null)
                continue;
            var modifier = data.StatusModify[StatusData.StatusTypes.MovingSpeed];
            if (modifier is not null)
                modifier.Value = 0f;
            data.CalcStatusCurrent();
        }
        statusModifiedMob.Clear();
    }

    /// <summary>Walks the monster to the nearest point of the navigation surface, as a server move order would.</summary>
    public void MobMove(uint id, Vector3 pos)
    {
        var monster = FindMonster(id);
        if (monster?.Controllers?.NController is not NetObjectController controller || !controller.IsAlive())
            return;
        // If no surface point lies within the search distance, the requested position is used as
        // given.
        var target = NavMesh.SamplePosition(pos, out var hit, MOB_MOVE_NAVMESH_DISTANCE) ? hit.Position : pos;
        controller.SetMoveToFromServer(monster.Transform.Position, target, 0);
        // Unlike the other state changes here, this passes false as the second argument, which
        // keeps the skill check.
        monster.Controllers?.LivingObjectUtilityController?.SetAiState(AIStateTypes.Idle, false, false);
    }

    /// <summary>Plays a preloaded clip in the monster's cutscene state once its animator has left its transition.</summary>
    public void MobAnimation(uint id, string clipPath)
    {
        var monster = FindMonster(id);
        var clip = owner.IsAlive() ? owner!.GetAnimationFromPool(clipPath) : null;
        if (monster is null || clip is null)
            return;
        StartTask(CoMobAnimation(monster, clip));
        // Recorded so that AnimationClipDestroyAll unloads the clip when the cutscene ends.
        RecordClip(clip);
    }

    private static IEnumerator CoMobAnimation(MonsterObject monster, AnimationClip clip)
    {
        yield return null;
        var animation = monster.IsAlive() ? monster.Controllers?.AnimationController : null;
        if (animation is null)
            yield break;
        yield return new WaitForTransition(animation.Animator);
        if (!monster.IsAlive())
            yield break;
        // The clip goes in before the state is entered, so that entering it plays this clip and
        // not the previous one.
        animation.ChangeAnimationClip(AnimState.MovieScene, clip);
        animation.SetAnimState(AnimState.MovieScene);
    }
}
