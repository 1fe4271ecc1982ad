/*
 * Finds living actors by shape and picks targets among them. The basic queries ask the physics
 * world for colliders, and Collect turns the hits into actors in m_tempTargets;
 * FindLivingObjectsInSphere then filters that same list by the targeting rules, and the selection
 * methods choose from what is left. Since the list is shared, a result must be used or copied
 * before the next query on this controller. Auto-battle adds a loop through ZoneManager: the zones
 * remembered after one query help decide whether the next one drops monsters. No match gives null,
 * not an empty list.
 */
using System.Numerics;
using Hearth;
using Hearth.Physics;

namespace Ostrel;

public partial class LivingObjectUtilityController
{
    private static int LivingObjectMask
    {
        get
        {
            var scenes = SceneManager.instance;
            return scenes.IsAlive() ? scenes.LayerMasks.LivingObject : new SceneLayerMaskCollection().LivingObject;
        }
    }

    private static int MapMask
    {
        get
        {
            var scenes = SceneManager.instance;
            return scenes.IsAlive() ? scenes.LayerMasks.Map : new SceneLayerMaskCollection().Map;
        }
    }

    public List<LivingObject>? FindLivingObjectsInSphere_Basic(Vector3 position, float radius, bool findOnlyAttackable, int? layerMask = null)
    {
        PhysicsUtility.OverlapSphere(out var colliders, out int count, position, radius, layerMask ?? LivingObjectMask);
        if (count == 0)
            return null;
        // Clearing empties any list a caller still holds from an earlier query; with no hits the
        // method returns before this and the old contents stay.
        m_tempTargets.Clear();
        for (int i = 0; i < count; i++)
            Collect(colliders[i], findOnlyAttackable);
        return Result();
    }

    public List<LivingObject>? FindLivingObjectsInSphereSweep_Basic(Vector3 position, float radius, Vector3 direction, float maxDistance, bool findOnlyAttackable,
        int? layerMask = null)
    {
        PhysicsUtility.SphereCastAll(out var hits, out int count, position, radius, direction, maxDistance, layerMask ?? LivingObjectMask);
        if (count == 0)
            return null;
        m_tempTargets.Clear();
        for (int i = 0; i < count; i++)
            Collect(hits[i].Collider, findOnlyAttackable);
        return Result();
    }

    /// <summary>A box of full size <paramref name="bounds"/> around <paramref name="center"/>, turned like the owner.</summary>
    public List<LivingObject>? FindLivingObjectsInCube_Basic(Vector3 center, Vector3 bounds, bool findOnlyAttackable, int? layerMask = null)
    {
        var half = bounds * 0.5f;
        // The sphere around the box, with half its diagonal as radius, is a rough first pass:
        // bounds of 2, 4 and 4 give halves of 1, 2 and 2 and a radius of 3. It covers the corners,
        // so the box test below just has to remove hits.
        PhysicsUtility.OverlapSphere(out var colliders, out int count, center, half.Length(), layerMask ?? LivingObjectMask);
        if (count == 0)
            return null;
        var min = center - half;
        var max = center + half;
        var inverse = Quaternion.Inverse(Owner.Transform.LocalRotation);
        m_tempTargets.Clear();
        for (int i = 0; i < count; i++)
        {
            var collider = colliders[i];
            if (!collider.IsAlive())
                continue;
            // Undoing the owner's rotation about center brings the collider into the box's own
            // axes, where plain min and max comparisons work.
            var local = Vector3.Transform(collider.Transform.Position - center, inverse) + center;
            // The box grows by this radius on each axis, so an actor whose edge reaches in counts;
            // other collider shapes are tested by their position alone.
            float r = collider switch
            {
                SphereCollider sphere => sphere.Radius,
                CapsuleCollider capsule => capsule.Radius,
                _ => 0f,
            };
            bool inside = local.Z >= min.Z - r && local.Z <= max.Z + r
                && local.Y >= min.Y - r && local.Y <= max.Y + r
                && local.X >= min.X - r && local.X <= max.X + r;
            if (inside)
                Collect(collider, findOnlyAttackable);
        }
        return Result();
    }

