using System.Numerics;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>How a boss is framed by the boss battle camera, where its damage numbers stand and how many bars its gauge stacks.</summary>
[Table("TBL_BOSS_CONFIG")]
public class BossConfigData
{
    /// <summary>The row used for a boss without a row of its own.</summary>
    public const int DEFAULT_INDEX = 0;

    /// <summary>The boss's monster index.</summary>
    [CSVFieldInfo("boss_index")]
    public int Index { get; set; }

    [CSVFieldInfo("commnet")]
    public string Commnet { get; set; } = "";

    /// <summary>Distance of the camera behind the player, on the line from the boss.</summary>
    [CSVFieldInfo("camera_distance")]
    public float CameraDistance { get; set; }

    [CSVFieldInfo("camera_right_distance")]
    public float CameraRightDistance { get; set; }

    [CSVFieldInfo("camera_height_offset")]
    public float CameraHeightOffset { get; set; }

    /// <summary>Height above the boss's feet of the point the camera looks at.</summary>
    [CSVFieldInfo("camera_look_at_height_offset")]
    public float CameraLookAtHeightOffset { get; set; }

    /// <summary>Player-to-boss distance below which the close-range factors apply.</summary>
    [CSVFieldInfo("close_range_distance")]
    public float CloseRangeDistance { get; set; }

    [CSVFieldInfo("distance_factor_in_close_range")]
    public float DistanceFactorInCloseRange { get; set; }

    [CSVFieldInfo("right_distance_factor_in_close_range")]
    public float RightDistanceFactorInCloseRange { get; set; }

    [CSVFieldInfo("height_distance_factor_in_close_range")]
    public float HeightDistanceFactorInCloseRange { get; set; }

    /// <summary>Carried by the file; nothing reads it.</summary>
    [CSVFieldInfo("raid_display_scale")]
    public Vector3 RaidDisplayScale { get; set; }

    /// <summary>Extra height of the damage numbers over a field boss.</summary>
    [CSVFieldInfo("damage_effect_offset")]
    public float DamageEffectOffset { get; set; }

    /// <summary>Stacked bars of the boss gauge; 0 means one.</summary>
    [CSVFieldInfo("hp_line_count")]
    public int HpLineCount { get; set; }
}
