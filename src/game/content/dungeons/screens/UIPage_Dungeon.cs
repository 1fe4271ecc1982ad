namespace Ostrel;

/// <summary>The list of normal dungeons.</summary>
public class UIPage_Dungeon : UIPage_DungeonListBase
{
    public const string TITLE = "던전";

    public override string GetTitleText() => TITLE;

    protected override bool Elite => false;
}
