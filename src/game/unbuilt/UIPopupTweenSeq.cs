/*
 * Serves as a UIBase popup base, used by UI_RankReward, with a constant close tween flag.
 */
namespace Ostrel;

public class UIPopupTweenSeq : UIBase
{
    /// <summary>
    /// Subclasses cannot override this non-virtual property, so they report false too.
    /// </summary>
    public bool CloseTweenEnd => false;
}
