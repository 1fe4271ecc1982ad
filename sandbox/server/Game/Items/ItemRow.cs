namespace Ostrel.Sandbox.Game;

/// <summary>An item in a character's bag.</summary>
public sealed class ItemRow
{
    public long Serial { get; set; }

    public uint ItemIndex { get; set; }

    public ushort StackCount { get; set; } = 1;

    public int Level { get; set; } = 1;

    public bool IsLocked { get; set; }
}
