namespace Ostrel.Sandbox.Game;

/// <summary>An item in a character's bag.</summary>
public sealed class ItemRow
{
    public long Serial { get; set; }

    public uint ItemIndex { get; set; }

    public ushort StackCount { get; set; } = 1;

    public int Level { get; set; } = 1;

    /// <summary>Accumulated growth experience.</summary>
    public long Exp { get; set; }

    /// <summary>How many times the item was over-levelled; each raises its level cap by four.</summary>
    public byte OverLevel { get; set; }

    public byte EnchantLevel { get; set; }

    public bool IsLocked { get; set; }

    /// <summary>A rune's four option numbers, slot 0 the main option; empty for every other item.</summary>
    public uint[] RuneOptions { get; set; } = [];

    /// <summary>The reinforce bonuses each of a rune's option slots has won, at most five in all.</summary>
    public byte[] RuneBonuses { get; set; } = [];

    /// <summary>The relic a rune sits in, 0 for none, and its position there.</summary>
    public int RuneRelic { get; set; }

    public short RunePosition { get; set; }
}
