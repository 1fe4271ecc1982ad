/*
 * Holds the item shown by a rune detail popup and offers calls to hide its option parts.
 */
namespace Ostrel.UI;

public class UI_RunePopupDetail : UIBase
{
    /// <summary>
    /// The do-nothing default lets it be raised without a null check.
    /// </summary>
    public event Action<UI_RunePopupDetail> OnClosed = static _ => { };

    public ItemClientData? DataSource { get; set; }

    public void HideOptionBonus()
    {
    }

    public void HideOptionButtons()
    {
    }
}
