namespace Ostrel;

/// <summary>How far the player has come with a main quest group, as the quest screens draw it.</summary>
public enum QuestState
{
    NotProcess = 0,
    Process = 1,
    Complete = 2,
}
