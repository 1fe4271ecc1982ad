using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>The limits the sandbox's game servers hold players to.</summary>
public static class SandboxRules
{
    /// <summary>Character slots of one realm user.</summary>
    public const int MAX_CHARACTERS_PER_REALM = 4;

    /// <summary>The map a character that has never been in a field starts on.</summary>
    public const uint FIRST_FIELD_MAP_INDEX = 1001;

    /// <summary>Where a character appears on joining a field: the camp at the middle of the map.</summary>
    public static readonly Pos3D StartPosition = new() { fX = 0, fY = 0, fZ = 0 };
}
