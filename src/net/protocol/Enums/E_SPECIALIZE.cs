/*
 * Reserves slot index 0 as invalid, which leaves 1 to MAX_SLOT_INDEX, 2.
 */
namespace Share;

/// <summary>Specialisation limits.</summary>
public enum E_SPECIALIZE
{
    MAX_SPECIALIZE_ACTIVE = 12,
    INVALID_SLOT_INDEX = 0,
    MAX_SLOT_INDEX = 2,
}
