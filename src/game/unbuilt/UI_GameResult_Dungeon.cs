/*
 * Takes a dungeon result packet, the same type that UI_DungeonResultPopup accepts, through an
 * empty method.
 */
namespace Ostrel;

public class UI_GameResult_Dungeon : UIBase
{
    public void UpdateView(Share.SC_IndunResult packet)
    {
    }
}
