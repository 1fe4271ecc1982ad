using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.UI;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Rewards;

/// <summary>
/// The reward popups: the holder of one reward's item information, the list of what a reward holds, and a mail's
/// offer to choose one reward from.
/// </summary>
public static class RewardPopupLayouts
{
    public static LayoutRecipe Single { get; } = LayoutRecipe.Of("UI_RewardPopup", BuildSingle, SampleSingle);

    public static LayoutRecipe Detail { get; } =
        LayoutRecipe.Of("UI_RewardPopupDetail", BuildDetail, static copy => RewardSamples.Fill(copy.GetComponent<UI_RewardPopupDetail>()!.lstReward!, 7));

    public static LayoutRecipe Select { get; } =
        LayoutRecipe.Of("UI_SelectRewardPopup", BuildSelect, static copy => RewardSamples.Fill(copy.GetComponent<UI_SelectRewardPopup>()!.m_ListView!, 7));

    // The popup gives the item information a place above everything else and carries the panel it copies for it.
    private static SceneObject BuildSingle() =>
        Overlay<UI_RewardPopup>(UIFrame.Layer.USER, popup =>
        {
            var panel = Node("PopupPanel");
            var rect = panel.Rect();
            popup.popupPanel = rect;
            popup.m_itemPopupTemplate = ItemScreens.ItemInfoPopupLayout.Template(rect);
            popup.m_runePopupTemplate = Runes.RunePopupLayout.Template(rect);
            return rect;
        }).Stretched("PopupPanel");

    /// <summary>A reward's piece of armour as the item information shows it for a reward: no buttons, no lock.</summary>
    private static void SampleSingle(SceneObject copy)
    {
        var popup = copy.GetComponent<UI_RewardPopup>()!;
        var info = ItemScreens.ItemInfoPopupLayout.Panel();
        info.Transform.SetParent(popup.popupPanel, worldPositionStays: false);
        ItemScreens.ItemInfoPopupLayout.Fill(info, ItemScreens.ItemSamples.Bag[3], worn: false);
        info.m_allButtons!.SetActive(false);
        info.m_bottomButtons!.SetActive(false);
        info.m_lock!.SceneObject.SetActive(false);
        info.m_uiSetArea!.SetActive(false);
    }

    private static SceneObject BuildDetail() =>
        Popup<UI_RewardPopupDetail>(width: 600, popup => Column(Theme.Space.L,
            Title("보상 목록"),
            Caption("다음 중 하나를 획득할 수 있습니다.", TextAnchor.MiddleCenter),
            Row(popup.lstReward = RewardPieces.WelledGrid(columns: 5, rowsShown: 2).Named("Rewards")),
            Row(popup.btnClose = PrimaryButton("확인", popup.btnClose_Click))));

    /// <summary>A tapped offer opens its item information, with the receive button, over the list.</summary>
    private static SceneObject BuildSelect()
    {
        var root = Popup<UI_SelectRewardPopup>(width: 600, popup => Column(Theme.Space.L,
            Title("보상 선택"),
            Caption("받을 보상을 하나 고르세요.", TextAnchor.MiddleCenter),
            Row(popup.m_ListView = RewardPieces.WelledGrid(columns: 5, rowsShown: 2).Named("Rewards"))),
            close: popup => popup.OnClickClose);
        root.GetComponent<UI_SelectRewardPopup>()!.m_ItemPopupTemplate = ItemScreens.ItemInfoPopupLayout.Template(root.Transform);
        return root;
    }

    /// <summary>Stretches the named piece of a layout's root over the whole screen.</summary>
    private static SceneObject Stretched(this SceneObject root, string name)
    {
        root.Transform.Find(name)!.SceneObject.Rect().Stretch();
        return root;
    }
}
