namespace Ostrel.DataTypes;

public static partial class TableHelper
{
    /// <summary>
    /// How many start-up table passes have begun. Maps built from a table on first use remember the pass they were
    /// built in and are built again after the next one, so a table patched since is never read stale.
    /// </summary>
    public static int LoadPoolCount { get; private set; }

    /// <summary>
    /// Loads the tables the game needs from its first screen, in this order: the text table substitutes names while it
    /// loads, before the item, rank and title tables. The first failure ends the pass and reaches the caller. Every table
    /// replaces what it held, so returning to the start-up scene loads them again.
    /// </summary>
    public static void LoadPool()
    {
        LoadPoolCount++;
        m_FKPool = [];
        Singleton<ErrorMessageTable>.instance.LoadPool();
        Singleton<BotDataTable>.instance.LoadPool();
        Singleton<ClientConfigDataTable>.instance.LoadPool();
        Singleton<CommonConfigDataTable>.instance.LoadPool();
        Singleton<CustomizeDataTable>.instance.LoadPool();
        Singleton<SkillDataTable>.instance.LoadPool();
        Singleton<TextDataTable>.instance.LoadPool();
        Singleton<RealmDataTable>.instance.LoadPool();
        Singleton<CharacterDataTable>.instance.LoadPool();
        Singleton<CharacterStatusDataTable>.instance.LoadPool();
        Singleton<CharacterTitleDataTable>.instance.LoadPool();
        Singleton<StatusDataTable>.instance.LoadPool();
        Singleton<ItemLevelDataTable>.instance.LoadPool();
        Singleton<ItemOptionDataTable>.instance.LoadPool();
        Singleton<ItemGrowCostDataTable>.instance.LoadPool();
        Singleton<ItemLevelUpCostDataTable>.instance.LoadPool();
        Singleton<ItemLevelUpCostAddDataTable>.instance.LoadPool();
        Singleton<ItemDataTable>.instance.LoadPool();
        Singleton<ItemSetDataTable>.instance.LoadPool();
        Singleton<WikiDataTable>.instance.LoadPool();
        Singleton<CharacterCreateCostDataTable>.instance.LoadPool();
        Singleton<AirborneDataTable>.instance.LoadPool();
        Singleton<TutorialDataTable>.instance.LoadPool();
        Singleton<IndunRuleDataTable>.instance.LoadPool();
        Singleton<IndunAccrueRewardDataTable>.instance.LoadPool();
        Singleton<ArenaSeasonDataTable>.instance.LoadPool();
        Singleton<ArenaSeasonLeagueDataTable>.instance.LoadPool();
        Singleton<ArenaSeasonRewardDataTable>.instance.LoadPool();
        Singleton<BuffDataTable>.instance.LoadPool();
        Singleton<EffectExpressionDataTable>.instance.LoadPool();
        Singleton<EffectDataTable>.instance.LoadPool();
        Singleton<ClientConfigMobileModelTable>.instance.LoadPool();
        Singleton<RuneDataTable>.instance.LoadPool();
        Singleton<RewardDataTable>.instance.LoadPool();
        Singleton<MovieSceneDataTable>.instance.LoadPool();
        Singleton<ConflictDataTable>.instance.LoadPool();
        Singleton<EmoticonDataTable>.instance.LoadPool();
        Singleton<MemoryUIReferenceDataTable>.instance.LoadPool();
        Singleton<PkMessageDataTable>.instance.LoadPool();
        Singleton<FieldPointDataTable>.instance.LoadPool();
        Singleton<RankDataTable>.instance.LoadPool();
        Singleton<RankRewardDataTable>.instance.LoadPool();
        Singleton<UserAppearanceMonsterDataTable>.instance.LoadPool();
        Singleton<VigorDataTable>.instance.LoadPool();
        Singleton<MobMessageDataTable>.instance.LoadPool();
        Singleton<PartyRuleDataTable>.instance.LoadPool();
    }
}
