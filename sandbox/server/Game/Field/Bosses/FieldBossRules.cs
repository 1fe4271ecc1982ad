using Ostrel.DataTypes;

namespace Ostrel.Sandbox.Game;

/// <summary>How the sandbox runs a field boss: when it comes back, what the field hears, what a fight pays, how support is called.</summary>
public static class FieldBossRules
{
    /// <summary>A slain field boss comes back this long after its death.</summary>
    public static readonly TimeSpan Reappearance = TimeSpan.FromMinutes(10);

    /// <summary>After a support call, the caller waits this long before the next.</summary>
    public static readonly TimeSpan SupportCoolTime = TimeSpan.FromMinutes(3);

    /// <summary>A support call can be answered for this long.</summary>
    public static readonly TimeSpan SupportAnswerTime = TimeSpan.FromSeconds(30);

    /// <summary>Every player who struck the boss gets this much gold, and the pool below by their share of the damage.</summary>
    public const int BaseGold = 300;

    public const int SharedGold = 1200;

    private static readonly Lazy<Dictionary<int, FieldBossRuleData>> s_rules =
        new(() => TableHelper.ReadCSV<FieldBossRuleData>(CombatTables.Lines("TBL_FIELD_BOSS_RULE")).ToDictionary(row => row.BossIndex));

    /// <summary>Whether the boss's rule lets players call for support against it.</summary>
    public static bool Invites(int bossIndex) => s_rules.Value.GetValueOrDefault(bossIndex) is { CanInvite: > 0 };

    public static string Appeared(string boss) => $"필드 보스 {boss}(이)가 나타났습니다!";

    public static string Slain(string boss, string killer) => $"{killer} 님의 일격에 필드 보스 {boss}(이)가 쓰러졌습니다.";

    /// <summary>The gold of a striker's damage out of the total; a total of 0 pays only the base.</summary>
    public static int Gold(long damage, long totalDamage) =>
        BaseGold + (totalDamage <= 0 ? 0 : (int)(SharedGold * damage / totalDamage));

    /// <summary>Strikers by damage dealt, most first; ties keep the order of their first blow. Ranks start at 1.</summary>
    public static List<(long CharNo, long Damage, int Rank)> Ranking(IEnumerable<KeyValuePair<long, long>> damageBy) =>
        [.. damageBy.OrderByDescending(pair => pair.Value).Select((pair, i) => (pair.Key, pair.Value, i + 1))];
}
