/*
 * Turns a reward, given as type, reference index and amount, into item views. The public factories
 * only unpack their argument: the list forms go to Expand, the single forms to One, which itself
 * works from what Expand returns. Expand switches on the type and calls itself for the lines of a
 * package and, through AddRandomOutcomes, for the outcomes of a random, so nested boxes unfold
 * depth-first into one flat list. Mark stamps the leaf views with the reward they stand for. No
 * state is kept here; rows come from the reward, item and title table singletons.
 */
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>
/// The reward factories of the item view: a reward becomes the views every reward screen draws. A currency, ticket,
/// title or box is a placeholder of grade 99; an item is the item's own view; a box can be shown closed or opened into
/// what it may hold. Every call makes new views, owned by the caller.
/// </summary>
public static class ItemClientDataRewards
{
    /// <summary>The grade of a placeholder that is no item.</summary>
    public const int REWARD_GRADE = 99;

    public const string REWARD_BOX_ICON = "Icon_ItemBox_Reward";
    public const string RANDOM_BOX_ICON = "Item_Randombox";
    public const string UNSUPPORTED_TYPE_TEXT = "지원하지 않는 타입니다. 앞으로도 영원히 ";

    /// <summary>
    /// These statics are called on ItemClientData itself, as in
    /// ItemClientData.CreateRewardItem(mailed, characterIndex).
    /// </summary>
    extension(ItemClientData)
    {
        // The sorting flag only reaches the types that can give several views; single rewards, and
        // packages with display rows, return before the sort.
        public static List<ItemClientData> CreateRewardItems(E_REWARD_TYPE rewardType, int refIndex, int amount, int characterIndex, bool getDetailList,
            bool sorting) => Expand(rewardType, refIndex, amount, characterIndex, getDetailList, sorting);

        // The wire's unsigned values are reinterpreted, not range-checked: 4294967295 becomes -1
        // here, and RewardInformation.ConvertToRewardData turns it back into 4294967295.
        public static List<ItemClientData> CreateRewardItems(Reward reward, int characterIndex, bool getDetailList, bool sorting) =>
            Expand(reward.type, unchecked((int)reward.refIndex), unchecked((int)reward.amount), characterIndex, getDetailList, sorting);

        public static List<ItemClientData> CreateRewardItems(RewardInformation rewardInfo, int characterIndex, bool getDetailList, bool sorting) =>
            Expand(rewardInfo.Type, rewardInfo.RefIndex, rewardInfo.Amount, characterIndex, getDetailList, sorting);

        // Null when the reward makes no view, for instance an item index without a row, so callers
        // must be ready for an empty slot.
        public static ItemClientData? CreateRewardItem(RewardInformation rewardInfo, int characterIndex) =>
            One(rewardInfo.Type, rewardInfo.RefIndex, rewardInfo.Amount, characterIndex);

        // Here rewardValue is the reference index and rewardCount the amount.
        public static ItemClientData? CreateRewardItem(E_REWARD_TYPE rewardType, int rewardValue, int rewardCount, int characterIndex) =>
            One(rewardType, rewardValue, rewardCount, characterIndex);

        public static ItemClientData? CreateRewardItem(Reward rewardInfo, int characterIndex) =>
            One(rewardInfo.type, unchecked((int)rewardInfo.refIndex), unchecked((int)rewardInfo.amount), characterIndex);

        /// <summary>The icon of a reward that is no item; <paramref name="value"/> is the ticket type of a ticket.</summary>
        public static string GetSpriteName_BySomeRewardType(E_REWARD_TYPE type, int value) => type switch
        {
            E_REWARD_TYPE.COIN => "Item_Gold",
            E_REWARD_TYPE.CHAR_CASH => "Item_Cash",
            E_REWARD_TYPE.HONOR => "Item_Honor",
            E_REWARD_TYPE.EXP => "Item_Exp",
            E_REWARD_TYPE.OPAL => "Icon_Opal_Reward",
            E_REWARD_TYPE.REWARD_RANDOM or E_REWARD_TYPE.INVEN_SLOT or E_REWARD_TYPE.RUNE_SLOT or E_REWARD_TYPE.REWARD_RANDOM_SET => RANDOM_BOX_ICON,
            E_REWARD_TYPE.SELECT_PACKAGE => REWARD_BOX_ICON,
            E_REWARD_TYPE.TICKET => (E_TICKET_TYPE)value switch
            {
                E_TICKET_TYPE.RAID => "Icon_Raid_Ticket",
                E_TICKET_TYPE.ARENA => "Icon_PVPTicket_Reward",
                E_TICKET_TYPE.QUEST or E_TICKET_TYPE.DUNGEON or E_TICKET_TYPE.ELITE_DUNGEON => "Icon_QuestTicket_Quest",
                E_TICKET_TYPE.DUNGEON_CLEAR => "Icon_DungeonClear_Ticket",
                E_TICKET_TYPE.INFILTRATION => "Icon_Infiltration_Ticket",
                _ => throw Unsupported(type),
            },
            _ => throw Unsupported(type),
        };
    }

