using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel.Content.Layouts.Samples;

/// <summary>A stand-in for the game's message box class, holding what its layout must provide, until that class exists.</summary>
[Authored]
public sealed class SampleMessageBox : UIBase
{
    public Label? m_uiTextTitle;
    public Label? m_uiTextContents;
    public Label? m_uiTextBtnOk;
    public Label? m_uiTextBtnCancel;
    public RectTransform? m_price;
    public Label? m_priceText;
    public Image? m_priceIcon;
    public Button? m_uiButtonCancel;

    public void OnClickOk() => SceneObject.SetActive(false);

    public void OnClickCancel() => SceneObject.SetActive(false);
}
