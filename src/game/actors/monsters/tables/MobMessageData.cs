using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// The lines one monster says in battle, from "TBL_MOB_SAY": a list and a chance in percent for chasing, attacking,
/// one skill and dying. Each cell holds its lines separated by '/'.
/// </summary>
[Table("TBL_MOB_SAY")]
public class MobMessageData
{
    public List<string> AggroTextList { get; private set; } = [];

    public List<string> AttackTextList { get; private set; } = [];

    public List<string> SkillTextList { get; private set; } = [];

    public List<string> DeadTextList { get; private set; } = [];

    /// <summary>The monster index; the key of the table.</summary>
    [CSVFieldInfo("monid", IsPrimaryKey = true, FKPath = typeof(MonsterDataRecord))]
    public int MonsterID { get; set; }

    [CSVFieldInfo("aggrotext")]
    public string AggroText { get; set; } = "";

    [CSVFieldInfo("rate1")]
    public float AggroTextRate { get; set; }

    [CSVFieldInfo("attacktext")]
    public string AttackText { get; set; } = "";

    [CSVFieldInfo("rate2")]
    public float AttackTextRate { get; set; }

    /// <summary>The skill index whose use makes the monster say a skill line.</summary>
    [CSVFieldInfo("skilltype")]
    public int SkillType { get; set; }

    [CSVFieldInfo("skilltext")]
    public string SkillText { get; set; } = "";

    [CSVFieldInfo("rate3")]
    public float SkillTextRate { get; set; }

    [CSVFieldInfo("deadtext")]
    public string DeadText { get; set; } = "";

    [CSVFieldInfo("rate4")]
    public float DeadTextRate { get; set; }

    /// <summary>Splits the four cells into their lines; nothing is trimmed and empty pieces stay.</summary>
    public void SplitTexts()
    {
        AggroTextList = [.. (AggroText ?? "").Split('/')];
        AttackTextList = [.. (AttackText ?? "").Split('/')];
        SkillTextList = [.. (SkillText ?? "").Split('/')];
        DeadTextList = [.. (DeadText ?? "").Split('/')];
    }
}
