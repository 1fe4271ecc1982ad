namespace Ostrel;

/// <summary>The entry page of an elite (party) dungeon.</summary>
public class UIPage_EliteDungeonEnter : UIPage_DungeonEnterBase;
