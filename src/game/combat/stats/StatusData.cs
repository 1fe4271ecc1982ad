using System.Globalization;
using Hearth;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>
/// One stat: a template row of the stat table, or an entry of a collection or stat list. The value is stored scaled:
/// a raw table number divided by the row's divisor, and percentages further by 100, so 5.5% is held as 0.055.
/// </summary>
[Table("TBL_STATUS")]
public partial class StatusData
{
    /// <summary>The stat kinds; the number is also the position + 1 in every server stat list.</summary>
    public enum StatusTypes
    {
        Attack = 1,
        AttackRatio = 2,
        AttackSpeedRatio = 3,
        AttackRatioByDefence = 4,
        AttackRatioByHP = 5,
        AccuracyRatio = 6,
        EvasionRatio = 7,
        Defence = 8,
        DefenceRatio = 9,
        DefenceResist = 10,
        BadConditionTimeRatio = 11,
        CooltimeRatio = 12,
        SkillDamageRatioResist = 13,
        SkillDamageRatio = 14,
        MovingSpeed = 15,
        HP = 16,
        HPSteal = 17,
        HPRegen = 18,
        CriticalDamageRatioResist = 19,
        CriticalDamageRatio = 20,
        CriticalRatioResist = 21,
        CriticalRatio = 22,
        PotionRatio = 23,
        DamageResist = 24,
        DamageRatioResist = 25,
        DamageRatio = 26,
        PVPDamage = 27,
        PVPDamageResist = 28,
        RaidDamage = 29,
        RaidDamageResist = 30,
        EliteDamage = 31,
        EliteDamageResist = 32,
        HonorRate = 33,
        EXPRate = 34,
        GoldRate = 35,
        ItemRate = 36,
        Max = 37,
    }

    /// <summary>The two ratings the server sends per equipment preset: element 0 attack, element 1 defence.</summary>
    public enum ExtraStatusTypes
    {
        TotalAttack = 1,
        TotalDefence = 2,
        Max = 3,
    }

    private float m_Value;

    private static readonly Dictionary<int, string> m_FormatString = [];

    /// <summary>Display colours of option grades 1 to 4, darkest green first.</summary>
    private static readonly Color[] m_Colors =
    [
        new(0f, 0.5f, 0f, 1f),
        new(0f, 0.75f, 0f, 1f),
        new(0f, 1f, 0f, 1f),
        new(0.4f, 1f, 0.4f, 1f),
    ];

    [CSVFieldInfo("status_index", IsPrimaryKey = true)]
    public int Index { get; set; }

    [CSVFieldInfo("text_name")]
    public string Name { get; set; } = "";

    [CSVFieldInfo("text_desc")]
    public string Description { get; set; } = "";

    /// <summary>1: a percentage, stored as a fraction and shown times 100 with "%".</summary>
    [CSVFieldInfo("show_percent")]
    public int ShowPercent { get; set; }

    /// <summary>A power of ten that turns a raw table number into the value; its digit count is the decimals shown.</summary>
    [CSVFieldInfo("decimal_division")]
    public int DecimalDevision { get; set; } = 1;

    /// <summary>Raw default, applied to the template when the table loads.</summary>
    [CSVFieldInfo("default_value")]
    public float DefaultValue { get; set; }

    /// <summary>Cap on raw numbers.</summary>
    [CSVFieldInfo("max_value")]
    public int MaxValue { get; set; }

    /// <summary>Grade 1 to 4 of the item or rune option that produced the entry; 0 when none did.</summary>
    public int OptionGrade { get; set; }

    /// <summary>The stored value, read and written as it is: no cap, no change flag.</summary>
    public float Value
    {
        get => m_Value;
        set => m_Value = value;
    }

    private bool IsPercent => ShowPercent == 1;

    /// <summary>A copy of the table fields and the value; the option grade is not copied.</summary>
    public StatusData Clone() => new()
    {
        Index = Index,
        Name = Name,
        Description = Description,
        ShowPercent = ShowPercent,
        DecimalDevision = DecimalDevision,
        DefaultValue = DefaultValue,
        MaxValue = MaxValue,
        m_Value = m_Value,
    };

    /// <summary>
    /// Adds the other entry's value, capped at the raw cap over the divisor (an integer quotient). The cap ignores the
    /// percent scaling, so a merged percentage may reach 100 times what a single rough value can.
    /// </summary>
    public bool AddValue(StatusData item)
    {
        float cap = MaxValue / DecimalDevision;
        float added = Math.Min(m_Value + item.m_Value, cap);
        if (added == m_Value)
            return false;
        m_Value = added;
        return true;
    }

    /// <summary>Sets the value from a raw table number: capped, divided, and for a percentage divided by 100 more.</summary>
    public void SetRoughValue(float roughValue)
    {
        float value = Math.Min(roughValue, MaxValue) / DecimalDevision;
        if (IsPercent)
            value /= 100f;
        m_Value = value;
    }

    /// <summary>An item option at the item row's grade and the inventory item's level, out of <paramref name="maxLevel"/>.</summary>
    public void SetValue(ItemData itemData, InvenItem invenItem, ItemOptionData itemOption, float maxLevel) =>
        SetValue(itemData.grade, invenItem.nLv, itemOption, maxLevel);

    /// <summary>An item option scaled linearly from the grade's minimum at level 1 to its maximum at <paramref name="maxLevel"/>.</summary>
    public void SetValue(int grade, int level, ItemOptionData itemOption, float maxLevel)
    {
        itemOption.GetMinMaxByGrade(grade, out float min, out float max);
        float rough = min + (level - 1) * ((max - min) / (maxLevel - 1));
        SetRoughValue(rough);
    }

    /// <summary>An item option at its minimum, capped and divided as whole numbers: 15 with divisor 10 gives 1.</summary>
    public void SetValue(ItemOptionData itemOption)
    {
        int rough = Math.Min(itemOption.ValueMin1, MaxValue) / DecimalDevision;
        float value = rough;
        if (IsPercent)
            value /= 100f;
        m_Value = value;
    }

    public Color GetDisplayColor() => OptionGrade is >= 1 and <= 4 ? m_Colors[OptionGrade - 1] : Color.White;

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "{0}({1})", Name, m_Value);
}
