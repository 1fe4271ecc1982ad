using Ostrel.Driver;

namespace Ostrel.Cli.Tour;

/// <summary>The skill window, opened from the menu as a player reaches it after the shop.</summary>
internal static class SkillStations
{
    public static void OpenTheSkills(Player player)
    {
        player.Click("UI_GameSystemTopBar(Clone)/Back");
        player.Until(screen => screen.Shows("Skill/Normal") && !screen.Shows("UI_Shop(Clone)"), timeout: 10);
        player.Click("Skill/Normal");
        player.Until(screen => screen.Shows("UI_Skill(Clone)") && screen.Text("Total").Length > 0 && screen.HasText("레벨 업"), timeout: 30);
        player.Wait(1);
    }
}
