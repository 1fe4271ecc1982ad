/*
 * Keeps the zone's monster list and acts on it as a group. Attaching a monster lists it, links it
 * back to the zone and, through AttachMonster, subscribes to its AI state changes; detaching
 * undoes this. Each reported death rechecks the list and may set the cleared flag, which a respawn
 * resets. A held group state is stored once and pushed onto the monsters again by every Update
 * until it is released.
 */
using System.Numerics;
using Hearth;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>The monsters attached to a zone: switching them, holding them in one state, respawning and killing them.</summary>
public partial class Zone
{
    [Hearth.Graph.NotAuthored] public readonly List<MonsterObject> m_monsterList = [];

    /// <summary>
    /// None means no hold; any other state is reapplied on each Update.
    /// </summary>
    [Hearth.Graph.NotAuthored] public AIStateTypes m_monsterGroupAIState = AIStateTypes.None;

    private bool m_clearMonster;

    /// <summary>Set once every switched-on monster of the zone has died; a respawn clears it.</summary>
    public bool IsClearMonster => m_clearMonster;

    public MonsterObject? FieldBossObject { get; private set; }

    public MonsterObject? BossObject { get; private set; }

    /// <summary>
    /// The controller decides how much is done: without a live one the monster is still listed and
    /// linked to the zone, but it raises no state changes here and is not recorded as a boss.
    /// </summary>
    public void AttachMonster(MonsterObject monster)
    {
        m_monsterList.Add(monster);
        var controller = monster.Controllers?.NController;
        if (controller.IsAlive())
            controller!.AIStateChanged += OnMonsterAIStateChanged;
        monster.m_zone = this;
        // Monsters can arrive after SetZoneActive has run, so the stored flag is applied here. An
        // active zone leaves the monster's own switch as it is.
        if (!zoneActive)
            monster.SceneObject.SetActive(false);
        if (!controller.IsAlive())
            return;
        // The field boss flag is tested first, so a BOSS-type monster carrying it fills
        // FieldBossObject and leaves BossObject alone.
        if (controller!.m_isFieldBoss)
            FieldBossObject = monster;
        else if (monster.MonsterData?.Record?.Type == E_MOB_TYPE.BOSS)
            BossObject = monster;
    }

    /// <summary>
    /// The caller vouches that this is the field boss; neither the controller's flag nor the
    /// monster's type is read.
    /// </summary>
    public void AttachFieldBoss(MonsterObject monster)
    {
        m_monsterList.Add(monster);
        monster.m_zone = this;
        FieldBossObject = monster;
    }

    public void DetachMonster(MonsterObject monster)
    {
        // Removing a monster that is not listed does nothing, and so does unsubscribing a handler
        // that was not added.
        m_monsterList.Remove(monster);
        var controller = monster.Controllers?.NController;
        if (controller.IsAlive())
            controller!.AIStateChanged -= OnMonsterAIStateChanged;
        monster.m_zone = null;
        if (!controller.IsAlive())
            return;
        if (controller!.m_isFieldBoss)
        {
            // The reference is cleared only if it still points at this monster, so detaching an
            // old boss does not erase one attached later.
            if (ReferenceEquals(FieldBossObject, monster))
                FieldBossObject = null;
        }
        else if (monster.MonsterData?.Record?.Type == E_MOB_TYPE.BOSS && ReferenceEquals(BossObject, monster))
            BossObject = null;
    }

    private bool OnMonsterAIStateChanged(LivingObject sender, AIStateTypes newState, AIStateTypes previousState)
    {
        // The check reads each controller's m_aiState and not newState, so a listed, switched-on
        // sender passes only once its own state already reads Die.
        if (newState == AIStateTypes.Die && CheckAllMonsterState(AIStateTypes.Die))
            m_clearMonster = true;
        return false;
    }

    /// <summary>True when every present, switched-on monster with a controller is in the state; true for none.</summary>
    public bool CheckAllMonsterState(AIStateTypes state)
    {
        // Example: with two dead monsters and a switched-off living one, asking for Die gives
        // true, because the third is skipped.
        foreach (var monster in m_monsterList)
        {
            if (!IsCounted(monster))
                continue;
            if (monster.Controllers!.NController!.m_aiState != state)
                return false;
        }
        return true;
    }

    private static bool IsCounted(MonsterObject monster) =>
        monster.IsAlive() && monster.SceneObject.ActiveSelf && monster.Controllers?.NController.IsAlive() == true;

