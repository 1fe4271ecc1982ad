/*
 * Describes a bot by skill numbers, realm, appearance and AI controller, all read-only constants.
 * BotDataTable.Get is typed to return it, BotManager.CreateBotObject takes it, and BotObjectData
 * exposes it as Record.
 */
namespace Ostrel;

public class BotData
{
    /// <summary>
    /// Skill members are plain numbers, not Skill objects, and each gives 0.
    /// </summary>
    public int SkillAttack01 => 0;

    public int SkillAttack02 => 0;

    public int SkillAttack03 => 0;

    public int SkillAttack04 => 0;

    public int Skill01 => 0;

    public int Skill02 => 0;

    public int Skill03 => 0;

    public int Skill04 => 0;

    public int Skill05 => 0;

    public int Skill06 => 0;

    public int Skill07 => 0;

    public int Skill08 => 0;

    public int Skill09 => 0;

    public int Skill10 => 0;

    public int SkillSpecial01 => 0;

    public int SkillSpecial02 => 0;

    public int Realm => 0;

    public enum AppearanceTypes
    {
        Character = 0,
        Monster = 1,
    }

    /// <summary>
    /// Character is the enum's zero value, so a branch on Monster is not taken.
    /// </summary>
    public AppearanceTypes AppearanceType => AppearanceTypes.Character;

    public string AppearanceMonsterPrefab => "";

    public int AppearanceCharacterIndex => 0;

    public string Name => "";

    public int AppearanceCharacterTop => 0;

    public int AppearanceCharacterHelmet => 0;

    public int AppearanceCharacterShoes => 0;

    public int AppearanceCharacterGloves => 0;

    public int AppearanceCharacterWeapon => 0;

    public int AppearanceCharacterBottom => 0;

    public string AppearanceCharacterFace => "";

    public string AppearanceCharacterHair => "";

    /// <summary>
    /// At 1, multiplying a size by this leaves it unchanged; 0 would collapse it.
    /// </summary>
    public float AppearanceScale => 1f;

    public string AIController => "";
}
