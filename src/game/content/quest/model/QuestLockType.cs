using Hearth;

namespace Ostrel;

/// <summary>The pause locks of the quest presentation, one bit each.</summary>
[Flags]
public enum QuestLockType
{
    SceneLoad = 2,
    MovieScene = 4,
    BattleState = 8,
}
