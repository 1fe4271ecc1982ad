using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// One bot of "TBL_BOT": whether it wears a class model or a monster model, its base status, its skills and the AI
/// controller class that drives it.
/// </summary>
[Table("TBL_BOT")]
public class BotData
{
    public enum AppearanceTypes
    {
        /// <summary>A class model dressed in the row's equipment items.</summary>
        Character = 0,
        /// <summary>The monster model named by the row's template file.</summary>
        Monster = 1,
    }

    /// <summary>The bot index the server sends in the bot's actor record.</summary>
    [CSVFieldInfo("bot_index", IsPrimaryKey = true)]
    public int Index { get; set; }

    /// <summary>An <see cref="Share.E_REALM"/> value.</summary>
    [CSVFieldInfo("realm")]
    public int Realm { get; set; }

    [CSVFieldInfo("lv")]
    public int Level { get; set; }

    /// <summary>The display name; a character-looking bot's model object is named after it.</summary>
    [CSVFieldInfo("nick")]
    public string Name { get; set; } = "";

    [CSVFieldInfo("comment")]
    public string Comment { get; set; } = "";

    /// <summary>Type name of the AI controller class, one that derives from <see cref="BotController"/>.</summary>
    [CSVFieldInfo("ai_controller")]
    public string AIController { get; set; } = "";

    /// <summary>The effect played at the bot when it spawns.</summary>
    [CSVFieldInfo("create_effect")]
    public string CreateEffect { get; set; } = "";

    [CSVFieldInfo("apper_effect")]
    public string ApperEffect { get; set; } = "";

    [CSVFieldInfo("appearance_type")]
    public AppearanceTypes AppearanceType { get; set; }

    /// <summary>Uniform scale of the model; the file holds it times 100.</summary>
    [CSVFieldInfo("scale", SpecialDataType = SpecialDataTypes.FLOAT_PERCENTAGE)]
    public float AppearanceScale { get; set; }

    /// <summary>The monster model template (monster look); also the bot's template file name.</summary>
    [CSVFieldInfo("mob_prefeb")]
    public string AppearanceMonsterPrefab { get; set; } = "";

    /// <summary>The class of a character-looking bot; also picks the class's sprint steps and PvP damage rate.</summary>
    [CSVFieldInfo("character_index")]
    public int AppearanceCharacterIndex { get; set; }

    [CSVFieldInfo("weapon")]
    public int AppearanceCharacterWeapon { get; set; }

    [CSVFieldInfo("upper")]
    public int AppearanceCharacterTop { get; set; }

    [CSVFieldInfo("lower")]
    public int AppearanceCharacterBottom { get; set; }

    [CSVFieldInfo("glove")]
    public int AppearanceCharacterGloves { get; set; }

    [CSVFieldInfo("shoe")]
    public int AppearanceCharacterShoes { get; set; }

    [CSVFieldInfo("helmet")]
    public int AppearanceCharacterHelmet { get; set; }

    [CSVFieldInfo("face")]
    public string AppearanceCharacterFace { get; set; } = "";

    [CSVFieldInfo("hair")]
    public string AppearanceCharacterHair { get; set; } = "";

    [CSVFieldInfo("status_attack")]
    public float StatusAttack { get; set; }

    [CSVFieldInfo("status_defence")]
    public float StatusDefence { get; set; }

    [CSVFieldInfo("status_hp")]
    public float StatusHealth { get; set; }

    [CSVFieldInfo("status_critical_rate")]
    public float StatusCriticalRate { get; set; }

    [CSVFieldInfo("status_accuracy_rate")]
    public float StatusAccuracyRate { get; set; }

    [CSVFieldInfo("status_move_speed")]
    public float StatusMoveSpeed { get; set; }

    /// <summary>World units: an escorting player farther than this from the bot is walked back to it.</summary>
    [CSVFieldInfo("distance_peace")]
    public int DistancePeace { get; set; }

    /// <summary>World units: the follow distance tested first while the player stands in a zone still to be cleared.</summary>
    [CSVFieldInfo("distance_fight")]
    public int DistanceFight { get; set; }

    [CSVFieldInfo("skill_attack01")]
    public int SkillAttack01 { get; set; }

    [CSVFieldInfo("skill_attack02")]
    public int SkillAttack02 { get; set; }

    [CSVFieldInfo("skill_attack03")]
    public int SkillAttack03 { get; set; }

    [CSVFieldInfo("skill_attack04")]
    public int SkillAttack04 { get; set; }

    [CSVFieldInfo("skill01")]
    public int Skill01 { get; set; }

    [CSVFieldInfo("skill02")]
    public int Skill02 { get; set; }

    [CSVFieldInfo("skill03")]
    public int Skill03 { get; set; }

    [CSVFieldInfo("skill04")]
    public int Skill04 { get; set; }

    [CSVFieldInfo("skill05")]
    public int Skill05 { get; set; }

    [CSVFieldInfo("skill06")]
    public int Skill06 { get; set; }

    [CSVFieldInfo("skill07")]
    public int Skill07 { get; set; }

    [CSVFieldInfo("skill08")]
    public int Skill08 { get; set; }

    [CSVFieldInfo("skill09")]
    public int Skill09 { get; set; }

    [CSVFieldInfo("skill10")]
    public int Skill10 { get; set; }

    [CSVFieldInfo("skill_special_1")]
    public int SkillSpecial01 { get; set; }

    [CSVFieldInfo("skill_special_2")]
    public int SkillSpecial02 { get; set; }

    [CSVFieldInfo("ref_skill_index_passive_1")]
    public int SkillPassive01 { get; set; }

    [CSVFieldInfo("ref_skill_index_passive_2")]
    public int SkillPassive02 { get; set; }

    [CSVFieldInfo("ref_skill_index_passive_3")]
    public int SkillPassive03 { get; set; }

    [CSVFieldInfo("ref_skill_index_passive_4")]
    public int SkillPassive04 { get; set; }

    [CSVFieldInfo("ref_skill_index_passive_5")]
    public int SkillPassive05 { get; set; }
}