    /// <summary>
    /// Returned rather than thrown, so the switch arms can use it in a throw expression. A ticket
    /// whose reference index matches no listed ticket type ends here, while an unknown reward type
    /// gives an empty list.
    /// </summary>
    private static InvalidOperationException Unsupported(E_REWARD_TYPE type) => new(UNSUPPORTED_TYPE_TEXT + type);

    /// <summary>One view: the reward itself, what a lone box holds, or a closed box for a reward of several views.</summary>
    private static ItemClientData? One(E_REWARD_TYPE type, int refIndex, int amount, int characterIndex)
    {
        // The closed expansion decides the form: a random or select box counts as one view, a
        // package without display rows as all the views of its lines.
        var views = Expand(type, refIndex, amount, characterIndex, false, false);
        if (views.Count == 0)
            return null;
        if (views.Count == 1)
        {
            // Opened a second time to look inside a lone box. A random with one outcome is shown
            // as that outcome; with three, detailed.Count is 3 and the closed box stays.
            var detailed = Expand(type, refIndex, amount, characterIndex, true, false);
            return detailed.Count == 1 ? detailed[0] : views[0];
        }
        // The box keeps the empty reward every view starts with, so a tap shows the box itself.
        var box = ItemClientData.Create(REWARD_BOX_ICON, REWARD_GRADE, amount);
        box.RewardProperties.IsReward = true;
        return box;
    }

    private static List<ItemClientData> Expand(E_REWARD_TYPE type, int refIndex, int amount, int characterIndex, bool getDetailList, bool sorting)
    {
        var table = Singleton<RewardDataTable>.instance;
        var views = new List<ItemClientData>();
        // Cases that return skip the sort at the end; cases that break go through it.
        switch (type)
        {
            case E_REWARD_TYPE.COIN or E_REWARD_TYPE.CHAR_CASH or E_REWARD_TYPE.HONOR or E_REWARD_TYPE.EXP or E_REWARD_TYPE.OPAL:
                views.Add(Currency(type, 0, amount));
                return views;
            case E_REWARD_TYPE.INVEN_SLOT or E_REWARD_TYPE.RUNE_SLOT or E_REWARD_TYPE.TICKET:
                // The reference index is passed on because for a ticket it is the ticket type,
                // which picks name and icon.
                views.Add(Currency(type, refIndex, amount));
                return views;
            case E_REWARD_TYPE.ITEM:
                AddItem(views, refIndex, type, refIndex, amount);
                return views;
            // The class picks the item row, but the view's reward info keeps the reward's own
            // reference index, so converting it back to wire data names the same reward. With
            // refIndex 50 leading to item 1203, the view shows 1203 and stores 50.
            case E_REWARD_TYPE.REWARD_CHARACTER_ITEM:
                // A per-class row that is missing gives nothing, as an unknown reward does.
                if (table.GetRewardCharacterItemData(refIndex) is { } perClass)
                    AddItem(views, perClass.GetItemIndex(characterIndex), type, refIndex, amount);
                return views;
            case E_REWARD_TYPE.CHARACTER_TITLE:
                if (Title(refIndex) is { } title)
                    views.Add(Mark(ItemClientData.Create(title.Name, title.Icon, REWARD_GRADE), amount, type, refIndex, amount));
                return views;
            case E_REWARD_TYPE.REWARD_RANDOM:
                if (getDetailList)
                    AddRandomOutcomes(views, refIndex, characterIndex);
                else
                    views.Add(Box("랜덤", RANDOM_BOX_ICON, type, refIndex, amount));
                break;
            case E_REWARD_TYPE.SELECT_PACKAGE:
                if (getDetailList)
                {
                    // Lines are opened fully and left unsorted, since the outer call sorts the
                    // flat list once.
                    foreach (var line in table.GetRewardPackageDatas(refIndex, characterIndex))
                        views.AddRange(Expand(line.RewardInfo.Type, line.RewardInfo.RefIndex, line.RewardInfo.Amount, characterIndex, true, false));
                }
                else
                    views.Add(Box("선택권", REWARD_BOX_ICON, type, refIndex, amount));
                break;
            case E_REWARD_TYPE.REWARD_RANDOM_SET:
                if (getDetailList)
                {
                    // The outcomes of all members are pooled into one list, and an outcome found
                    // in two members appears twice.
                    foreach (var member in table.GetRewardRandomSetDatas(refIndex))
                        AddRandomOutcomes(views, member.RandomIndex, characterIndex);
                }
                else
                    views.Add(Box("랜덤세트", RANDOM_BOX_ICON, type, refIndex, amount));
                break;
            case E_REWARD_TYPE.PACKAGE:
                // Display rows take precedence over the package's real lines whenever the table
                // returns a list, even an empty one.
                if (table.GetRewardPackageShowDatas(refIndex) is { } shown)
                {
                    // Shown as authored: the display rows keep their order and are never sorted.
                    foreach (var row in shown)
                    {
                        // A RewardRandom of 0 means the row has no random behind it, so it is
                        // drawn as the row itself even when details are asked for.
                        if (getDetailList && row.RewardRandom != 0)
                            AddRandomOutcomes(views, row.RewardRandom, characterIndex);
                        else
                            views.Add(Mark(ItemClientData.Create(row.Name, row.IconName, row.Grade), null, E_REWARD_TYPE.REWARD_RANDOM, row.RewardRandom, amount));
                    }
                    return views;
                }
                foreach (var line in table.GetRewardPackageDatas(refIndex, characterIndex))
                {
                    // The caller's detail flag is handed down, so boxes inside a package stay
                    // closed unless details were asked for.
                    var made = Expand(line.RewardInfo.Type, line.RewardInfo.RefIndex, line.RewardInfo.Amount, characterIndex, getDetailList, false);
                    // The flag goes on every view the line expanded into, before they mix with
                    // those of other lines.
                    if (line.IsDecided == 1)
                        made.ForEach(static view => view.RewardProperties.IsFixedReward = true);
                    views.AddRange(made);
                }
                break;
            default:
                return views;
        }
        // List.Sort is not stable: views the comparer ranks equal may leave their table order.
        if (sorting)
            views.Sort(new ItemComparer_SortByReward(ItemComparerBase.OrderType.DESC));
        return views;
    }

