/*
 * Takes a rank reward index and date adjustment; its CloseTweenEnd, inherited from
 * UIPopupTweenSeq, is constantly false.
 */
namespace Ostrel;

public class UI_RankReward : UIPopupTweenSeq
{
    public void UpdateView(int rankRewardIndex, int adjustDate)
    {
    }
}
