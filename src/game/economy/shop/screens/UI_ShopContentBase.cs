namespace Ostrel;

/// <summary>What a shop tab shows: pointed at the tab's position each time the tab is selected.</summary>
public abstract class UI_ShopContentBase : UIBase
{
    public abstract void Initialize(int tabIndex);
}
