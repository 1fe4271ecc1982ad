/*
 * Takes a reward array with a separate length and the mail's long ID, without reading them.
 */
using Share;

namespace Ostrel;

public class UI_SelectRewardPopup : UIBase
{
    public void UpdateView(Reward[] rewards, int rewardLen, long mailID)
    {
    }
}
