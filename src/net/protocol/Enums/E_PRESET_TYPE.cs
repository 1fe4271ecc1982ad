namespace Share;

/// <summary>The preset kinds of a character: exploration, raid and PvP.</summary>
public enum E_PRESET_TYPE : byte
{
    EXPLORATION = 0,
    RAID = 1,
    PVP = 2,
    MAX = 3,
}
