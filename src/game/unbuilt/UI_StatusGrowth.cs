/*
 * Offers a static call about attack and defense change, with a flag for whether it may show.
 */
namespace Ostrel;

public class UI_StatusGrowth : UIBase
{
    public static void ShowTotalAttackDefenseChange(bool canShow)
    {
    }
}
