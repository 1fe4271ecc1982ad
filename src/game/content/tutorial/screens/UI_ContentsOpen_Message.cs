/*
 * Fills a notice with one feature's texts and icon: UpdateView writes what it is given into the
 * widgets that exist, shows one of two icon containers and loads the sprite into the matching
 * image.
 */
using Hearth;
using Hearth.UI;

namespace Ostrel;

/// <summary>Announces a newly opened feature: a title, a description and a big or small icon.</summary>
public class UI_ContentsOpen_Message : UIBase
{
    public UIFrame? m_UiFrame;
    public CanvasGroup? m_CanvasGroup;
    public Label? m_TextTitle;
    public Label? m_TextDescription;
    public Image? m_ImageIconBig;
    public Image? m_ImageIconSmall;
    public SceneObject? m_ImageIconBigContainer;
    public SceneObject? m_ImageIconSmallContainer;

    public UIFrame? UiFrame => m_UiFrame;

    public CanvasGroup? CanvasGroup => m_CanvasGroup;

    public void UpdateView(string title, string description, string iconName, bool isBigIcon)
    {
        if (m_TextTitle.IsAlive())
            m_TextTitle!.Text = title;
        if (m_TextDescription.IsAlive())
            m_TextDescription!.Text = description;
        if (m_ImageIconBigContainer.IsAlive())
            m_ImageIconBigContainer!.SetActive(isBigIcon);
        if (m_ImageIconSmallContainer.IsAlive())
            m_ImageIconSmallContainer!.SetActive(!isBigIcon);
        // Uses the same flag as the containers above, so the sprite lands in the visible one. With
        // no live image or resource manager the old sprite stays.
        var icon = isBigIcon ? m_ImageIconBig : m_ImageIconSmall;
        if (icon.IsAlive() && GameResourceManager.instance.IsAlive())
            icon!.Sprite = GameResourceManager.instance.GetSpriteFromPool(iconName, icon.SceneObject, false);
    }
}
