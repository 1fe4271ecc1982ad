namespace Ostrel.Sandbox.Game;

/// <summary>A title a character holds: its index and when it runs out (local seconds from 1970, 0 for never).</summary>
public sealed class TitleRow
{
    public int Index { get; set; }

    public uint ExpireAt { get; set; }
}
