namespace Ostrel;

/// <summary>A chain of achievements in chain order; it shows the first member not yet claimed, or the last one.</summary>
public class AchieveDataGroup : IAchieveData
{
    public List<AchieveData> list = [];
    public int currentIndex;

    public AchieveData Data => list[currentIndex];

    public void Add(AchieveData entry)
    {
        if (!list.Contains(entry))
            list.Add(entry);
    }

    /// <summary>As many members from the front are completed as the chain has claimed indexes.</summary>
    public void Update(HashSet<int> completed)
    {
        currentIndex = 0;
        foreach (var entry in list)
        {
            if (!completed.Contains(entry.record.Index))
                continue;
            list[currentIndex].State = AchieveState.Completed;
            currentIndex++;
        }
        if (currentIndex >= list.Count)
            currentIndex = list.Count - 1;
        var shown = list[currentIndex];
        if (shown.state == AchieveState.None)
        {
            shown.State = AchieveState.Progressing;
            shown.CurrentCount = 0;
        }
    }
}
