/*
 * Bounds the options, sets, grades and levels of items.
 */
namespace Share;

/// <summary>Item limits.</summary>
public enum E_ITEM
{
    MAX_FIXED_OPTION_CNT = 6,
    MAX_OPTION_CNT = 6,
    MAX_ITEM_SET_CNT = 4,
    MAX_ITEM_SET_OPTION_CNT = 3,
    MAX_ITEM_GRADE = 6,
    PER_GROW_OVER_LV = 4,
    MAX_GROW_OVER_LV = 5,
    MAX_GROW_LV_MATERIAL_CNT = 20,
    MAX_BASE_LV = 30,
    /// <summary>
    /// Equals MAX_BASE_LV + PER_GROW_OVER_LV * MAX_GROW_OVER_LV, that is 30 + 4 * 5 = 50, so keep
    /// the four in step.
    /// </summary>
    MAX_LV = 50,
}