    /// <summary>
    /// Attackability is judged from the owner's side, and IsAttackable rejects the owner itself;
    /// with findOnlyAttackable false the owner may be in the result.
    /// </summary>
    private void Collect(Collider? collider, bool findOnlyAttackable)
    {
        if (!collider.IsAlive())
            return;
        var actor = collider.SceneObject.GetComponent<LivingObject>();
        if (!actor.IsAlive())
            return;
        if (findOnlyAttackable && !IsAttackable(actor))
            return;
        m_tempTargets.Add(actor);
    }

    private List<LivingObject>? Result() => m_tempTargets.Count > 0 ? m_tempTargets : null;

    /// <summary>The sphere query with the game's targeting rules: realm, immunity, auto-battle and quest zones, field bosses.</summary>
    public List<LivingObject>? FindLivingObjectsInSphere(Vector3 position, float radius, bool findOnlyAttackable)
    {
        if (findOnlyAttackable && !Owner.IsAttackable)
            return null;
        var list = FindLivingObjectsInSphere_Basic(position, radius, findOnlyAttackable, LivingObjectMask);
        if (list is null || list.Count == 0)
            return null;

        bool autoBattle = AI is PlayerController player && player.IsAlive() && player.IsAutoBattle;
        var quests = QuestManager.instance;
        bool questTargetMode = autoBattle && quests.IsAlive() && quests.IsAutoBattleForQuestTarget();
        var field = FieldManager.instance;
        // Monsters are dropped in two cases: quest auto-battle with no remembered battle zones
        // while the player is outside the quest's target zones, or a live FieldManager that is
        // tracing. A missing ZoneManager counts as no remembered zones. quests can be dereferenced
        // because questTargetMode is true only with a live QuestManager.
        bool dropMonsters = (questTargetMode && (ZoneManager.instance?.LastBattleZones.Count ?? 0) == 0 && !quests!.IsPlayerInQuestTargetZones())
            || (field.IsAlive() && field.IsTracing);

        // Runs backwards because RemoveAt shifts the later entries down; a forward loop would skip
        // the entry after each removal.
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (IsFilteredOut(list[i], dropMonsters, autoBattle, questTargetMode, quests))
                list.RemoveAt(i);
        }

