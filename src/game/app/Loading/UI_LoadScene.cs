/*
 * Fills the loading screen from a randomly chosen view of the map and empties it again afterwards.
 * OnStartLoad sets the picture, title block and tip, OnUpdateProgress moves the percentage and
 * gauge, and OnEndLoad hides the screen and gives up the picture. Widgets are tested with IsAlive
 * before use, so an absent one only skips its own part.
 */
using System.Globalization;
using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.Text;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// The loading screen of every scene change: a picture for the scene, an optional title and description in one corner,
/// an optional gameplay tip, and the progress as a percentage and a gauge.
/// </summary>
[Authored]
public class UI_LoadScene : UIBase
{
    public Label? m_txtProgress;
    public Image? m_imgGauge;
    public Image? m_imgBackground;
    public RectTransform? m_rectTitle;
    public Image? m_imgTitleBack;
    public Label? m_txtTitle;
    public Label? m_txtDesc;
    public Label? m_txtTip;

    /// <summary>
    /// Half a turn about the vertical axis, which flips the title backing left to right.
    /// </summary>
    private static readonly Quaternion Mirrored = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

    public void OnStartLoad(int mapIndex)
    {
        SceneObject.SetActive(true);
        SetProgressText(0f);
        var view = LoadingViewInfoDataTable.instance.GetDataByRandom(mapIndex);
        if (view is null)
        {
            // Without a view for the scene or for every scene the screen shows its backdrop and the progress alone.
            SetTitleVisible(false);
            SetTipVisible(false);
            return;
        }
        ShowBackground(view.ImageName);
        // A view of map 0 serves any scene, so its title block stays hidden. This must run before
        // SetTitleTextPosition, which may hide the block for the None anchor; in the reverse order
        // it would be shown again.
        SetTitleVisible(view.RefMapIndex != 0);
        if (m_txtTitle.IsAlive())
            m_txtTitle!.Text = view.TitleText;
        if (m_txtDesc.IsAlive())
            m_txtDesc!.Text = view.DescText;
        SetTitleTextPosition(view.TitleAnchor, view.TitlePosition);
        ShowTip(view);
    }

    public void OnUpdateProgress(float progress) => SetProgressText(progress);

    public void SetProgressText(float progress)
    {
        // Progress is a fraction from 0 to 1. The cast cuts off decimals, so 0.999 shows 99% and
        // 100% appears only at 1, while the gauge takes the fraction itself.
        if (m_txtProgress.IsAlive())
            m_txtProgress!.Text = string.Format(CultureInfo.InvariantCulture, "{0}%", (int)(progress * 100));
        if (m_imgGauge.IsAlive())
            m_imgGauge!.FillAmount = progress;
    }

    /// <summary>Pins the title block to a corner, its texts and mirrored backing facing inwards; <c>None</c> hides it.</summary>
    public void SetTitleTextPosition(LoadingViewInfoData.AnchorType anchorType, Vector2 position)
    {
        // X is 0 at the left and 1 at the right; Y is 0 at the bottom and 1 at the top.
        Vector2 corner;
        switch (anchorType)
        {
            case LoadingViewInfoData.AnchorType.LeftTop: corner = new Vector2(0, 1); break;
            case LoadingViewInfoData.AnchorType.LeftBottom: corner = new Vector2(0, 0); break;
            case LoadingViewInfoData.AnchorType.RightTop: corner = new Vector2(1, 1); break;
            case LoadingViewInfoData.AnchorType.RightBottom: corner = new Vector2(1, 0); break;
            case LoadingViewInfoData.AnchorType.None:
                SetTitleVisible(false);
                return;
            // The anchor is cast from a table byte, so values above 4 can arrive; they leave the
            // block as it was.
            default:
                return;
        }
        if (m_rectTitle.IsAlive())
        {
            // With both anchors and the pivot on one corner, the position is an offset from that
            // corner, and zero puts the block exactly into it.
            m_rectTitle!.AnchorMin = corner;
            m_rectTitle.AnchorMax = corner;
            m_rectTitle.Pivot = corner;
            m_rectTitle.AnchoredPosition = position;
        }
        var right = corner.X > 0;
        var alignment = right ? TextAnchor.UpperRight : TextAnchor.UpperLeft;
        if (m_txtTitle.IsAlive())
            m_txtTitle!.Alignment = alignment;
        if (m_txtDesc.IsAlive())
            m_txtDesc!.Alignment = alignment;
        if (m_imgTitleBack.IsAlive())
            m_imgTitleBack!.Transform.LocalRotation = right ? Mirrored : Quaternion.Identity;
    }

    public void OnEndLoad()
    {
        SceneObject.SetActive(false);
        if (m_imgBackground.IsAlive())
        {
            // The pool entry is removed by texture name, which is read through the sprite, so this
            // has to happen before the sprite is cleared.
            if (m_imgBackground!.Sprite?.Texture is { } texture && GameResourceManager.instance is { } resources && resources.IsAlive())
                resources.RemoveSpriteFromPool(texture.Name);
            m_imgBackground.Sprite = null;
        }
        var manager = UIManager.instance;
        if (manager.IsAlive())
            manager.ShowLoadingImage(false);
    }

    private void ShowBackground(string imageName)
    {
        if (!m_imgBackground.IsAlive())
            return;
        var resources = GameResourceManager.instance;
        // Without a live resource manager the sprite becomes null, so no earlier picture remains.
        m_imgBackground!.Sprite = resources.IsAlive() ? resources!.GetSpriteFromPool(imageName, m_imgBackground.SceneObject) : null;
    }

    private void ShowTip(LoadingViewInfoData view)
    {
        if (view.ToolTipIndexArray is not { Length: > 0 })
        {
            SetTipVisible(false);
            return;
        }
        var tip = LoadingToolTipDataTable.instance.GetDataByRandom(view.ToolTipIndexRandom);
        // Index 0 marks the default tip, returned when the drawn group has no rows. A group text
        // of "3/x" parses to 3 and 0, and drawing the 0 hides the box too.
        SetTipVisible(tip.Index != 0);
        if (tip.Index != 0 && m_txtTip.IsAlive())
            m_txtTip!.Text = tip.Tip;
    }

    private void SetTitleVisible(bool visible)
    {
        if (m_rectTitle.IsAlive())
            m_rectTitle!.SceneObject.SetActive(visible);
    }

    /// <summary>The tip box is the tip text's parent.</summary>
    private void SetTipVisible(bool visible)
    {
        if (m_txtTip.IsAlive() && m_txtTip!.Transform.Parent is { } box)
            box.SceneObject.SetActive(visible);
    }
}
