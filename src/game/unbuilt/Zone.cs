/*
 * Represents a field zone that belongs to an Area, with its monsters, waves and player checks. The
 * collections start empty and are filled in place by other code.
 */
using Hearth;

namespace Ostrel;

public class Zone : Behaviour
{
    public ZoneData? CurZoneData => null;

    /// <summary>
    /// Area.AttachZone sets this and DetachZone nulls it, keeping it in step with the area's
    /// m_zoneList.
    /// </summary>
    public Area? m_area;

    public ZoneWaveData? GetFirstWaveData() => null;

    public bool IsPlayerInZone => false;

    public List<MonsterObject> m_monsterList { get; } = [];

    /// <summary>
    /// While false, a live attached zone makes Area.UpdateZoneInfo return before it signals
    /// MonsterDead.
    /// </summary>
    public bool IsCleared => false;

    public HashSet<int> MonsterIndexsInAllWave { get; } = [];

    public HashSet<int> HarvestIndexsInAllWave { get; } = [];

    public Dictionary<int, ZoneWaveData> m_waveSortedDic { get; } = [];

    public bool IsBossBattle => false;

    public LivingObject? BossObject => null;

    public MonsterObject? GetNearestAttackableMonsterInZone(LivingObject? attacker) => null;

    public bool IsIncludedInZoneRange(Hearth.SceneObject target) => false;

    /// <summary>
    /// Despite the Is prefix, this yields the character or null, not a bool.
    /// </summary>
    public CharacterObject? IsPlayerCollider(Hearth.Physics.Collider collider) => null;

    public BotObject? IsBotCollider(Hearth.Physics.Collider collider) => null;

    public void OnPlayerExit(CharacterObject player)
    {
    }

    public void OnBotExit(BotObject bot)
    {
    }
}