        if (autoBattle)
            RememberBattleZones(list);
        return list.Count > 0 ? list : null;
    }

    private bool IsFilteredOut(LivingObject entry, bool dropMonsters, bool autoBattle, bool questTargetMode, QuestManager? quests)
    {
        if (dropMonsters && entry is MonsterObject)
            return true;
        var states = entry.Controllers?.StateController;
        if (states is not null && states.IsImmuneBy(Owner.UserType))
            return true;
        if (entry is not CharacterObject && m_Parent.BattleStateController is { } battle && battle.IsFriendRelationWith(entry))
            return true;
        var controller = entry.Controllers?.NController;
        // Concerns field bosses during auto-battle while conflict bosses are disabled. Outside
        // quest targeting they are dropped; with it, a MonsterObject stays if its live zone is a
        // quest target zone.
        if (autoBattle && controller.IsAlive() && controller.m_isFieldBoss && !ConflictManager.IsConflictBossEnabled)
        {
            if (!questTargetMode)
                return true;
            return entry is MonsterObject monster && !(monster.m_zone.IsAlive() && quests.IsAlive() && quests.IsTargetZone(monster.m_zone));
        }
        return false;
    }

    /// <summary>
    /// Leaves LastBattleZones holding the player's current zones if a found monster belongs to one
    /// of them, and cleared otherwise. The copy has to come before the loop, since Contains checks
    /// against the zones just copied.
    /// </summary>
    private static void RememberBattleZones(List<LivingObject> list)
    {
        if (list.Count == 0)
        {
            ZoneManager.instance?.ClearLastBattleZones();
            return;
        }
        ZoneManager.instance?.CopyCurPlayerZonesToLastBattleZones();
        foreach (var entry in list)
        {
            if (entry is MonsterObject monster && monster.m_zone.IsAlive() && ZoneManager.instance?.LastBattleZones.Contains(monster.m_zone) == true)
            {
                ZoneManager.instance?.ClearLastBattleZones();
                ZoneManager.instance?.CopyCurPlayerZonesToLastBattleZones();
                return;
            }
        }
        ZoneManager.instance?.ClearLastBattleZones();
    }

    public LivingObject? FindLivingObject_Nearest(Vector3 position, float radius, bool findOnlyAttackable)
    {
        var list = FindLivingObjectsInSphere(position, radius, findOnlyAttackable);
        if (list is null)
            return null;
        LivingObject? best = null;
        float bestDistance = float.MaxValue;
        foreach (var actor in list)
        {
            float d = Vector3.DistanceSquared(position, actor.Transform.Position);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = actor;
            }
        }
        return best;
    }

    public LivingObject? FindLivingObject_Neareast_AsTarget(float distance, bool findOnlyAttackable)
    {
        if (distance <= 0f)
            return null;
        // distance counts from the edge of the owner's collider: with radius 0.5 and distance 5
        // the query reaches 5.5 from its position.
        var nearest = FindLivingObject_Nearest(GetPosition(), OwnColliderRadius + distance, findOnlyAttackable);
        var aggro = m_Parent.AggroController;
        if (aggro is null)
            return null;
        // What is set and returned is the aggro controller's choice, not nearest itself, which may
        // be null here.
        aggro.SetEnemyAggro(nearest, 100);
        Owner.TargetObject = aggro.GetTargetObject();
        return Owner.TargetObject;
    }

    /// <summary>The nearest candidate, an actor behind weighing up to (W + 1) times its squared distance.</summary>
    public LivingObject? FindTarget_Nearest(Vector3 position, Vector3 forward, float radius, bool findOnlyAttackable)
    {
        var list = FindLivingObjectsInSphere(position, radius, findOnlyAttackable);
        if (list is null)
            return null;
        var app = GameApp.instance;
        float w = app.IsAlive() ? app.m_dirWeightForFindingMob : 2f;
        LivingObject? best = null;
        float bestWeight = float.MaxValue;
        foreach (var actor in list)
        {
            var d = position - actor.Transform.Position;
            d.Y = 0f;
            // d points from the actor to position, so with a level unit forward c is -1 for an
            // actor straight ahead and 1 for one straight behind. The factor then runs from 1 to w
            // + 1: with w = 2, an actor 3 m ahead weighs 9 and one 2 m behind weighs 4 * 3 = 12,
            // so the farther one wins.
            float c = d == Vector3.Zero ? 0f : Vector3.Dot(forward, Vector3.Normalize(d));
            float weight = d.LengthSquared() * (c * w + w + 2f) * 0.5f;
            if (weight < bestWeight)
            {
                bestWeight = weight;
                best = actor;
            }
        }
        return best;
    }

    public LivingObject? FindAttackableLivingObject_LowAngleAroundMe(float distance) =>
        FindAttackableLivingObject_LowAngle(GetPosition(), Owner.Transform.Forward, OwnColliderRadius + distance);

    public LivingObject? FindAttackableLivingObject_LowAngle(Vector3 position, Vector3 dir, float distance)
    {
        if (distance <= 0f)
            return null;
        var list = FindLivingObjectsInSphere(position, distance, true);
        if (list is null || list.Count == 0)
            return null;
        bool ownerIsPlayer = Owner == CharacterManager.Player;
        // With AllowPK off the local player is not given characters; removing them before the
        // count checks keeps the single-entry shortcut from returning one.
        if (ownerIsPlayer && !Configuration.AllowPK)
        {
            for (int i = list.Count - 1; i >= 0; i--)
            {
                if (list[i] is CharacterObject)
                    list.RemoveAt(i);
            }
        }
        if (list.Count == 0)
            return null;
        // A lone candidate is returned whatever its angle.
        if (list.Count == 1)
            return list[0];

        var forward = SafeNormalize(dir);
        LivingObject? bestCharacter = null, bestOther = null;
        float characterDot = float.MinValue, otherDot = float.MinValue;
        foreach (var actor in list)
        {
            float c = Vector3.Dot(SafeNormalize(actor.Transform.Position - position), forward);
            if (actor is CharacterObject)
            {
                if (c > characterDot)
                    (characterDot, bestCharacter) = (c, actor);
            }
            else if (c > otherDot)
            {
                (otherDot, bestOther) = (c, actor);
            }
        }

        bool autoBattle = AI is PlayerController player && player.IsAlive() && player.IsAutoBattle;
        // Outside the local player's auto-battle the better aligned of the two wins, and a tie
        // goes to the non-character. In auto-battle characters count only under AllowAutoPVP, and
        // then come before others even at a worse angle.
        if (!(ownerIsPlayer && autoBattle))
            return bestCharacter is not null && characterDot > otherDot ? bestCharacter : bestOther;
        if (UserDataStorage.AccountLocalInfo.AllowAutoPVP)
            return bestCharacter ?? bestOther;
        return bestOther;
    }

    /// <summary>
    /// Measures against the spawn points of the zone's living monsters, not the zone's outline.
    /// With collider radius 1 and ChaseRange 10, a target 10.5 from a spawn point is inside even if
    /// that monster has wandered off. A monster without a live controller is measured from where it
    /// stands.
    /// </summary>
    public bool CheckTargetInZone(LivingObject? target, Zone? zone)
    {
        if (!target.IsAlive() || !zone.IsAlive())
            return false;
        var position = target.Transform.Position;
        foreach (var monster in zone.m_monsterList)
        {
            if (!monster.IsAlive())
                continue;
            float range = ColliderRadiusOf(monster) + (monster.MonsterData?.Record?.ChaseRange ?? 0f);
            var spawn = monster.Controllers?.NController is { } controller && controller.IsAlive() ? controller.m_spawnPos : monster.Transform.Position;
            if (Vector3.Distance(position, spawn) < range)
                return true;
        }
        return false;
    }

    /// <summary>Every actor near one of the zone's monsters' spawn points; a list of its own, each actor once.</summary>
    public List<LivingObject>? FindCharacters(Zone? zone)
    {
        if (!zone.IsAlive())
            return null;
        // The sphere queries below overwrite m_tempTargets, so results are gathered in a separate
        // list. Spheres around neighbouring spawn points can overlap, hence the Contains check.
        var found = new List<LivingObject>();
        foreach (var monster in zone.m_monsterList)
        {
            if (!monster.IsAlive())
                continue;
            float range = ColliderRadiusOf(monster) + (monster.MonsterData?.Record?.ChaseRange ?? 0f);
            var spawn = monster.Controllers?.NController is { } controller && controller.IsAlive() ? controller.m_spawnPos : monster.Transform.Position;
            var list = FindLivingObjectsInSphere(spawn, range, false);
            if (list is null)
                continue;
            foreach (var actor in list)
            {
                if (!found.Contains(actor))
                    found.Add(actor);
            }
        }
        return found.Count > 0 ? found : null;
    }

    /// <summary>
    /// Vector3.Normalize turns a zero vector into NaN, which would spoil the comparisons of dot
    /// products; a zero vector gives a dot of 0 instead.
    /// </summary>
    private static Vector3 SafeNormalize(Vector3 v) => v == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(v);
}
