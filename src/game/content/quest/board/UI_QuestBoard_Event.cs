namespace Ostrel;

/// <summary>The event tab's board: it shows whatever its layout holds.</summary>
public class UI_QuestBoard_Event : UI_QuestBoard
{
}
