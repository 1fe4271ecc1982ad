using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// One line of NPC speech: who says it, the text, in which form it is shown (bubble, full-screen talk or cutscene),
/// its portraits, voice and the line that follows it.
/// </summary>
[Table("TBL_EVENT_SAY")]
public class EventSayData
{
    public enum SAY_TYPE
    {
        NONE = 0,
        SMALLSCREEN = 1,
        FULLSCREEN = 2,
        MOVIESCENE = 3,
    }

    public enum BALLOON_TYPE
    {
        NONE = 0,
        NORMAL = 1,
        SHOUT = 2,
        THINK = 3,
    }

    public enum ILLUSTRATION_POSITION
    {
        NONE = 0,
        CENTER = 1,
        LEFT = 2,
        RIGHT = 3,
        ALL = 4,
    }

    public enum ILLUSTRATION_EFFECT
    {
        NONE = 0,
        MOVE_TO_LEFT = 1,
        MOVE_TO_RIGHT = 2,
        FADE_OUT = 3,
        SHAKE_Y = 4,
        SHAKE_X = 5,
        SHAKE_XY = 6,
    }

    public enum EMOTION_TYPE
    {
        NONE = 0,
        ANGRY = 1,
        SAD = 2,
        HAPPY = 3,
    }

    public enum ACTION_TYPE
    {
        NONE = 0,
        MOVE_MAP = 1,
    }

    private string? m_DescriptionSaved;

    [CSVFieldInfo("event_say_index", IsPrimaryKey = true)]
    public int Index { get; set; }

    /// <summary>The speaker's name; empty or "0" shows none.</summary>
    [CSVFieldInfo("text_character_name")]
    public string Name { get; set; } = "";

    /// <summary>The text as stored, with noun tags and rich-text tags.</summary>
    [CSVFieldInfo("text_say_desc")]
    public string m_Description { get; set; } = "";

    [CSVFieldInfo("say_type")]
    public SAY_TYPE SayType { get; set; }

    /// <summary>For a cutscene line, the cutscene group to play.</summary>
    [CSVFieldInfo("say_param")]
    public int SayParam { get; set; }

    [CSVFieldInfo("balloon_type")]
    public BALLOON_TYPE BalloonType { get; set; }

    /// <summary>Seconds after which the line moves on by itself; 0 or less waits for the player.</summary>
    [CSVFieldInfo("show_time", SpecialDataType = SpecialDataTypes.FLOAT_PERCENTAGE)]
    public float ShowTime { get; set; }

    /// <summary>The centre portrait, and the small bubble's.</summary>
    [CSVFieldInfo("illustration_name")]
    public string IllustrationName { get; set; } = "";

    [CSVFieldInfo("illustration_name_left")]
    public string IllustrationName_Left { get; set; } = "";

    [CSVFieldInfo("illustration_name_right")]
    public string IllustrationName_Right { get; set; } = "";

    /// <summary>Which portrait speaks.</summary>
    [CSVFieldInfo("illustration_focus")]
    public ILLUSTRATION_POSITION IllustrationFocus { get; set; }

    [CSVFieldInfo("emotion_type")]
    public EMOTION_TYPE EmotionType { get; set; }

    [CSVFieldInfo("illustration_effect")]
    public ILLUSTRATION_EFFECT IllustrationEffect { get; set; }

    /// <summary>The voice clip's key in the sound catalogue; empty for none.</summary>
    [CSVFieldInfo("sound_key")]
    public string SoundKey { get; set; } = "";

    /// <summary>The following line; 0 ends the conversation here.</summary>
    [CSVFieldInfo("next_say_index")]
    public int NextIndex { get; set; }

    [CSVFieldInfo("background_image")]
    public string BackgroundImage { get; set; } = "";

    [CSVFieldInfo("action_type")]
    public ACTION_TYPE ActionType { get; set; }

    [CSVFieldInfo("action_var")]
    public int ActionVariable { get; set; }

    /// <summary>1: the line holds the player back like a full-screen talk, even as a bubble.</summary>
    [CSVFieldInfo("actor_control")]
    public int ActorControl { get; set; }

    /// <summary>The text with its noun tags filled in, worked out once per row.</summary>
    public string Description => m_DescriptionSaved ??= Singleton<NounSubstitutionUtil>.instance.Do(m_Description);
}
