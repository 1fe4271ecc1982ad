/*
 * Takes the conflict outcome, stats and rewards in three independent calls. Their bodies are
 * empty, so no order between them is required.
 */
using Share;

namespace Ostrel;

public class UI_Conflict_Reward : UIBase
{
    public void UpdateView(ConflictData? conflictData, E_REALM winRealm, bool isDraw, int totalPlaySeconds)
    {
    }

    public void SetResultStats(ConflictResult stats)
    {
    }

    public void SetRewards(SC_ConflictFieldResult? result)
    {
    }
}
