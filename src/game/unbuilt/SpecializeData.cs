/*
 * Describes a specialize entry with empty texts, a zero level limit, zero link ranges and target
 * TARGET_NONE.
 */
using Share;

namespace Ostrel;

public class SpecializeData
{
    public int ActiveSkillLevelIndex => 0;

    public string Name => "";

    public string Desc => "";

    public string IconName => "";

    public int LevelLimit => 0;

    public E_TARGETOR LinkTarget => E_TARGETOR.TARGET_NONE;

    /// <summary>
    /// Empty rather than null, so it can be enumerated directly.
    /// </summary>
    public int[] LinkCategories => [];

    public float LinkDistanceRadius => 0;

    public float LinkDistanceAngle => 0;
}
