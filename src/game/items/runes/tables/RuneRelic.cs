using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>A relic: seven typed rune slots, each usable from a character level of its own.</summary>
[Table("TBL_RUNE_RELIC")]
public class RuneRelic
{
    public const int SLOT_COUNT = (int)E_RUNE.NUM_OF_RELIC_SLOTS;

    private RuneSlotType[]? m_slotTypes;
    private int[]? m_slotLimitLevels;

    [CSVFieldInfo("index", IsPrimaryKey = true)]
    public int Index { get; set; }

    [CSVFieldInfo("name")]
    public string Name { get; set; } = "";

    [CSVFieldInfo("desc")]
    public string Description { get; set; } = "";

    /// <summary>The character level from which the relic is usable.</summary>
    [CSVFieldInfo("limit_level_relic")]
    public int LimitLevel { get; set; }

    [CSVFieldInfo("slot_type_1")]
    public RuneSlotType SlotType01 { get; set; }

    [CSVFieldInfo("slot_type_2")]
    public RuneSlotType SlotType02 { get; set; }

    [CSVFieldInfo("slot_type_3")]
    public RuneSlotType SlotType03 { get; set; }

    [CSVFieldInfo("slot_type_4")]
    public RuneSlotType SlotType04 { get; set; }

    [CSVFieldInfo("slot_type_5")]
    public RuneSlotType SlotType05 { get; set; }

    [CSVFieldInfo("slot_type_6")]
    public RuneSlotType SlotType06 { get; set; }

    [CSVFieldInfo("slot_type_7")]
    public RuneSlotType SlotType07 { get; set; }

    [CSVFieldInfo("limit_level_slot_1")]
    public int LimitLevelSlot01 { get; set; }

    [CSVFieldInfo("limit_level_slot_2")]
    public int LimitLevelSlot02 { get; set; }

    [CSVFieldInfo("limit_level_slot_3")]
    public int LimitLevelSlot03 { get; set; }

    [CSVFieldInfo("limit_level_slot_4")]
    public int LimitLevelSlot04 { get; set; }

    [CSVFieldInfo("limit_level_slot_5")]
    public int LimitLevelSlot05 { get; set; }

    [CSVFieldInfo("limit_level_slot_6")]
    public int LimitLevelSlot06 { get; set; }

    [CSVFieldInfo("limit_level_slot_7")]
    public int LimitLevelSlot07 { get; set; }

    [CSVFieldInfo("max_rune_grade")]
    public int MaxRuneGrade { get; set; }

    /// <summary>The sprite of the relic's selector button.</summary>
    [CSVFieldInfo("illust_name")]
    public string IllustName { get; set; } = "";

    /// <summary>The layout that draws the relic on the rune screen.</summary>
    [CSVFieldInfo("ui_prefab")]
    public string UIPrefab { get; set; } = "";

    /// <summary>The slot types by position, built on first request.</summary>
    public RuneSlotType[] GetRuneSlotTypes() =>
        m_slotTypes ??= [SlotType01, SlotType02, SlotType03, SlotType04, SlotType05, SlotType06, SlotType07];

    /// <summary>The character level each position opens at, built on first request.</summary>
    public int[] GetRuneSlotLimitLevels() =>
        m_slotLimitLevels ??= [LimitLevelSlot01, LimitLevelSlot02, LimitLevelSlot03, LimitLevelSlot04, LimitLevelSlot05, LimitLevelSlot06, LimitLevelSlot07];

    /// <summary>
    /// The open positions a rune of that shape fits, in ascending order. A sub type that is no rune shape takes every
    /// open position whatever its type. The relic's own level is the caller's to test.
    /// </summary>
    public List<int> GetEquipablePositions(E_ITEM_SUB_TYPE itemSubType, int currentLevel)
    {
        var types = GetRuneSlotTypes();
        var levels = GetRuneSlotLimitLevels();
        var positions = new List<int>();
        for (int position = 0; position < SLOT_COUNT; position++)
        {
            if (currentLevel < levels[position])
                continue;
            if (Fits(types[position], itemSubType))
                positions.Add(position);
        }
        return positions;
    }

    private static bool Fits(RuneSlotType slotType, E_ITEM_SUB_TYPE subType) => subType switch
    {
        E_ITEM_SUB_TYPE.RUNE_OF_ATTACK => slotType is RuneSlotType.ATTACK or RuneSlotType.SHARED,
        E_ITEM_SUB_TYPE.RUNE_OF_BUFF => slotType is RuneSlotType.BUFF or RuneSlotType.SHARED,
        E_ITEM_SUB_TYPE.RUNE_OF_DEFENCE => slotType is RuneSlotType.DEFENCE or RuneSlotType.SHARED,
        _ => true,
    };
}
