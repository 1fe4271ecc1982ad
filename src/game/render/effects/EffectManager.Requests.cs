/*
 * Turns the game's effect requests into pool requests. The CreateEffectAsync overloads that take a
 * helper work out a world pose and end in the first overload, which applies the player's effect
 * option and asks the pool for an instance; parenting and scaling wait for the completion
 * callback. Delayed spawns and expression rows run as tasks on the manager, wait, and then take
 * the same path, raising OnCreateLivingObjectEffect so that the owner's EffectController registers
 * the result. Preloading also uses this path and returns the instances at once. Damage numbers go
 * to the UI instead.
 */
using System.Collections;
using System.Numerics;
using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// The requests the game makes of the effect manager: effects placed at an actor's transforms, filtered by the
/// player's effect option, spawned after a delay that may run at the actor's animation speed, whole effect
/// expressions, the preloading of skill effects, and damage numbers.
/// </summary>
public partial class EffectManager
{
    public enum EffectDisplayLevels
    {
        Low = 0,
        Medium = 1,
        High = 2,
    }

    /// <summary>The core request at a world pose, after the effect option and the table check unless <paramref name="ignoreConfig"/>.</summary>
    public static GameObjectRequest? CreateEffectAsync(string name, LivingObject? owner, Vector3 position, Quaternion rotation, float destroyTime,
        bool ignoreConfig, bool ensureCreation, OnLoadCompleteCallback? onComplete, LOAD_PRIORITY priority, GameObjectRequest? requestInfo)
    {
        // A rejected request still calls onComplete, with null and before this method returns, so
        // callers must accept a null object and a null request.
        if (!ignoreConfig && IsFilteredOut(name, owner))
        {
            onComplete?.Invoke(name, null);
            return null;
        }
        // OnCreateEffect is first in the delegate chain, so it has run by the time the caller's
        // callback sees the object.
        OnLoadCompleteCallback completion = (_, obj) =>
        {
            if (obj is SceneObject made && made.IsAlive())
                OnCreateEffect(made);
        };
        if (onComplete is not null)
            completion += onComplete;
        return GetInstanceAsyncFromPool(name, position, rotation, ensureCreation, destroyTime, priority, completion, requestInfo);
    }

    private static bool IsFilteredOut(string name, LivingObject? owner)
    {
        var option = Configuration.EffectLevel;
        if (option == Configuration.EffectOption.OFF)
            return true;
        // JUSTME keeps effects owned by the player or by an actor whose target is the player: a
        // monster aiming at the player passes, one aiming at a bot is dropped. A request without a
        // live owner is not judged by this option.
        if (option == Configuration.EffectOption.JUSTME && owner.IsAlive())
        {
            var player = CharacterManager.Player;
            if (!ReferenceEquals(owner, player) && !ReferenceEquals(owner!.TargetObject, player))
                return true;
        }
        // A name without a table row is rejected whatever the option, unless the caller skipped
        // this check with ignoreConfig.
        return EffectDataTable.instance.GetByName(name) is null;
    }

    /// <summary>An effect at a helper's pose, made its child at the origin when linked.</summary>
    public static GameObjectRequest? CreateEffectAsync(string effectName, LivingObject? owner, Transform? helper, bool link, bool ignoreConfig,
        bool ensureCreation, OnLoadCompleteCallback? onComplete, LOAD_PRIORITY priority)
    {
        if (string.IsNullOrEmpty(effectName) || !helper.IsAlive())
        {
            onComplete?.Invoke(effectName, null);
            return null;
        }
        return CreateEffectAsync(effectName, owner, helper!.Position, helper.Rotation, 0f, ignoreConfig, ensureCreation, (path, obj) =>
        {
            if (obj is SceneObject made && made.IsAlive())
            {
                // The helper is checked again because it may have been destroyed while the
                // instance was loading.
                if (link && helper.IsAlive())
                {
                    made.Transform.SetParent(helper, worldPositionStays: true);
                    // Moves the effect to where the helper is now, not where it was at the
                    // request; the world rotation from the request is kept.
                    made.Transform.LocalPosition = Vector3.Zero;
                }
                // A linked effect therefore takes on the helper's scale: under a helper scaled by
                // 2 it is drawn twice as large.
                if (made.Transform.LocalScale != Vector3.One)
                    made.Transform.LocalScale = Vector3.One;
                onComplete?.Invoke(path, made);
                return;
            }
            onComplete?.Invoke(path, null);
        }, priority, null);
    }

