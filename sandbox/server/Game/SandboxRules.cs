using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>The limits the sandbox's game servers hold players to.</summary>
public static class SandboxRules
{
    /// <summary>Character slots of one realm user.</summary>
    public const int MAX_CHARACTERS_PER_REALM = 4;

    /// <summary>The first map of each realm, as the common configuration names it ("FirstMapEmpire", "FirstMapAlliance").</summary>
    public const uint FIRST_MAP_EMPIRE = 1001;

    public const uint FIRST_MAP_ALLIANCE = 2001;

    /// <summary>The map a character of <paramref name="realm"/> that has never been in a field starts on.</summary>
    public static uint FirstMapIndex(byte realm) => realm == (byte)E_REALM.ALLIANCE ? FIRST_MAP_ALLIANCE : FIRST_MAP_EMPIRE;

    /// <summary>Where a character appears on joining a field: the camp at the middle of the map.</summary>
    public static readonly Pos3D StartPosition = new() { fX = 0, fY = 0, fZ = 0 };
}