    /// <summary>
    /// A monster without a live controller reads as None and so is counted, unlike in
    /// CheckAllMonsterState: two living, one dead and one without a controller give 3.
    /// </summary>
    public int GetActiveMonsterCount()
    {
        int count = 0;
        foreach (var monster in m_monsterList)
            if (monster.IsAlive() && monster.SceneObject.ActiveSelf && StateOf(monster) != AIStateTypes.Die)
                count++;
        return count;
    }

    private static AIStateTypes StateOf(LivingObject monster) =>
        monster.Controllers?.NController is { } controller && controller.IsAlive() ? controller.m_aiState : AIStateTypes.None;

    /// <summary>The nearest monster that the attacker may attack within the chase range; the first of equals wins.</summary>
    public MonsterObject? GetNearestAttackableMonsterInZone(LivingObject? attacker)
    {
        if (!attacker.IsAlive())
            return null;
        var utility = attacker!.Controllers?.LivingObjectUtilityController;
        Vector3 from = attacker.Transform.Position;
        MonsterObject? nearest = null;
        float best = float.MaxValue;
        foreach (var monster in m_monsterList)
        {
            // An attacker without a utility controller can attack nothing, so the result is then
            // null.
            if (!monster.IsAlive() || !monster.SceneObject.ActiveSelf || utility is null || !utility.IsAttackable(monster)
                || !IsIncludedInChaseRange(monster.SceneObject))
                continue;
            // Squared distances sort like real ones and save the root: 3 and 4 units compare as 9
            // and 16.
            float distance = Vector3.DistanceSquared(from, monster.Transform.Position);
            if (distance < best)
            {
                best = distance;
                nearest = monster;
            }
        }
        return nearest;
    }

    /// <summary>
    /// The flag is stored even when the list is empty, because AttachMonster reads it for monsters
    /// that come later.
    /// </summary>
    public void SetZoneActive(bool active)
    {
        zoneActive = active;
        foreach (var monster in m_monsterList)
            if (monster.IsAlive())
                monster.SceneObject.SetActive(active);
    }

    public void SetAIStateAllMonster(AIStateTypes state)
    {
        foreach (var monster in m_monsterList)
        {
            if (!IsCounted(monster))
                continue;
            var current = StateOf(monster);
            // Dead monsters are left dead, and those already in the state are not set again, which
            // matters because a hold calls this on every Update.
            if (current != AIStateTypes.Die && current != state)
                monster.Controllers!.LivingObjectUtilityController?.SetAiState(state, false, false);
        }
    }

    public void SetMonsterGroupAIState(bool useGroupAI, AIStateTypes state)
    {
        if (useGroupAI)
        {
            // Only stored here; the next Update applies it. Passing None stores no hold.
            m_monsterGroupAIState = state;
            return;
        }
        // The hold is dropped before the state is applied once; otherwise the next Update would
        // push the old state back.
        m_monsterGroupAIState = AIStateTypes.None;
        SetAIStateAllMonster(state);
    }

    /// <summary>During a cutscene the zone holds its monsters in the cutscene's state.</summary>
    public void UpdateMonsterGroupAI()
    {
        if (m_monsterGroupAIState != AIStateTypes.None)
            SetAIStateAllMonster(m_monsterGroupAIState);
    }

    protected override void Update() => UpdateMonsterGroupAI();

    /// <summary>A map event's respawn, only while the stage is being played.</summary>
    public void RespawnAllMonster(MapEventData? mapEventData)
    {
        var scenes = SceneManager.instance;
        if (!scenes.IsAlive() || scenes!.m_stageState != SceneManager.StageState.Playing)
            return;
        // Switched-off monsters are included, since only the object and its controller are tested.
        foreach (var monster in m_monsterList)
            if (monster.IsAlive() && monster.Controllers?.NController.IsAlive() == true)
                monster.SpawnMonster(mapEventData);
        m_clearMonster = false;
    }

    /// <summary>
    /// Unlike SetAIStateAllMonster, this also reaches monsters that are switched off, and it does
    /// not depend on the stage state.
    /// </summary>
    public void DieAllMonster(MapEventData? mapEventData)
    {
        foreach (var monster in m_monsterList)
            if (monster.IsAlive() && monster.Controllers?.NController.IsAlive() == true)
                monster.Controllers.LivingObjectUtilityController?.SetAiState(AIStateTypes.Die, false, false);
    }
}
