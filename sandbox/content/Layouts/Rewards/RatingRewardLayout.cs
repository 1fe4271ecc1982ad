using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.UI;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Rewards;

/// <summary>The announcement of a reward just obtained: its icon over one sentence; any touch closes it.</summary>
public static class RatingRewardLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_RatingReward", Build, Sample);

    private static SceneObject Build() =>
        Popup<UI_RatingReward>(width: 520, popup => Column(Theme.Space.L,
            Title("보상 획득"),
            Row(popup.m_rewardIcon = Square(RewardPieces.Icon())),
            popup.m_message = Paragraph(alignment: TextAnchor.MiddleCenter),
            Caption("화면을 터치하면 닫힙니다."))).Animated();

    /// <summary>
    /// The icon's slot at its own size over its caption, the column no wider than the two: stretched to the row, the
    /// reward's picture would be drawn as a flat band across the popup.
    /// </summary>
    private static UI_RewardIcon Square(UI_RewardIcon icon)
    {
        var column = icon.SceneObject.GetComponent<ColumnLayout>()!;
        column.ChildForceExpandWidth = false;
        column.ChildAlignment = TextAnchor.UpperCenter;
        Element(icon.SceneObject).FlexibleWidth = 0;
        return icon;
    }

    private static void Sample(SceneObject copy)
    {
        var popup = copy.GetComponent<UI_RatingReward>()!;
        popup.Enabled = false;
        popup.m_message!.Text = "1500 골드를 획득하였습니다.";
        popup.m_rewardIcon!.m_rewardText!.Text = "골드 x1500";
        RewardSamples.Show(popup.m_rewardIcon.m_ItemSlotHolder!, RewardSamples.Offer[0]);
    }
}
