namespace Ostrel;

/// <summary>The layouts of the combat button corner; bit values, though only one is shown at a time.</summary>
public enum ActionButtonState
{
    Normal = 0,
    NPCTalkDisable = 1,
    NPCTalkEnable = 2,
    Sampling = 4,
    ActionLock = 8,
}
