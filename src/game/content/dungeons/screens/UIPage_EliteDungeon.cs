namespace Ostrel;

/// <summary>The list of elite (party) dungeons.</summary>
public class UIPage_EliteDungeon : UIPage_DungeonListBase
{
    public const string TITLE = "정예 던전";

    public override string GetTitleText() => TITLE;

    protected override bool Elite => true;
}