    /// <summary>
    /// An index without a row becomes an empty name, which the overload above answers by calling
    /// onComplete with null.
    /// </summary>
    public static GameObjectRequest? CreateEffectAsync(int effectIndex, LivingObject? owner, Transform? helper, bool link, bool ignoreConfig,
        bool ensureCreation, OnLoadCompleteCallback? onComplete, LOAD_PRIORITY priority) =>
        CreateEffectAsync(EffectDataTable.instance.GetByIndex(effectIndex)?.Name ?? "", owner, helper, link, ignoreConfig, ensureCreation, onComplete, priority);

    /// <summary>An effect offset in the helper's frame, made its child with its world pose kept when linked.</summary>
    public static GameObjectRequest? CreateEffectAsync(string effectName, LivingObject? owner, Transform? helper, Vector3 offset, bool link,
        bool ignoreConfig, bool ensureCreation, OnLoadCompleteCallback? onComplete, LOAD_PRIORITY priority)
    {
        if (string.IsNullOrEmpty(effectName) || !helper.IsAlive())
        {
            onComplete?.Invoke(effectName, null);
            return null;
        }
        // The offset turns with the helper but is not multiplied by its scale. With the helper
        // turned 90 degrees about Y, an offset of (0, 0, 1) lands one unit along X.
        var position = helper!.Position + Vector3.Transform(offset, helper.Rotation);
        return CreateEffectAsync(effectName, owner, position, helper.Rotation, 0f, ignoreConfig, ensureCreation, (path, obj) =>
        {
            if (obj is SceneObject made && made.IsAlive())
            {
                // The local position is not zeroed here, since that would throw away the offset.
                if (link && helper.IsAlive())
                    made.Transform.SetParent(helper, worldPositionStays: true);
                if (made.Transform.LocalScale != Vector3.One)
                    made.Transform.LocalScale = Vector3.One;
                onComplete?.Invoke(path, made);
                return;
            }
            onComplete?.Invoke(path, null);
        }, priority, null);
    }

    /// <summary>An effect offset, scaled and turned in the helper's frame.</summary>
    public static void CreateEffectAsync(string effectName, LivingObject? owner, Transform? helper, Vector3 offset, Vector3 scale, Vector3 rotation,
        bool link, bool ignoreConfig, bool ensureCreation, OnLoadCompleteCallback? onComplete, LOAD_PRIORITY priority)
    {
        if (string.IsNullOrEmpty(effectName) || !helper.IsAlive())
        {
            onComplete?.Invoke(effectName, null);
            return;
        }
        // The rotation is added to the helper's Euler angles axis by axis: a helper yaw of 90 and
        // a rotation yaw of 45 give 135. With several axes involved this differs from multiplying
        // the two quaternions.
        var (position, turn) = Placement(helper!, offset, rotation);
        CreateEffectAsync(effectName, owner, position, turn, 0f, ignoreConfig, ensureCreation, (path, obj) =>
        {
            var made = obj as SceneObject;
            if (made.IsAlive())
            {
                if (link && helper.IsAlive())
                    made!.Transform.SetParent(helper, worldPositionStays: true);
                // Set after the parenting, so the scale is relative to the helper when linked.
                made!.Transform.LocalScale = scale;
            }
            onComplete?.Invoke(path, made.IsAlive() ? made : null);
        }, priority, null);
    }

    // The helper's Euler angles plus the rotation, and its position plus the offset turned by its rotation.
    private static (Vector3 Position, Quaternion Rotation) Placement(Transform helper, Vector3 offset, Vector3 rotation) =>
        (helper.Position + Vector3.Transform(offset, helper.Rotation), Euler.ToQuaternion(Euler.FromQuaternion(helper.Rotation) + rotation));

    /// <summary>Spawns an effect for an actor after a delay; the spawn registers it with the actor's effect controller.</summary>
    public static void CreateEffectWithDelay(string effectName, LivingObject? owner, Transform? helper, Vector3 offset, Vector3 scale, Vector3 rotation,
        float delay, float destroyTime, bool linkAnimation, bool link, bool ignoreConfig, EffectDisplayLevels effectDisplayLevel, LOAD_PRIORITY priority)
    {
        // Invalid input ends here silently, as there is no callback to inform. The task belongs to
        // the manager, which is what lets StopAllDelayCreations cancel it.
        var manager = instance;
        if (string.IsNullOrEmpty(effectName) || !helper.IsAlive() || !manager.IsAlive())
            return;
        manager!.StartTask(CoCreateEffectWithDelay(effectName, owner, helper, offset, scale, rotation, delay, destroyTime, linkAnimation, link, ignoreConfig,
            priority, null));
    }

