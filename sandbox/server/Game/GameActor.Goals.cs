namespace Ostrel.Sandbox.Game;

/// <summary>Where the features tell missions and achievements what the player did.</summary>
public sealed partial class GameActor
{
    public void ReportDeed(Player player, GoalDeed deed)
    {
        Feature<MissionHandlers>().Count(player, deed);
        Feature<AchieveHandlers>().Count(player, deed);
    }
}
