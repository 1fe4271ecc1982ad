using Share;

namespace Ostrel;

/// <summary>
/// The server's schedule of conflicts in every field, each with its phase and the time left in it; pre-event
/// conflicts come first, the soonest first.
/// </summary>
public class ConflictInformation
{
    /// <summary>One conflict of the schedule.</summary>
    public struct Info
    {
        /// <summary>Seconds left in <see cref="State"/>, counted on the real-time clock from the list's arrival.</summary>
        public RemainTime RemainTime;
        public int ConflictIndex;
        public E_CONFLICT_EVENT_STATE State;

        public Info(SC_ConflictFieldList.Node node)
        {
            RemainTime = node.remainedSeconds;
            ConflictIndex = node.conflictIndex;
            State = node.eventState;
        }
    }

    private Info[]? m_Info;

    public void OnRecv(SC_ConflictFieldList packet) =>
        m_Info = [.. packet.nodes.OrderBy(node => node.eventState).ThenBy(node => node.remainedSeconds).Select(node => new Info(node))];

    public int GetCount() => m_Info?.Length ?? 0;

    /// <summary>The entry at a position; an all-zero entry past the end or before the first list.</summary>
    public Info Get(int orderIndex) => m_Info is not null && orderIndex >= 0 && orderIndex < m_Info.Length ? m_Info[orderIndex] : default;

    /// <summary>Empties the list without telling the listeners.</summary>
    public void Clear() => m_Info = null;
}
