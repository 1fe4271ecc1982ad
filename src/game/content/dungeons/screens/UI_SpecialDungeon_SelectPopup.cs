using Hearth.Graph;

namespace Ostrel;

/// <summary>The battle screen's way into the special dungeons.</summary>
[Authored]
public class UI_SpecialDungeon_SelectPopup : UIBase
{
    public void OnClick_Daily()
    {
        PacketFlow_SpecialDungeon.Send_CS_WeekDayDungeonInfo();
        Close();
    }

    public void OnClick_Close() => Close();
}
