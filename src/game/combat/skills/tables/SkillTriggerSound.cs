using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>One sound of a trigger.</summary>
[Table("TBL_SKILL_TRIGGER_SOUND")]
public class SkillTriggerSound
{
    [CSVFieldInfo("SkillID")]
    public int SkillID { get; set; }

    [CSVFieldInfo("TriggerIndex")]
    public int TriggerIndex { get; set; }

    [CSVFieldInfo("SoundIndex")]
    public int SoundIndex { get; set; }

    /// <summary>Sound catalogue key.</summary>
    [CSVFieldInfo("Key")]
    public string Key { get; set; } = "";

    /// <summary>Seconds before the sound plays.</summary>
    [CSVFieldInfo("Delay")]
    public float Delay { get; set; }

    /// <summary>Carried; not read at run time.</summary>
    [CSVFieldInfo("StopAndPlay")]
    public bool StopAndPlay { get; set; }

    /// <summary>Take key and delay from the animation event's own parameters instead.</summary>
    [CSVFieldInfo("UseEventData")]
    public bool UseEventData { get; set; }
}
