using QarnLib;

namespace Share;

/// <summary>A character reached a new level, with its new skill slots and status values.</summary>
public sealed class SC_CharacterLevelup : Packet
{
    /// <summary>Rows and columns of the skill slot grid.</summary>
    public const int SkillSlotRows = 3;
    public const int SkillSlotColumns = 3;

    public long charNo;
    public int lv;
    public long exp;
    public short freeSkillPoint;

    /// <summary>Travels row by row, the column changing fastest.</summary>
    public SkillInfo[,] charAllSlotSkillArr = new SkillInfo[SkillSlotRows, SkillSlotColumns];

    public byte freeMagicEnchantLv;
    public StatusList[] statusData = new StatusList[3];

    public SC_CharacterLevelup()
        : base((ushort)CSID.SC_CharacterLevelup)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref charNo);
        se.Serialize(ref lv);
        se.Serialize(ref exp);
        se.Serialize(ref freeSkillPoint);
        if (se.IsReading() || charAllSlotSkillArr.GetLength(0) < SkillSlotRows || charAllSlotSkillArr.GetLength(1) < SkillSlotColumns)
            charAllSlotSkillArr = Resized(se.IsReading() ? null : charAllSlotSkillArr);
        for (int i = 0; i < SkillSlotRows; i++)
        {
            for (int j = 0; j < SkillSlotColumns; j++)
                charAllSlotSkillArr[i, j].Serialize(se);
        }
        se.Serialize(ref freeMagicEnchantLv);
        Sequences.FixedRecords(se, ref statusData, 3);
    }

    /// <summary>A full grid that keeps whatever part of the old one fits.</summary>
    private static SkillInfo[,] Resized(SkillInfo[,]? old)
    {
        var grid = new SkillInfo[SkillSlotRows, SkillSlotColumns];
        if (old is null)
            return grid;
        for (int i = 0; i < Math.Min(SkillSlotRows, old.GetLength(0)); i++)
        {
            for (int j = 0; j < Math.Min(SkillSlotColumns, old.GetLength(1)); j++)
                grid[i, j] = old[i, j];
        }
        return grid;
    }
}
