using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>Whether players may call others for support against a field boss.</summary>
[Table("TBL_FIELD_BOSS_RULE")]
public class FieldBossRuleData
{
    public const string DATA_KEY_STRING = "ID";

    /// <summary>The field boss's monster index.</summary>
    [CSVFieldInfo("boss_index", IsPrimaryKey = true)]
    public int BossIndex { get; set; }

    /// <summary>Above 0: support may be requested against this boss.</summary>
    [CSVFieldInfo("can_invite")]
    public int CanInvite { get; set; }
}