    /// <summary>
    /// Outcomes are expanded with details on, so a random inside a random unfolds too. The
    /// recursion ends only at rewards that are not boxes, so the table rows must not lead back to
    /// the same random.
    /// </summary>
    private static void AddRandomOutcomes(List<ItemClientData> views, int randomIndex, int characterIndex)
    {
        foreach (var outcome in Singleton<RewardDataTable>.instance.GetRewardRandomDataList(randomIndex))
            views.AddRange(Expand(outcome.RewardType, outcome.RewardRefIndex, outcome.RewardAmount, characterIndex, true, false));
    }

    private static ItemClientData Currency(E_REWARD_TYPE type, int refIndex, int amount)
    {
        // Only a ticket reads its reference index as a ticket type; for other types the same
        // number must not pick a ticket name.
        var ticket = type == E_REWARD_TYPE.TICKET ? (E_TICKET_TYPE)refIndex : E_TICKET_TYPE.NONE;
        string name = type.ToDisplayString(ticket);
        string icon = ItemClientData.GetSpriteName_BySomeRewardType(type, refIndex);
        return Mark(ItemClientData.Create(name, icon, REWARD_GRADE), amount, type, refIndex, amount);
    }

    // An item index without a row gives nothing, as an unknown reward does.
    private static void AddItem(List<ItemClientData> views, int itemIndex, E_REWARD_TYPE type, int refIndex, int amount)
    {
        // The view is created with a count of 1, then Mark replaces it with the reward's amount.
        if (ItemDataTable.instance.GetItemFromPool(itemIndex) is { } row)
            views.Add(Mark(ItemClientData.Create(row, 1), amount, type, refIndex, amount));
    }

    /// <summary>
    /// The null count leaves the stack count as Create set it; the amount is still stored in the
    /// reward info.
    /// </summary>
    private static ItemClientData Box(string name, string icon, E_REWARD_TYPE type, int refIndex, int amount) =>
        Mark(ItemClientData.Create(name, icon, REWARD_GRADE), null, type, refIndex, amount);

    /// <summary>
    /// Changes the given view and returns the same object, so calls can be nested. A count of 0 is
    /// written like any other; only null skips it.
    /// </summary>
    private static ItemClientData Mark(ItemClientData view, int? count, E_REWARD_TYPE type, int refIndex, int amount)
    {
        if (count is { } shown)
            view.UIProperties.StackCount = shown;
        view.RewardProperties.IsReward = true;
        view.RewardProperties.RewardInfo = new RewardInformation(type, refIndex, amount);
        return view;
    }

    /// <summary>
    /// Null both when the title dictionary is missing and when it has no such index; Expand then
    /// adds no view.
    /// </summary>
    private static CharacterTitleData? Title(int index) =>
        Singleton<CharacterTitleDataTable>.instance.ItemDictionary is { } titles ? titles.GetValueOrDefault(index) : null;
}
