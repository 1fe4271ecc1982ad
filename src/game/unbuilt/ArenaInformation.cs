/*
 * Keeps arena rewards in a SourceValue constructed with a Reward instance rather than null.
 */
namespace Ostrel;

public class ArenaInformation
{
    public SourceValue<Reward> RewardInfo { get; } = new(new Reward());

    public class Reward
    {
        /// <summary>
        /// Null for each serial, so check the result before reading its league or rankings.
        /// </summary>
        public RewardItem? Get(long serial) => null;
    }

    public class RewardItem
    {
        public int SeasonNum { get; set; }

        public int RewardIndex { get; set; }

        public ArenaLeagueType League { get; set; }

        public int MyRankingOfLeague { get; set; }

        public int TotalRankingOfLeague { get; set; }
    }
}
