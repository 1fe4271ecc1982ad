using Hearth;

namespace Ostrel;

/// <summary>The quest events; each holds an empty handler, so raising one never finds it missing.</summary>
public partial class QuestManager
{
    public event Action OnActiveQuestChanged = delegate { };
    public event Action OnRecommendQuestChanged = delegate { };
    public event Action OnCurMainQuestChanged = delegate { };
    public event Action OnCurSubQuestChanged = delegate { };
    public event Action OnCurSuppressQuestChanged = delegate { };
    public event Action OnCurDailyQuestChanged = delegate { };
    public event Action OnCurEventQuestChanged = delegate { };
    public event Action OnCurDungeonQuestChanged = delegate { };
    public event Action OnCurInfiltrationChanged = delegate { };
    public event Action<QuestProcess> OnEventQuestAccept = delegate { };
    public event Action<QuestProcess> OnEventQuestProgress = delegate { };

    /// <summary>Raised after the step left the accepted state and before the next step of its group is accepted.</summary>
    public event Action<QuestProcess> OnEventQuestComplete = delegate { };

    public event Action<QuestProcess> OnEventQuestCancel = delegate { };

    /// <summary>The group index to repeat, 0 for none.</summary>
    public event Action<int> OnAutoRepeatQuestChanged = delegate { };

    public event Action OnUserTargetQuestChanged = delegate { };
    public event Action OnAcceptableDailyQuestChanged = delegate { };

    /// <summary>The completion presentation of a step ended; a subscriber may ask it to wait for a tutorial.</summary>
    public event Action<QuestProcess, QuestCompletedEventArgs> OnEventQuestCompleted = delegate { };
}

/// <summary>Lets a subscriber of a finished completion ask the presentation to wait for a tutorial.</summary>
public class QuestCompletedEventArgs : EventArgs
{
    public bool WaitTutorial { get; set; }
}
