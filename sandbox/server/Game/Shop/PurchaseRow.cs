namespace Ostrel.Sandbox.Game;

/// <summary>A character's purchases of one limited product: how many in the current period, and when the last was.</summary>
public sealed class PurchaseRow
{
    public uint ProductIndex { get; set; }

    public int Count { get; set; }

    /// <summary>Unix time of the last purchase.</summary>
    public int LastEpoch { get; set; }
}