    /// <summary>
    /// Waits out the delay, then places the effect where the helper stands at that moment. Unlike
    /// the direct overloads it needs a live owner, both at the start and after the wait; each early
    /// exit leaves a breadcrumb naming the cause.
    /// </summary>
    private static IEnumerator CoCreateEffectWithDelay(string effectName, LivingObject? owner, Transform? helper, Vector3 offset, Vector3 scale,
        Vector3 rotation, float delay, float destroyTime, bool linkAnimation, bool link, bool ignoreConfig, LOAD_PRIORITY priority, GameObjectRequest? request)
    {
        // Repeats the caller's checks because CreateEffect starts this task directly, without
        // checking the name or the owner.
        if (string.IsNullOrEmpty(effectName))
        {
            CrashReporter.LeaveBreadcrumb("[CoCreateEffectWithDelay] string.IsNullOrEmpty(effectName)");
            yield break;
        }
        if (!owner.IsAlive())
        {
            CrashReporter.LeaveBreadcrumb("[CoCreateEffectWithDelay] owner == null");
            yield break;
        }
        if (!helper.IsAlive())
        {
            CrashReporter.LeaveBreadcrumb("[CoCreateEffectWithDelay] helper == null");
            yield break;
        }
        // A delay of zero or less skips the loop, so the effect is requested without waiting a
        // frame.
        while (delay > 0f && owner.IsAlive())
        {
            yield return null;
            float step = Time.DeltaTime;
            // The owner may have gone during the yield, so it is checked before its controllers
            // are read.
            var animation = owner.IsAlive() ? owner!.Controllers?.AnimationController : null;
            // A linked delay runs at animation speed: at speed 2 and 0.1 seconds a frame, each
            // frame takes off 0.2, so a delay of 1 lasts about five frames instead of ten. At
            // speed 0 the delay stands still. Without an animation controller, plain game time
            // counts.
            if (linkAnimation && animation is not null)
                step *= animation.Speed;
            delay -= step;
        }
        // The loop also ends when the owner dies, so leaving it does not prove that the delay has
        // run out.
        if (!owner.IsAlive())
        {
            CrashReporter.LeaveBreadcrumb("[CoCreateEffectWithDelay] Second Check > owner == null");
            yield break;
        }
        if (!helper.IsAlive())
        {
            CrashReporter.LeaveBreadcrumb("[CoCreateEffectWithDelay] Second Check > helper == null");
            yield break;
        }
        var (position, turn) = Placement(helper!, offset, rotation);
        // The effect option is applied now, after the wait, so a change made during the delay
        // counts.
        CreateEffectAsync(effectName, owner, position, turn, destroyTime, ignoreConfig, false, (_, obj) =>
        {
            var made = obj as SceneObject;
            // Also reached when the effect option rejected the request, so this breadcrumb does
            // not always mean a failed load.
            if (!made.IsAlive())
            {
                CrashReporter.LeaveBreadcrumb(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                    "[CoCreateEffectWithDelay] Gameobject go == null. effect({0}) owner({1})", effectName, owner.IsAlive() ? owner!.Name : ""));
                return;
            }
            // Every EffectController hears this, and the owner's registers the effect, setting its
            // visibility and speed. Effects from the direct overloads do not raise it here.
            if (owner.IsAlive())
                OnCreateLivingObjectEffect(made!, owner!, effectName, linkAnimation);
            // Set before the parenting, the reverse of the overload that takes a scale, where the
            // value is relative to the helper.
            made!.Transform.LocalScale = scale;
            if (link && helper.IsAlive())
                made.Transform.SetParent(helper, worldPositionStays: true);
        }, priority, request);
        yield return null;
    }

    /// <summary>Plays every row of an expression at its attach point on the target; null when a point is missing.</summary>
    public static List<GameObjectRequest>? CreateEffect(EffectExpressionData expressionData, LivingObject? ownerLivingObject, LivingObject? targetLivingObject,
        Transform? targetHelper, LOAD_PRIORITY priority)
    {
        // The target supplies the attach points, while the owner's animation speed drives the
        // delays and the owner's controller registers the effects. The list returns at once,
        // before delayed rows have spawned.
        var manager = instance;
        var requests = new List<GameObjectRequest>();
        foreach (var row in expressionData.EffectAttachDatas)
        {
            var point = targetLivingObject.IsAlive()
                ? AnimationEventController_EffectPlayer.AttachNode(targetLivingObject!, row.AttachType, targetHelper)
                : null;
            // A missing point ends the whole call, but the tasks of earlier rows have already been
            // started and go on.
            if (!point.IsAlive())
                return null;
            var offset = row.Offset;
            if (row.UseRadius)
            {
                // Chooses whose collider widens the offset: the owner's for the user points, the
                // target's for the target points. Other attach types get no shift.
                var radiusOwner = row.AttachType switch
                {
                    EffectAttachTypes.User or EffectAttachTypes.UserHit => ownerLivingObject,
                    EffectAttachTypes.Target or EffectAttachTypes.TargetHit => targetLivingObject,
                    _ => null,
                };
                var ai = radiusOwner.IsAlive() ? radiusOwner!.Controllers?.NController : null;
                // Pushes the effect out along the attach point's own Z axis by half the radius: a
                // radius of 2 adds 1 to offset.Z. Placement later turns this with the point.
                if (ai.IsAlive())
                    offset.Z += ai!.m_colliderRadius * 0.5f;
            }
            // Created before the delay so that the caller holds a request for the row while its
            // task is still waiting; the task later passes the same object to the pool.
            var request = new GameObjectRequest(row.EffectAssetName);
            requests.Add(request);
            if (manager.IsAlive())
                manager!.StartTask(CoCreateEffectWithDelay(row.EffectAssetName, ownerLivingObject, point, offset, row.Scale, row.Rotation, row.CreateDelay,
                    row.DestroyTime, row.LinkAnimationSpeed, row.LinkType == EffectLinkTypes.Link, false, priority, request));
        }
        return requests;
    }

    /// <summary>Cancels every pending delayed creation of every actor.</summary>
    public static void StopAllDelayCreations()
    {
        var manager = instance;
        // This stops whatever tasks run on the manager, not just the ones started by the methods
        // here.
        if (manager.IsAlive())
            manager!.StopAllTasks();
    }

    public static void PreLoadCharacterEffects(LOAD_PRIORITY priority)
    {
        var player = CharacterManager.Player;
        if (player.IsAlive())
            PreLoadCharacterEffects(player!, priority);
    }

    public static void PreLoadCharacterEffects(CharacterObject character, LOAD_PRIORITY priority)
    {
        // Without a skill controller there is nothing to preload.
        var skills = character.Controllers?.ActiveSkillController;
        if (skills is null)
            return;
        var at = character.Transform;
        foreach (var skill in skills.Attacks)
            PreLoadCharacterSkillEffect(skill, at, priority);
        foreach (var skill in skills.Skills)
            PreLoadCharacterSkillEffect(skill, at, priority);
        // The evade skill is a single one and may be null, which the callee accepts.
        PreLoadCharacterSkillEffect(skills.SkillEvade, at, priority);
        foreach (var skill in skills.SkillSpecialize)
            PreLoadCharacterSkillEffect(skill, at, priority);
    }

    /// <summary>Caches the templates of a skill's trigger effects and leaves one idle instance of each in the pool.</summary>
    public static void PreLoadCharacterSkillEffect(Skill? skill, Transform trs, LOAD_PRIORITY priority)
    {
        // Covers a null skill, null triggers and an empty trigger list in one test.
        if (skill?.Triggers is not { Count: > 0 } triggers)
            return;
        foreach (var trigger in triggers)
        {
            foreach (var row in trigger.Effects)
            {
                var name = row.EffectAssetName;
                // The player is passed as owner, so JUSTME lets the preload through, while OFF
                // rejects it and nothing is cached. The callback then receives null and does
                // nothing.
                CreateEffectAsync(name, CharacterManager.Player, trs, true, false, true, (_, obj) =>
                {
                    // Returned as soon as it arrives, since the instance is wanted in the pool and
                    // not on screen.
                    if (obj is SceneObject made && made.IsAlive())
                        ReturnToPool(name, made);
                }, priority);
            }
        }
    }

    public static void PreLoadCharacterPreviewEffects(int characterIndex, LOAD_PRIORITY priority)
    {
        var manager = instance;
        var row = CharacterDataTable.instance.GetItemFromPool(characterIndex);
        if (!manager.IsAlive() || row is null)
            return;
        // The manager's own transform serves as the helper, because a preview is given by table
        // index and has no actor to attach to.
        PreLoadCharacterSkillEffect(SkillDataTable.instance.GetSkill(row.RefPreviewSkillEffect), manager!.Transform, priority);
    }

    public static void CreateEffectDamage(float damage, LivingObject? attacker, LivingObject target, Transform? targetLink) =>
        CreateEffectDamage(damage, attacker, target, targetLink, UI_Damage.EffectType.NONE);

    /// <summary>A floating number on the loaded damage display, the amount truncated toward zero.</summary>
    public static void CreateEffectDamage(float damage, LivingObject? attacker, LivingObject target, Transform? targetLink, UI_Damage.EffectType effectType)
    {
        var ui = UIManager.instance;
        // If the display is not loaded, the number is dropped, not queued. The effect option plays
        // no part here.
        var display = ui.IsAlive() ? ui!.GetLoadedUI<UI_DamageManager>() : null;
        // The cast cuts off the fraction without rounding: 12.9 is shown as 12, and 0.5 as 0.
        if (display.IsAlive())
            display!.ShowDamage((long)damage, attacker, target, targetLink, effectType);
    }
}
