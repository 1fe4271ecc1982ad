namespace Ostrel.DataTypes;

/// <summary>One step of a tutorial's chain: its type, its '/'-separated arguments and the step that follows.</summary>
[Table("TBL_TUTORIAL_EVENT")]
public class TutorialEventData
{
    public enum TutorialEventTypes
    {
        Say = 1,
        ConfirmPopup = 2,
        MoveScene = 3,
        GameObjectOnOff = 4,
        OnClickButton = 5,
        InputMask = 6,
        AddItem = 7,
        RunScript = 8,
        PlayCinema = 9,
        StopEventSystem = 10,
        IsAutoEquiped = 11,
        ShowPopup_ContentsOpen = 12,
        SetPosition = 21,
        ShowLivingObject = 22,
        StopAnimation = 23,
        StartAnimation = 24,
        SetProjectileSpeed = 25,
        CreateMonster = 27,
        SetStatus = 28,
        SetAI = 32,
        EnableAutoPlay = 33,
        EnablePlayerCommand = 34,
        Trace = 35,
        SetPlayerName = 36,
        CameraSetPosition = 41,
        CameraSetPositionCancel = 42,
        FadeInOut = 43,
        LookAtObject = 44,
        ClearEffect = 45,
        ShowBossGauge = 46,
        Wait_TriggerUIOpen = 50,
        Wait_HasOpendUI = 51,
        Sound_PlayByKey = 60,
        Sound_BGMVolumeDown = 61,
        SwitchByCharacter = 99,
    }

    [CSVFieldInfo("index", IsPrimaryKey = true)]
    public int Index { get; set; }

    /// <summary>The step that follows; 0 ends the chain. Two step types overwrite it while they run.</summary>
    [CSVFieldInfo("next_event_index")]
    public int NextEventIndex { get; set; }

    [CSVFieldInfo("type")]
    public TutorialEventTypes Type { get; set; }

    [CSVFieldInfo("value")]
    public string Value { get; set; } = "";

    /// <summary>Milliseconds waited after the step.</summary>
    [CSVFieldInfo("delay")]
    public int Delay { get; set; }

    [CSVFieldInfo("is_pause")]
    public bool IsPause { get; set; }

    /// <summary>The pieces of <see cref="Value"/>, made at load; none for a player-command step.</summary>
    public string[]? ValueArray { get; set; }
}
