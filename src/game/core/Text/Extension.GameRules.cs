using Hearth;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

public static partial class Extension
{
    /// <summary>
    /// Whether the date is not later than the local time now; tick counts are compared whatever the date's kind.
    /// </summary>
    public static bool IsExpired(this DateTime value) => value.Ticks <= Time.WallTime.LocalDateTime.Ticks;

    /// <summary>The active-skill slot of an AI state; every state that is no skill is the first attack.</summary>
    public static ActiveSkillTypes ToActiveSkillTypes(this AIStateTypes value) => value switch
    {
        >= AIStateTypes.Skill01 and <= AIStateTypes.Skill10 => ActiveSkillTypes.Skill01 + (value - AIStateTypes.Skill01),
        AIStateTypes.SpecialSkill01 => ActiveSkillTypes.SpecialSkill1,
        AIStateTypes.SpecialSkill02 => ActiveSkillTypes.SpecialSkill2,
        AIStateTypes.Evade => ActiveSkillTypes.Evade,
        AIStateTypes.SkillFury => ActiveSkillTypes.SkillFury,
        _ => ActiveSkillTypes.Attack1,
    };

    /// <summary>Whether a reward of this type always stands for one thing (no package or random draw).</summary>
    public static bool IsReturnSingleItem(this E_REWARD_TYPE value) => value is E_REWARD_TYPE.COIN or E_REWARD_TYPE.CHAR_CASH
        or E_REWARD_TYPE.ITEM or E_REWARD_TYPE.HONOR or E_REWARD_TYPE.INVEN_SLOT or E_REWARD_TYPE.RUNE_SLOT
        or E_REWARD_TYPE.EXP or E_REWARD_TYPE.TICKET or E_REWARD_TYPE.REWARD_CHARACTER_ITEM or E_REWARD_TYPE.CHARACTER_TITLE;

    /// <summary>Whether a rune of the sub-type fits a relic slot of the type; shared slots take any rune.</summary>
    public static bool IsEquipable(this RuneSlotType value, E_ITEM_SUB_TYPE itemSubType) => value switch
    {
        RuneSlotType.ATTACK => itemSubType == E_ITEM_SUB_TYPE.RUNE_OF_ATTACK,
        RuneSlotType.BUFF => itemSubType == E_ITEM_SUB_TYPE.RUNE_OF_BUFF,
        RuneSlotType.DEFENCE => itemSubType == E_ITEM_SUB_TYPE.RUNE_OF_DEFENCE,
        RuneSlotType.SHARED => itemSubType is E_ITEM_SUB_TYPE.RUNE_OF_ATTACK or E_ITEM_SUB_TYPE.RUNE_OF_BUFF
            or E_ITEM_SUB_TYPE.RUNE_OF_DEFENCE,
        _ => false,
    };

    public static bool IsWeapon(this E_ITEM_SUB_TYPE value) => value == E_ITEM_SUB_TYPE.EQUIP_WEAPON;

    public static bool IsArmor(this E_ITEM_SUB_TYPE value) => value is E_ITEM_SUB_TYPE.EQUIP_TOP or E_ITEM_SUB_TYPE.EQUIP_BOTTOMS
        or E_ITEM_SUB_TYPE.EQUIP_GLOVES or E_ITEM_SUB_TYPE.EQUIP_SHOES or E_ITEM_SUB_TYPE.EQUIP_HEAD;

    public static bool IsAccessory(this E_ITEM_SUB_TYPE value) => value is E_ITEM_SUB_TYPE.EQUIP_ACC_NECK or E_ITEM_SUB_TYPE.EQUIP_ACC_RING;
}
