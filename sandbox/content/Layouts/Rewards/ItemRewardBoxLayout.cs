/*
 * Builds the two reward notices from one tree: both recipes share Build and differ in their layout
 * name and in the sample method that fills a copy with a line of text and a reward.
 */
using Hearth;
using Hearth.Text;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Rewards;

/// <summary>The reward notice boxes: one reward in its slot and a line of text, closing by themselves.</summary>
public static class ItemRewardBoxLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_RewardItem_Popup", Build, Sample);

    public static LayoutRecipe Arena { get; } = LayoutRecipe.Of("UI_NMessageBox_ItemReward", Build, ArenaSample);

    /// <summary>
    /// The slot and paragraph are stored in the box's fields while the tree is being built; both
    /// samples reach them through those fields.
    /// </summary>
    private static SceneObject Build() =>
        MessageBoxes.MessageBoxes.OnDialogLayer(Popup<UI_NMessageBox_ItemReward>(width: 520, box => Column(Theme.Space.L,
            Row(box.m_rewardIcon = RewardPieces.Slot()),
            box.m_text = Paragraph(alignment: TextAnchor.MiddleCenter))));

    private static void Sample(SceneObject copy)
    {
        var box = copy.GetComponent<UI_NMessageBox_ItemReward>()!;
        box.m_text!.Text = "휴식 보상을 획득했습니다.";
        RewardSamples.Show(box.m_rewardIcon!, ("Icon_ItemBox_Reward", 5, 0));
    }

    private static void ArenaSample(SceneObject copy)
    {
        var box = copy.GetComponent<UI_NMessageBox_ItemReward>()!;
        // The message constant is filled in order with the reward's name, 7 and "1.00".
        box.m_text!.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, UI_NMessageBox_ItemReward.RANKING_REWARD_MESSAGE, "골드", 7, "1.00");
        RewardSamples.Show(box.m_rewardIcon!, RewardSamples.Offer[1]);
    }
}
