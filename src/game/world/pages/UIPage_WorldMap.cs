using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The world-map page: it only raises the screen lock, without the page's opening fade.</summary>
public class UIPage_WorldMap : UIPageBase
{
    public const int TITLE_TEXT_ID = 10000059;

    public override string GetTitleText() => TextDataTable.instance.GetText(TITLE_TEXT_ID);

    protected override void OnOpen() => UI_ScreenLock.Lock((System.Action?)null);

    protected override void OnClose()
    {
    }
}
