/*
 * Owns two SourceValue holders, each seeded with a non-null info object that has no members.
 */
namespace Ostrel;

public class RankInformation
{
    public SourceValue<RankBoardInfo> Board { get; } = new(new RankBoardInfo());

    public SourceValue<RankDetailInfo> Detail { get; } = new(new RankDetailInfo());

    public class RankBoardInfo;

    public class RankDetailInfo;
}
