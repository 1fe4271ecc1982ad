namespace Ostrel;

/// <summary>The group targets and their members; <c>MainMenu</c> holds the <c>Battle</c> group itself.</summary>
public static class IndicatorExtensions
{
    private static readonly OrderedDictionary<IndicatorTarget, IndicatorTarget[]> s_GroupIndicatorInfo =
        new(IndicatorTargetComparer.Default)
        {
            [IndicatorTarget.Battle] =
            [
                IndicatorTarget.Arena, IndicatorTarget.Conflict, IndicatorTarget.Dungeon, IndicatorTarget.DungeonDaily,
                IndicatorTarget.DungeonElite, IndicatorTarget.Infiltration,
            ],
            [IndicatorTarget.MainMenu] =
            [
                IndicatorTarget.Achieve, IndicatorTarget.Event, IndicatorTarget.Friend, IndicatorTarget.Guild,
                IndicatorTarget.Mission, IndicatorTarget.Rank, IndicatorTarget.Rune, IndicatorTarget.Shop,
                IndicatorTarget.Skill, IndicatorTarget.Specialize, IndicatorTarget.Battle,
            ],
            [IndicatorTarget.CharacterInfo] = [],
            [IndicatorTarget.Inventory] = [IndicatorTarget.Equip, IndicatorTarget.ItemSet],
        };

    /// <summary>The groups in the order they are combined, so <c>Battle</c> is stored before <c>MainMenu</c> reads it.</summary>
    public static IEnumerable<KeyValuePair<IndicatorTarget, IndicatorTarget[]>> GetGroupIndicatorEnumerator() => s_GroupIndicatorInfo;

    public static bool IsGroupedIndicatorTarget(this IndicatorTarget target) => s_GroupIndicatorInfo.ContainsKey(target);

    /// <summary>Direct members only: a member of a nested group is not contained.</summary>
    public static bool Contains(this IndicatorTarget group, IndicatorTarget target) =>
        s_GroupIndicatorInfo.TryGetValue(group, out IndicatorTarget[]? members) && Array.IndexOf(members, target) >= 0;
}
