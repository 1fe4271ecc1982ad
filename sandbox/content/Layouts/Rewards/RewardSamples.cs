using Hearth;
using Hearth.UI;
using Ostrel.Content.Layouts.Samples;
using Ostrel.UI;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Rewards;

/// <summary>Rewards drawn into the sample copies: a slot with its icon, grade and count in each reward place.</summary>
internal static class RewardSamples
{
    public static readonly (string Icon, int Grade, int Count)[] Offer =
    [
        ("Item_Gold", 3, 1500), ("Item_Cash", 4, 30), ("Item_Randombox", 5, 1), ("Item_Exp", 2, 200), ("Icon_QuestTicket_Quest", 2, 2),
        ("Icon_Opal_Reward", 6, 10), ("Item_Honor", 1, 40),
    ];

    public static void Show(UI_ItemSlotHolder holder, (string Icon, int Grade, int Count) reward)
    {
        var slot = ItemSlot(reward.Grade);
        slot.Transform.SetParent(holder.Transform, worldPositionStays: false);
        slot.RectTransform.Stretch();
        SampleData.ShowItem(slot, reward.Grade, reward.Icon, reward.Count);
    }

    /// <summary>Lays out a reward list of <paramref name="count"/> cells and draws the offer into them in turn.</summary>
    public static void Fill(UI_ScrollViewTemplate list, int count) => Fill(list, count, Offer);

    /// <summary>The same with rewards of the caller's choosing, in turn.</summary>
    public static void Fill(UI_ScrollViewTemplate list, int count, IReadOnlyList<(string Icon, int Grade, int Count)> rewards)
    {
        var holders = RewardSlots.Prepare(list);
        list.Resize(count);
        list.UpdateRect(true);
        int at = 0;
        foreach (var holder in holders.Where(h => h.SceneObject.ActiveInHierarchy))
            Show(holder, rewards[at++ % rewards.Count]);
    }
}
