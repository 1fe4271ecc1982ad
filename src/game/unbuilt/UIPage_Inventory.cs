namespace Ostrel;

public class UIPage_Inventory : UIPageBase
{
    public event Action<UI_CharacterInfo>? OnLoadCompletedEvent { add { } remove { } }
}
