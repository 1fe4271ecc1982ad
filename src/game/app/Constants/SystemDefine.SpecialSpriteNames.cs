/*
 * Names the pictures that code picks directly for skill slots, prices, realms and rewards. The
 * compiler cannot check these strings against the picture data, so a renamed picture has to be
 * changed here as well. One currency can have two pictures: a coin is Icon_Gold as a price but
 * Item_Gold as a reward.
 */
namespace Ostrel;

public static partial class SystemDefine
{
    /// <summary>Picture names that the code chooses itself rather than a table row.</summary>
    public static class SpecialSpriteNames
    {
        public const string SkillSlotEmpty = "ICON_SKILL_EMPTY";
        public const string SkillSlotLocked = "ICON_SKILL_LOCK";
        public const string SkillSlotWeaponLocked = "ICON_SKILL_WEAPON_LOCK";
        public const string SkillSlotAlpha = "ICON_SKILL_ALPHA";
        public const string PriceType_Coin = "Icon_Gold";
        public const string PriceType_Cash = "Icon_Cash";
        public const string PriceType_Honor = "Icon_Honor";
        public const string RealmEmpireIcon = "CharacterRealm_EmpireLogo";
        public const string RealmAllianceIcon = "CharacterRealm_AllianceLogo";
        public const string RealmEmpireBackground = "CharacterTag_OpenEmpireLobby";
        public const string RealmAllianceBackground = "CharacterTag_OpenAllianceLobby";
        public const string RewardIconCoin = "Item_Gold";
        public const string RewardIconCash = "Item_Cash";
        public const string RewardIconHonor = "Item_Honor";
        /// <summary>
        /// Inventory slot, rune slot and random reward share Item_Randombox, so the picture name
        /// does not tell which reward it stands for.
        /// </summary>
        public const string RewardIconInvenSlot = "Item_Randombox";
        public const string RewardIconRuneSlot = "Item_Randombox";
        public const string RewardIconExp = "Item_Exp";
        public const string RewardIconPackage = "Icon_ItemBox_Reward";
        public const string RewardIconRandom = "Item_Randombox";
        public const string RewardIconOpal = "Icon_Opal_Reward";
        /// <summary>
        /// The ticket names follow no single pattern, Icon_Raid_Ticket beside
        /// Icon_PVPTicket_Reward, so they cannot be assembled from the ticket kind.
        /// </summary>
        public const string RewardIconTicket_Raid = "Icon_Raid_Ticket";
        public const string RewardIconTicket_Arena = "Icon_PVPTicket_Reward";
        public const string RewardIconTicket_DayOfWeek = "Icon_DayOfWeek_Ticket";
        public const string RewardIconTicket_Quest = "Icon_QuestTicket_Quest";
        public const string RewardIconTicket_DungeonClear = "Icon_DungeonClear_Ticket";
        public const string RewardIconTicket_Infiltration = "Icon_Infiltration_Ticket";
    }
}
