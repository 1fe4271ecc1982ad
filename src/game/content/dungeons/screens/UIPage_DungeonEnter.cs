namespace Ostrel;

/// <summary>The entry page of a normal dungeon.</summary>
public class UIPage_DungeonEnter : UIPage_DungeonEnterBase;
