/*
 * Stores level, free enchant level, Exp and status lists for one character. The Set, Calc and
 * Update methods touch none of them, so their order does not matter.
 */
using Share;

namespace Ostrel;

public class CharacterObjectData : LivingObjectData
{
    public CharacterDataRecord Record { get; } = new();

    public int CharacterTableIndex => 0;

    public int LevelFromServer { get; set; }

    public SourceValue_float Exp { get; } = new();

    public byte FreeEnchantLevel { get; set; }

    /// <summary>
    /// The list reference is fixed but its rows can change; it starts with no rows, so check Count
    /// before indexing.
    /// </summary>
    public List<List<float>> StatusValues { get; } = [];

    public List<List<float>> StatusExtraValues { get; } = [];

    public void SetSkill_FreeSP(int freeSkillPoint)
    {
    }

    public void SetSkill_SlotInfo(SkillInfo[,] slotSkills)
    {
    }

    public void SetTableData(CharacterDataRecord record)
    {
    }

    public void SetCharacterStatusData(CharacterStatusData row, bool showLevelupNow)
    {
    }

    public void CalcStatusCurrent()
    {
    }

    public void UpdateTotalStatus()
    {
    }

    public long CharacterNumber => 0;

    public void CalcStatusCurrentFromServerData()
    {
    }
}
