/*
 * Numbers presets from 0 in a byte; MAX is the count, 3, not a preset.
 */
namespace Share;

public enum E_PRESET_TYPE : byte
{
    EXPLORATION = 0,
    RAID = 1,
    PVP = 2,
    MAX = 3,
}
