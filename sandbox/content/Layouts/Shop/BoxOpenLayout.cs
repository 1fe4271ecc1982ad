using System.Numerics;
using Hearth;
using Hearth.UI;
using Ostrel.UI;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Shop;

/// <summary>
/// The box opening's buttons along the bottom of the screen: open all in the middle while cards are closed, then buy
/// again and close side by side for a shop product, or close alone in the middle for a mailed box. Nothing else
/// takes the pointer, so taps reach the cards.
/// </summary>
public static class BoxOpenLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_BoxOpen", Build, Sample);

    public const string OPEN_ALL = "모두 열기";
    public const string BUY_AGAIN = "다시 구매";
    public const string CLOSE = "닫기";

    private static readonly Vector2 s_buttonSize = new(220, Theme.Size.ButtonHeight);

    private static SceneObject Build()
    {
        var root = Overlay<UI_BoxOpen>(UIFrame.Layer.USER, box =>
        {
            var area = Node("Buttons");
            area.Rect().Stretch();
            var bottom = new Vector2(0.5f, 0f);
            float lift = Theme.Space.XXL;
            box.m_openAllButton = Pinned(PrimaryButton(OPEN_ALL, box.OnClickOpenAll).Unwired().Named("OpenAll"), bottom, new Vector2(0, lift));
            box.m_buyAgainButton = Pinned(PrimaryButton(BUY_AGAIN, box.OnClickBuyAgain).Unwired().Named("BuyAgain"), bottom,
                new Vector2(-(s_buttonSize.X / 2 + Theme.Space.M), lift));
            box.m_closeButton = Pinned(Button(CLOSE, box.OnClickClose).Unwired().Named("Close"), bottom,
                new Vector2(s_buttonSize.X / 2 + Theme.Space.M, lift));
            box.m_CloseButtonOnCenterPosition = Pinned(Button(CLOSE, box.OnClickClose).Unwired().Named("CloseCenter"), bottom, new Vector2(0, lift));
            Adopt(area, [box.m_openAllButton, box.m_buyAgainButton, box.m_closeButton, box.m_CloseButtonOnCenterPosition]);
            return area.Rect();
        });
        // Over the shop page and the mailbox, under the message boxes.
        root.GetComponent<UIFrame>()!.subLayer = UIFrame.SubLayer.POPUP;
        return root;
    }

    private static Button Pinned(Button button, Vector2 anchor, Vector2 offset)
    {
        var rect = (RectTransform)button.Transform;
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.SizeDelta = s_buttonSize;
        rect.AnchoredPosition = offset;
        return button;
    }

    /// <summary>The grades of a box of eleven as dealt: mostly common and rare, a hero's item and a legend among them.</summary>
    private static readonly int[] s_dealtGrades = [1, 2, 1, 3, 2, 5, 1, 2, 4, 1, 6];

    /// <summary>Eleven cards dealt face down on their table, and open all under them.</summary>
    private static void Sample(SceneObject copy)
    {
        var box = copy.GetComponent<UI_BoxOpen>()!;
        box.Enabled = false;
        box.SetActiveBuyAgainButton(false);
        box.SetActiveCloseButton(false);
        box.SetActiveCloseButtonOnCenterPosition(false);
        BoxOpenPieces.DealSample(copy, s_dealtGrades);
    }
}
