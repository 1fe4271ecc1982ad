using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>What the player did, as missions and achievements count it: the kind of deed, what it concerned and how much.</summary>
public readonly record struct GoalDeed(CONTENTS_ACTION Action, int Reference, long Amount)
{
    /// <summary>Deeds whose amount is a level reached rather than a step added.</summary>
    public bool IsAbsolute => Action == CONTENTS_ACTION.LEVEL_UP;

    /// <summary>A goal counts the deed when it asks for that kind and names what it concerned, or names nothing (0).</summary>
    public bool Counts(CONTENTS_ACTION goalAction, int[] goalRefs) =>
        goalAction == Action && (goalRefs.Length == 0 || goalRefs.Contains(0) || goalRefs.Contains(Reference));

    /// <summary>The progress a value reaches with this deed.</summary>
    public long Apply(long value) => IsAbsolute ? Math.Max(value, Amount) : value + Amount;
}
