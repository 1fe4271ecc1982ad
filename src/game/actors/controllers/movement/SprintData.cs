using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>One sprint step of a class: how long it lasts, the speed it adds and how it looks.</summary>
[Table("TBL_SPRINT")]
public class SprintData
{
    /// <summary>The class the step belongs to (for a character-looking bot, its appearance class).</summary>
    [CSVFieldInfo("character_index")]
    public int CharacterIndex { get; set; }

    /// <summary>Seconds from the start of the move at which the next step begins.</summary>
    [CSVFieldInfo("duration")]
    public float Duration { get; set; }

    /// <summary>Added to the MovingSpeed modifier while the step lasts.</summary>
    [CSVFieldInfo("speed")]
    public float Speed { get; set; }

    [CSVFieldInfo("animation_scale")]
    public float AnimationScale { get; set; }

    /// <summary>Degrees added to the camera's field of view.</summary>
    [CSVFieldInfo("fov")]
    public float FieldOfView { get; set; }

    /// <summary>Effect-table name, empty for none.</summary>
    [CSVFieldInfo("start_effect")]
    public string StartEffect { get; set; } = "";

    /// <summary>Effect-table name, empty for none.</summary>
    [CSVFieldInfo("hold_effect")]
    public string HoldEffect { get; set; } = "";
}
