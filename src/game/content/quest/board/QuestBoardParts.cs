using System.Globalization;
using Hearth;
using Hearth.Graph;
using Ostrel.DataTypes;
using Hearth.UI;

namespace Ostrel;

/// <summary>What the quest page's boards and items share: showing a piece, the hot-time clock, the reward counts.</summary>
public static class QuestBoardParts
{
    public static void SetShown(Component? piece, bool shown) => SetShown(piece.IsAlive() ? piece!.SceneObject : null, shown);

    public static void SetShown(SceneObject? piece, bool shown)
    {
        if (piece.IsAlive() && piece!.ActiveSelf != shown)
            piece.SetActive(shown);
    }

    public static void SetText(Label? label, string text)
    {
        if (label.IsAlive())
            label!.Text = text;
    }

    public static void SetText(Label? label, string text, Color color)
    {
        if (!label.IsAlive())
            return;
        label!.Text = text;
        label.Color = color;
    }

    /// <summary>Hours, minutes and seconds of a remaining time; whole days are not shown.</summary>
    public static string Clock(TimeSpan remain) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", remain.Hours, remain.Minutes, remain.Seconds);

    /// <summary>
    /// The item count of a group's reward as the package decides it for the selected character's class: the entries
    /// always given and all entries; one and one for a reward that is not a package.
    /// </summary>
    public static (int Decided, int Count) RewardItemCount(QuestGroupData group)
    {
        var reward = group.RewardInfo;
        if (reward.Type != Share.E_REWARD_TYPE.PACKAGE)
            return (1, 1);
        var character = CharacterManager.GetSelectedCharacterObjectData();
        var packages = RewardDataTable.instance.GetRewardPackageDatas(reward.RefIndex, character?.CharacterTableIndex ?? 0);
        return (packages.Count(entry => entry.IsDecided == 1), packages.Count);
    }

    /// <summary>The reward bonus marks: experience lights the first, gold the second, item the third.</summary>
    public static void ShowBonusMarks(Component?[] marks, QuestGroupData.QuestBonusType bonus)
    {
        foreach (Component? mark in marks)
            SetShown(mark, false);
        int lit = bonus switch
        {
            QuestGroupData.QuestBonusType.EXP => 0,
            QuestGroupData.QuestBonusType.GOLD => 1,
            QuestGroupData.QuestBonusType.ITEM => 2,
            _ => -1,
        };
        if (lit >= 0 && lit < marks.Length)
            SetShown(marks[lit], true);
    }

    /// <summary>Places a piece <paramref name="y"/> below the top of its parent.</summary>
    public static void PlaceAt(Component piece, float y)
    {
        if (piece.Transform is not RectTransform rect)
            return;
        rect.AnchorMin = new System.Numerics.Vector2(0, 1);
        rect.AnchorMax = new System.Numerics.Vector2(1, 1);
        rect.Pivot = new System.Numerics.Vector2(0.5f, 1);
        rect.AnchoredPosition = new System.Numerics.Vector2(0, -y);
    }
}
