namespace Ostrel;

/// <summary>What an achievement list holds: one achievement, or a chain that shows one member at a time.</summary>
public interface IAchieveData
{
    AchieveData Data { get; }

    void Update(HashSet<int> completed);
}
