namespace Ostrel;

/// <summary>The set-effect popup of the character status screen; its layout holds the set-effect list.</summary>
public class UI_PictorialBookEffect_Popup : UIBase
{
    /// <summary>Reached from the popup's close control: the popup goes and every new-set mark is cleared.</summary>
    public void OnClickClose()
    {
        Close();
        IndicatorManager.ItemSetIndicatorInformation?.ClearNewItemSet();
    }

    public override bool OnDownBackButton()
    {
        OnClickClose();
        return true;
    }
}
