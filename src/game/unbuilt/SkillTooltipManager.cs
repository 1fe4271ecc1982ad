/*
 * Accepts tooltip contents and a position but shows nothing.
 */
namespace Ostrel;

public static class SkillTooltipManager
{
    public static void Show(int level, int cooldown, string title, string text, SkillTooltipPositionClassType position)
    {
    }
}
