

namespace Ostrel;

/// <summary>What a quest step's scripted event does.</summary>
public enum QuestProgressEventType
{
    None = 0,
    GetItem = 1,
    PlayAnimation = 2,
    Talk = 3,
}
