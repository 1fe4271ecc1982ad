using System.Globalization;
using System.Text;
using Hearth;
using Share;

namespace Ostrel;

public partial class UI_AlarmManager
{
    /// <summary>Merges a quest notice into the one showing or the first waiting for the same item; true when merged.</summary>
    public bool CheckDuplicateItem(string itemName, string iconName, int count, int targetCount, QuestGroup? group)
    {
        if (currentItemData is not AlarmItemData current)
            return false;
        if (string.Equals(current.itemName, itemName, StringComparison.Ordinal) && string.Equals(current.iconName, iconName, StringComparison.Ordinal))
        {
            // The text changes in place: the notice neither reopens nor stays longer.
            if (m_alarmGetItem.IsAlive())
                m_alarmGetItem!.UpdateView(1, ItemNameFormat(itemName, count, targetCount, group), iconName, 1, -1);
            return true;
        }
        foreach (AlarmItemBase entry in Queue)
        {
            if (entry is AlarmItemData waiting && string.Equals(waiting.itemName, itemName, StringComparison.Ordinal)
                && string.Equals(waiting.iconName, iconName, StringComparison.Ordinal))
            {
                waiting.formattedItemName = ItemNameFormat(itemName, count, targetCount, group);
                return true;
            }
        }
        return false;
    }

    /// <summary>The quest notice: the group's name in its quest type's colour, the item's name and, for several, the progress.</summary>
    public static string ItemNameFormat(string itemName, int count, int targetCount, QuestGroup? group)
    {
        var text = new StringBuilder(256);
        QuestGroupData? data = group?.QuestGroupData;
        if (data is not null && !string.IsNullOrEmpty(data.QuestGroupName))
            text.AppendFormat(CultureInfo.InvariantCulture, "<color=#{0}ff>({1})</color> ", QuestTypeColor(data.QuestType), data.QuestGroupName);
        text.AppendFormat(CultureInfo.InvariantCulture, "{0}", itemName);
        if (targetCount >= 2)
            text.AppendFormat(CultureInfo.InvariantCulture, " ({0}/{1})", count, targetCount);
        return text.ToString();
    }

    internal static string QuestTypeColor(QUEST_TYPE type) => type switch
    {
        QUEST_TYPE.MAIN => "3cb4dc",
        QUEST_TYPE.SUB or QUEST_TYPE.SUPPRESS or QUEST_TYPE.EVENT => "be3636",
        _ => "ffffff",
    };
}
