/*
 * Lists conflicts by position; the count is 0, so a loop bounded by GetCount reads nothing.
 */
using Share;

namespace Ostrel;

public class ConflictInformation
{
    /// <summary>
    /// A struct, so Get hands out a copy; editing that copy changes no other entry.
    /// </summary>
    public struct Info
    {
        public RemainTime RemainTime;
        public int ConflictIndex;
        public E_CONFLICT_EVENT_STATE State;
    }

    public int GetCount() => 0;

    public Info Get(int order) => default;

    public void Clear()
    {
    }
}
