/*
 * Pairs an achievement's table row with its mutable state and count. Writing through State raises
 * OnStateUpdateEvent, while writing the state field does not; writing through CurrentCount also
 * refreshes Progress. A chained entry points to its group, and a single one answers for itself
 * through Data.
 */
namespace Ostrel;

/// <summary>An achievement of the current account: its row, the server's progress value and its state.</summary>
public class AchieveData : IAchieveData
{
    public AchieveDataGroup? group;
    public AchieveDataRecord record;
    public AchieveState state = AchieveState.None;
    public long currentValue;
    public float Progress;

    public AchieveData(int index)
    {
        // An index without a row gets a record holding just that index, so record is set either
        // way.
        record = AchieveDataTable.instance.GetItemFromPool(index) ?? new AchieveDataRecord { Index = index };
        GoalCount = record.GoalCount;
        CurrentCount = 0;
    }

    public event Action<AchieveState> OnStateUpdateEvent = _ => { };

    public long GoalCount { get; }

    public AchieveData Data => this;

    public long CurrentCount
    {
        get => currentValue;
        set
        {
            currentValue = value;
            // The cast comes before the division to keep the fraction: 3 of 4 gives 0.75. A goal
            // of 0 gives 0 instead of dividing by zero.
            Progress = GoalCount == 0 ? 0 : (float)currentValue / GoalCount;
        }
    }

    public AchieveState State
    {
        get => state;
        set
        {
            state = value;
            OnStateUpdateEvent(value);
        }
    }

    public bool IsReadyComplete => state == AchieveState.Done;

    /// <summary>A claimed index completes the entry quietly; a fresh one starts progressing from nothing.</summary>
    public void Update(HashSet<int> completed)
    {
        if (completed.Contains(record.Index))
        {
            state = AchieveState.Completed;
            CurrentCount = GoalCount;
        }
        else if (state == AchieveState.None)
        {
            // Only None is restarted, so a count already applied to a Progressing or Done entry
            // survives.
            state = AchieveState.Progressing;
            CurrentCount = 0;
        }
    }
}
