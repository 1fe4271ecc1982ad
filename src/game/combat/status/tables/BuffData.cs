using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// One client-side buff. Only a few fixed indices build a timed component: the three ratio buffs and the two
/// immunities (protection from players, and the protection after a resurrection).
/// </summary>
[Table("TBL_BUFF")]
public class BuffData
{
    public const int ATTACK_RATIO = 10000;
    public const int DEFENCE_RATIO = 20000;
    public const int CRITICAL_RATIO = 30000;
    public const int IMMUNE_TO_PLAYERS = 40000;
    public const int IMMUNE_AFTER_RESURRECTION = 50000;

    [CSVFieldInfo("buff_index", IsPrimaryKey = true)]
    public int Index { get; set; }

    /// <summary>Seconds; 0 or less lasts until removed.</summary>
    [CSVFieldInfo("activate_time")]
    public float ActiveTime { get; set; }

    [CSVFieldInfo("icon")]
    public string Icon { get; set; } = "";

    /// <summary>The effect shown while an immunity lasts.</summary>
    [CSVFieldInfo("effect")]
    public string Effect { get; set; } = "";

    [CSVFieldInfo("description")]
    public string Description { get; set; } = "";

    [CSVFieldInfo("status_type_index1")]
    public int StatusTypeIndex1 { get; set; }

    /// <summary>The amount of a ratio buff, in percent.</summary>
    [CSVFieldInfo("status_value1")]
    public float StatusValue1 { get; set; }

    [CSVFieldInfo("status_type_index2")]
    public int StatusTypeIndex2 { get; set; }

    [CSVFieldInfo("status_value2")]
    public float StatusValue2 { get; set; }

    [CSVFieldInfo("status_type_index3")]
    public int StatusTypeIndex3 { get; set; }

    [CSVFieldInfo("status_value3")]
    public float StatusValue3 { get; set; }

    /// <summary>The component a row builds for an actor; null for an index that builds nothing.</summary>
    public static PassiveSkillComponentBase? Create(BuffData buffData, LivingObject charObject)
    {
        float duration = buffData.ActiveTime > 0f ? buffData.ActiveTime : float.PositiveInfinity;
        return buffData.Index switch
        {
            ATTACK_RATIO => new PassiveSkillComponentAttackRatio(charObject, duration, buffData.StatusValue1 * 0.01f),
            DEFENCE_RATIO => new PassiveSkillComponentDefenseRatio(charObject, duration, buffData.StatusValue1 * 0.01f),
            CRITICAL_RATIO => new PassiveSkillComponentCriticaleRatio(charObject, duration, buffData.StatusValue1 * 0.01f),
            IMMUNE_TO_PLAYERS => new PassiveSkillComponentImmunity(charObject, duration, buffData, UserTypes.User, UserTypes.NonUser),
            IMMUNE_AFTER_RESURRECTION => new PassiveSkillComponentImmunity(charObject, duration, buffData, UserTypes.All, UserTypes.All),
            _ => null,
        };
    }

    /// <summary>The component of the buff row of that index; null when the table has no such row.</summary>
    public static PassiveSkillComponentBase? Create(int buffIndex, LivingObject charObject) =>
        BuffDataTable.instance.Get(buffIndex) is { } row ? Create(row, charObject) : null;

    /// <summary>The component class a buff index builds, by which a buff is removed; null for the others.</summary>
    public static Type? GetBuffType(int index) => index switch
    {
        ATTACK_RATIO => typeof(PassiveSkillComponentAttackRatio),
        DEFENCE_RATIO => typeof(PassiveSkillComponentDefenseRatio),
        CRITICAL_RATIO => typeof(PassiveSkillComponentCriticaleRatio),
        IMMUNE_TO_PLAYERS or IMMUNE_AFTER_RESURRECTION => typeof(PassiveSkillComponentImmunity),
        _ => null,
    };
}
