namespace Ostrel;

public class DungeonEliteIndicatorInformation : DungeonIndicatorInformation
{
    public override IndicatorTarget IndicatorTarget => IndicatorTarget.DungeonElite;

    public override ContentType? ContentLimitType => ContentType.EliteDungeon;
}
