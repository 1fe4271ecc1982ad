/*
 * Answers bonus queries per map. Rates, item bonus and remaining time are zero for any map, and a
 * received packet does not alter them.
 */
using Share;

namespace Ostrel;

public class EventHotTimeInfomation
{
    public void OnRecv_EventHotTime(SC_EventHotTime packet)
    {
    }

    public float GetExpBonusRate(int mapIndex) => 0f;

    public float GetCoinBonusRate(int mapIndex) => 0f;

    public int GetIsItemBonus(int mapIndex) => 0;

    public TimeSpan GetRemainTime(int mapIndex) => TimeSpan.Zero;
}
