namespace Ostrel;

/// <summary>A mission of the current character: its row, the server's progress value and the state drawn from it.</summary>
public class MissionData
{
    public MissionDataRecord? Record;
    public int index;
    public long currentValue;
    public MissionState state = MissionState.Locked;

    public MissionData(int index)
    {
        this.index = index;
        Record = MissionDataTable.instance.GetItemFromPool(index);
    }

    public bool IsDone => state == MissionState.Done;

    public bool IsCompleted => state == MissionState.Completed;

    public bool IsLocked => state == MissionState.Locked;

    /// <summary>Whether the unlock conditions hold, with their coloured lines.</summary>
    public bool CheckCondition(out string text) => MissionManager.GetConditionText(Record, out text);
}
