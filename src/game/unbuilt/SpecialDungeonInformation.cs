/*
 * Keeps the wave count at 0 through IncreaseWaveCount; kill rewards are not accumulated.
 */
using Share;

namespace Ostrel;

public class SpecialDungeonInformation
{
    public int CurWaveCount => 0;

    public void IncreaseWaveCount()
    {
    }

    public void AddReward(SC_KillMobReward packet)
    {
    }
}
