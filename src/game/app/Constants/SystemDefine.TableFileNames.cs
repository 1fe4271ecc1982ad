/*
 * Maps a readable identifier to the file name of each data table, so that a table's name is
 * spelled in one place. The names carry no extension and no folder; SystemDefine holds those
 * separately as CSV_EXTENSION and DATA_TABLE_PATH. The list does not cover all tables: more names
 * stand directly in SystemDefine, and ContentLimitData gives its own in its Table attribute.
 * Identifier and file name often differ, so look for both when tracing a table.
 */
namespace Ostrel;

public static partial class SystemDefine
{
    /// <summary>The file names of the data tables, without their extension.</summary>
    public static class TableFileNames
    {
        public const string ErrorMessage = "TBL_ERROR_MESSAGE";
        public const string Realm = "TBL_REALM";
        public const string Skill = "TBL_SKILL";
        public const string SkillTrigger = "TBL_SKILL_TRIGGER";
        public const string SkillTriggerEffect = "TBL_SKILL_TRIGGER_EFFECT";
        /// <summary>
        /// The file name shortens Function to FUNC, while the identifiers beside it are spelled out
        /// in full.
        /// </summary>
        public const string SkillTriggerFunction = "TBL_SKILL_TRIGGER_FUNC";
        public const string SkillTriggerSound = "TBL_SKILL_TRIGGER_SOUND";
        public const string SkillLevel = "TBL_SKILL_LEVEL";
        public const string SkillPassive = "TBL_SKILL_PASSIVE";
        public const string SkillPassiveLevel = "TBL_SKILL_PASSIVE_LEVEL";
        public const string SkillRunningTime = "TBL_SKILL_RUNNING_TIME";
        public const string SkillDamageCount = "TBL_SKILL_DAMAGE_COUNT";
        /// <summary>
        /// Status and State are separate tables with nearly the same name; mixing them up still
        /// compiles, since both are plain strings.
        /// </summary>
        public const string Status = "TBL_STATUS";
        public const string State = "TBL_STATE";
        public const string Specialize = "TBL_SPECIALIZE";
        public const string Item = "TBL_ITEM";
        public const string ItemOption = "TBL_ITEM_OPTION";
        public const string ItemSet = "TBL_ITEM_SET";
        public const string ItemSetGroup = "TBL_ITEM_SET_GROUP";
        public const string Character = "TBL_CHARACTER";
        public const string CharacterLevel = "TBL_CHARACTER_LEVEL";
        public const string CharacterStatus = "TBL_CHARACTER_STATUS";
        public const string CharacterCustomize = "TBL_CHARACTER_CUSTOMIZE";
        /// <summary>
        /// The file says MOB where the code says Monster; MobMessage below keeps the file's word.
        /// </summary>
        public const string Monster = "TBL_MOB";
        public const string Harvest = "TBL_HARVEST";
        public const string NPC = "TBL_NPC";
        public const string BossConfig = "TBL_BOSS_CONFIG";
        public const string Sprite = "TBL_SPRITE";
        public const string SpriteContainer = "TBL_SPRITE_CONTAINER";
        /// <summary>
        /// The one name here with small letters after TBL_, which matters wherever file names are
        /// case-sensitive.
        /// </summary>
        public const string UIPrefab = "TBL_UIPrefab";
        public const string Mission = "TBL_MISSION";
        public const string Achieve = "TBL_ACHIEVE";
        public const string Sprint = "TBL_SPRINT";
        public const string Airborne = "TBL_AIRBORNE";
        /// <summary>
        /// MOVIESCENE is one word in the file names, so splitting the identifier at its capitals
        /// would give the wrong name.
        /// </summary>
        public const string MovieScene = "TBL_MOVIESCENE";
        public const string MovieSceneEvent = "TBL_MOVIESCENE_EVENT";
        public const string Tutorial = "TBL_TUTORIAL";
        public const string TutorialEvent = "TBL_TUTORIAL_EVENT";
        /// <summary>
        /// INPUTMASK is likewise written without an underscore between its two words.
        /// </summary>
        public const string TutorialEventInputMask = "TBL_TUTORIAL_EVENT_INPUTMASK";
        /// <summary>
        /// A table of its own beside ShopDisplay, ShopProduct, ShopProductAdditional and
        /// ShopItemKey further down, not a prefix for them.
        /// </summary>
        public const string Shop = "TBL_SHOP";
        public const string Buff = "TBL_BUFF";
        public const string ArenaSeason = "TBL_ARENA_SEASON";
        public const string ArenaSeasonLeague = "TBL_ARENA_SEASON_LEAGUE";
        public const string ArenaSeasonReward = "TBL_ARENA_SEASON_REWARD";
        public const string IndunRule = "TBL_INDUN_RULE";
        public const string IndunAccrueReward = "TBL_INDUN_ACCRUE_REWARD";
        public const string AttendanceMonth = "TBL_ATTENDANCE_MONTH";
        public const string EventHotTime = "TBL_EVENT_HOT_TIME";
        public const string MagicEnchantCharacter = "TBL_MAGIC_ENCHANT_CHARACTER";
        public const string MagicEnchantItem = "TBL_MAGIC_ENCHANT_ITEM";
        public const string MovieSceneTrigger = "TBL_MOVIESCENE_TRIGGER";
        public const string RewardCharacterItem = "TBL_REWARD_CHARACTER_ITEM";
        public const string RewardPackage = "TBL_REWARD_PACKAGE";
        public const string RewardPackageShow = "TBL_REWARD_PACKAGE_SHOW";
        public const string RewardRandom = "TBL_REWARD_RANDOM";
        public const string RewardRandomSet = "TBL_REWARD_RANDOM_SET";
        /// <summary>
        /// The file name adds FIELD, which the identifier leaves out.
        /// </summary>
        public const string Conflict = "TBL_FIELD_CONFLICT";
        public const string Emoticon = "TBL_EMOTICON";
        public const string PkMessage = "TBL_PK_MESSAGE";
        public const string ShopDisplay = "TBL_SHOP_DISPLAY";
        public const string ShopProduct = "TBL_SHOP_PRODUCT";
        public const string ShopProductAdditional = "TBL_SHOP_PRODUCT_ADDITIONAL";
        public const string ShopItemKey = "TBL_SHOP_ITEM_KEY";
        public const string AttendanceSpecial = "TBL_ATTENDANCE_SPECIAL";
        public const string FieldPoint = "TBL_FIELD_POINT";
        public const string MemoryUIReference = "TBL_MEMORY_UI_REFERENCE";
        public const string MemoryEffectReference = "TBL_MEMORY_EFFECT_REFERENCE";
        public const string VigorCondition = "TBL_VIGOR_CONDITION";
        public const string VigorReset = "TBL_VIGOR_RESET";
        /// <summary>
        /// Ends in SAY rather than MESSAGE, unlike PkMessage, whose file is TBL_PK_MESSAGE.
        /// </summary>
        public const string MobMessage = "TBL_MOB_SAY";
        public const string PartyRule = "TBL_PARTY_RULE";
        /// <summary>
        /// CUSTOMEVENT is one word here, whereas EventHotTime separates each of its words.
        /// </summary>
        public const string OfferwallCustomEvent = "TBL_OFFERWALL_CUSTOMEVENT";
    }
}
