/*
 * Takes a boss kill reward packet through an empty update method, so the packet is not read.
 */
using Share;

namespace Ostrel;

public class UI_BossReward : UIBase
{
    public void UpdateView(SC_BossMobKillReward packet)
    {
    }
}
