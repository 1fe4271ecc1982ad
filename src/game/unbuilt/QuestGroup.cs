namespace Ostrel;

public class QuestGroup;
