namespace Ostrel.Sandbox.Game;

/// <summary>A character's standing in the instanced dungeons: the day's entries and best stars per map, stars per type and difficulty.</summary>
public sealed class IndunRow
{
    /// <summary>The local day (days since 0001-01-01) the entry counts belong to.</summary>
    public int Day { get; set; }

    /// <summary>Entries made on <see cref="Day"/>, by the dungeon's single map (both rows of a dungeon share them).</summary>
    public Dictionary<int, int> Entered { get; set; } = [];

    /// <summary>The best rating reached, by the dungeon's single map.</summary>
    public Dictionary<int, int> BestStars { get; set; } = [];

    /// <summary>Stars accrued by star key (type × 10 + difficulty).</summary>
    public Dictionary<int, int> Accrued { get; set; } = [];

    /// <summary>Stars up to which rewards have been claimed, by star key.</summary>
    public Dictionary<int, int> Received { get; set; } = [];
}
