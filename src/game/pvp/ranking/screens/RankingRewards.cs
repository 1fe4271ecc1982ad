namespace Ostrel;

/// <summary>A ranking reward as the selected character receives it.</summary>
public static class RankingRewards
{
    /// <summary>The reward expanded into client items for the selected character's class.</summary>
    public static List<ItemClientData> Items(RankRewardData reward) =>
        ItemClientData.CreateRewardItems(reward.RewardInfo, CharacterManager.GetSelectedCharacterObjectData()?.CharacterTableIndex ?? 0, false, true);
}
