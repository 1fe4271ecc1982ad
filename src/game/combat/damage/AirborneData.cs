/*
 * Holds one row of TBL_AIRBORNE, each property bound to the column its attribute names.
 * AirborneDataTable reads the rows and hands them out by Index; DamageController asks for 10000
 * when an Airborne impact beats the victim's armour.
 */
using Hearth.Tweening;

namespace Ostrel;

/// <summary>One launch profile: the eases and durations of rising and falling, from the ground and in the air.</summary>
[Table("TBL_AIRBORNE")]
public class AirborneData
{
    /// <summary>10000 is the default profile.</summary>
    [CSVFieldInfo("index", IsPrimaryKey = true)]
    public int Index { get; set; }

    [CSVFieldInfo("knockback_tween")]
    public Ease KnockbackEase { get; set; }

    /// <summary>
    /// Ground and air each have their own up and down pairs of ease and duration, so a profile can
    /// rise and fall at different rates.
    /// </summary>
    [CSVFieldInfo("ground_up_ease")]
    public Ease GroundUpEase { get; set; }

    /// <summary>Seconds.</summary>
    [CSVFieldInfo("ground_up_duration")]
    public float GroundUpDuration { get; set; }

    [CSVFieldInfo("ground_down_ease")]
    public Ease GroundDownEase { get; set; }

    [CSVFieldInfo("ground_down_duration")]
    public float GroundDownDuration { get; set; }

    [CSVFieldInfo("air_up_ease")]
    public Ease AirUpEase { get; set; }

    [CSVFieldInfo("air_up_duration")]
    public float AirUpDuration { get; set; }

    [CSVFieldInfo("air_down_ease")]
    public Ease AirDownEase { get; set; }

    [CSVFieldInfo("air_down_duration")]
    public float AirDownDuration { get; set; }

    [CSVFieldInfo("air_knockback_distance")]
    public float AirKnockbackDistance { get; set; }

    [CSVFieldInfo("air_height_from")]
    public float AirHeightFrom { get; set; }

    [CSVFieldInfo("air_height_to")]
    public float AirHeightTo { get; set; }
}
