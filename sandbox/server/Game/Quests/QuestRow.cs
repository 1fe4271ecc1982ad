namespace Ostrel.Sandbox.Game;

/// <summary>A quest step a character has accepted, with the progress the server counted.</summary>
public sealed class QuestRow
{
    public int QuestIndex { get; set; }

    public int Progress { get; set; }
}
