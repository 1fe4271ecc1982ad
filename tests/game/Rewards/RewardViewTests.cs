/*
 * Checks how a reward's type, reference and amount become the views that screens draw.
 * CreateRewardItems returns a list, and its fifth argument decides whether boxes are opened into
 * their outcomes or stay closed; CreateRewardItem reduces a reward to one view or null. The
 * expected values come from the rows RewardTables writes before each test, seen by an archer. The
 * last test covers the icon lookup, which throws for rewards it does not support.
 */
using Ostrel.DataTypes;
using Ostrel.Tests.Data;
using Share;

namespace Ostrel.Tests.Rewards;

/// <summary>Rewards turned into the views reward screens draw: placeholders, items, closed and opened boxes.</summary>
[Collection(TableCollection.Name)]
public sealed class RewardViewTests : IDisposable
{
    private const int Archer = RewardCharacterItemData.ARCHER_CLASS;

    private readonly TableFolder m_folder = new();

    public RewardViewTests() => RewardTables.Write();

    public void Dispose() => m_folder.Dispose();

    /// <summary>
    /// Flattens a view into a tuple, which compares by value, so one assertion covers both what is
    /// drawn and the reward info kept behind it.
    /// </summary>
    private static (string Name, string Icon, int Grade, int Count, E_REWARD_TYPE Type, int Ref, int Amount) Seen(ItemClientData view) =>
        (view.ItemName, view.ItemData!.IconName, view.Grade, view.UIProperties.StackCount, view.RewardProperties.RewardInfo.Type,
            view.RewardProperties.RewardInfo.RefIndex, view.RewardProperties.RewardInfo.Amount);

    /// <summary>
    /// Columns are type, reference, amount, name, icon and the reference the view keeps. Coins
    /// passed with 55 keep 0, while slots and tickets keep theirs.
    /// </summary>
    public static TheoryData<E_REWARD_TYPE, int, int, string, string, int> Placeholders => new()
    {
        { E_REWARD_TYPE.COIN, 55, 1000, "골드", "Item_Gold", 0 },
        { E_REWARD_TYPE.EXP, 9, 70, "경험치", "Item_Exp", 0 },
        { E_REWARD_TYPE.OPAL, 3, 4, "오팔", "Icon_Opal_Reward", 0 },
        { E_REWARD_TYPE.INVEN_SLOT, 5, 5, "인벤토리슬롯", "Item_Randombox", 5 },
        { E_REWARD_TYPE.TICKET, (int)E_TICKET_TYPE.ARENA, 2, "결투장 티켓", "Icon_PVPTicket_Reward", (int)E_TICKET_TYPE.ARENA },
    };

    [Theory]
    [MemberData(nameof(Placeholders))]
    public void ACurrencyOrTicketIsOnePlaceholderNamedAndDrawnByItsKind(E_REWARD_TYPE type, int refIndex, int amount, string name, string icon, int keptRef)
    {
        var view = Assert.Single(ItemClientData.CreateRewardItems(type, refIndex, amount, Archer, true, true));
        Assert.True(view.RewardProperties.IsReward);
        // The amount appears twice because it is both the stack count and the amount in the reward
        // info; 99 is the placeholder's grade.
        Assert.Equal((name, icon, 99, amount, type, keptRef, amount), Seen(view));
    }

    [Fact]
    public void AnItemIsItsOwnViewAndAPerClassItemIsTheViewersClassPiece()
    {
        var sword = Assert.Single(ItemClientData.CreateRewardItems(E_REWARD_TYPE.ITEM, RewardTables.Sword, 3, Archer, false, false));
        Assert.Equal(("전사의 검", 3, 1), (sword.ItemName, sword.UIProperties.StackCount, sword.Level));
        // Row 30 gives the archer item 5002, so the bow is drawn, yet the reward info still holds
        // the per-class type and 30 rather than the resolved item.
        var perClass = Assert.Single(ItemClientData.CreateRewardItems(E_REWARD_TYPE.REWARD_CHARACTER_ITEM, RewardTables.ClassItems, 1, Archer, false, false));
        Assert.Equal(("사냥꾼의 활", E_REWARD_TYPE.REWARD_CHARACTER_ITEM, RewardTables.ClassItems), (perClass.ItemName, perClass.RewardProperties.RewardInfo.Type, perClass.RewardProperties.RewardInfo.RefIndex));
        // An item number without a row gives an empty list, not an exception, and USER_CASH gives
        // no view even with both flags set.
        Assert.Empty(ItemClientData.CreateRewardItems(E_REWARD_TYPE.ITEM, 77, 1, Archer, false, false));
        Assert.Empty(ItemClientData.CreateRewardItems(E_REWARD_TYPE.USER_CASH, 0, 1, Archer, true, true));
    }

    [Theory]
    [InlineData(E_REWARD_TYPE.REWARD_RANDOM, "랜덤", "Item_Randombox")]
    [InlineData(E_REWARD_TYPE.SELECT_PACKAGE, "선택권", "Icon_ItemBox_Reward")]
    [InlineData(E_REWARD_TYPE.REWARD_RANDOM_SET, "랜덤세트", "Item_Randombox")]
    public void AClosedBoxIsOnePlaceholderWithoutACount(E_REWARD_TYPE type, string name, string icon)
    {
        // Even a random index of 0, which has no rows, shows as its box.
        var box = Assert.Single(ItemClientData.CreateRewardItems(type, 0, 6, Archer, false, true));
        // The stack count is 0 so that no number is drawn, while the amount of 6 survives in the
        // reward info.
        Assert.Equal((name, icon, 99, 0, type, 0, 6), Seen(box));
    }

    [Fact]
    public void OpenedBoxesListTheirOutcomesAndAMissingRandomIsADataFault()
    {
        // The set is followed through two tables: set 20 names random 10, whose rows give 50 and
        // 5.
        Assert.Equal([50, 5], ItemClientData.CreateRewardItems(E_REWARD_TYPE.REWARD_RANDOM_SET, RewardTables.RandomSet, 1, Archer, true, false)
            .Select(v => v.UIProperties.StackCount));
        // The archer gets the unrestricted line and the archer line; the warrior's 200 is left
        // out.
        Assert.Equal([100, 300], ItemClientData.CreateRewardItems(E_REWARD_TYPE.SELECT_PACKAGE, RewardTables.ClassPackage, 1, Archer, true, false)
            .Select(v => v.UIProperties.StackCount));
        // Opening needs the rows, so an unknown index throws here although a closed box accepts
        // one.
        Assert.Throws<DataNotFoundException>(() => ItemClientData.CreateRewardItems(E_REWARD_TYPE.REWARD_RANDOM, 99, 1, Archer, true, false));
    }

    [Fact]
    public void APackageWithDisplayRowsIsShownThroughThemAndItsGuaranteedLinesAreMarkedOtherwise()
    {
        // Package 2 has display rows and a real line: the display rows win, in display order, never sorted.
        var shown = ItemClientData.CreateRewardItems(E_REWARD_TYPE.PACKAGE, RewardTables.ShownPackage, 4, Archer, false, true);
        Assert.Equal(["B", "C", "A"], shown.Select(v => v.ItemName));
        // A carries the random reward it stands for, with the 4 passed by the caller and not the 9
        // of the package's real line.
        Assert.Equal((E_REWARD_TYPE.REWARD_RANDOM, RewardTables.Random, 4), (shown[2].RewardProperties.RewardInfo.Type, shown[2].RewardProperties.RewardInfo.RefIndex, shown[2].RewardProperties.RewardInfo.Amount));
        // Opened, the row that stands for a random reward lists its outcomes; the others still show themselves.
        var opened = ItemClientData.CreateRewardItems(E_REWARD_TYPE.PACKAGE, RewardTables.ShownPackage, 4, Archer, true, false);
        // A is replaced in place by the two outcomes of random 10, gold and rubies.
        Assert.Equal(["B", "C", "골드", "루비"], opened.Select(v => v.ItemName));

        var lines = ItemClientData.CreateRewardItems(E_REWARD_TYPE.PACKAGE, RewardTables.ClassPackage, 9, Archer, false, false);
        // Package 1 has no display rows, so its real lines are used. The requested amount of 9
        // does not multiply them, and only the line written with IsDecided = 1 is marked fixed.
        Assert.Equal([(100, true), (300, false)], lines.Select(v => (v.UIProperties.StackCount, v.RewardProperties.IsFixedReward)));
    }

    [Fact]
    public void OneViewIsTheLoneContentOfABoxOrAClosedBoxForSeveral()
    {
        // Random 12 has a single row, so the view is its content, two bows, instead of a box.
        var lone = ItemClientData.CreateRewardItem(new RewardInformation(E_REWARD_TYPE.REWARD_RANDOM, RewardTables.ItemRandom, 1), Archer)!;
        Assert.Equal(("사냥꾼의 활", 2), (lone.ItemName, lone.UIProperties.StackCount));
        // Random 10 has two rows, which one view cannot show, so the closed box stands for them.
        var several = ItemClientData.CreateRewardItem(E_REWARD_TYPE.REWARD_RANDOM, RewardTables.Random, 1, Archer)!;
        Assert.Equal("랜덤", several.ItemName);
        var box = ItemClientData.CreateRewardItem(new Reward { type = E_REWARD_TYPE.PACKAGE, refIndex = RewardTables.ShownPackage, amount = 4 }, Archer)!;
        // A package with three display rows collapses to a box that keeps the amount as its count
        // but carries reward type NONE, so the original package cannot be read back from the view.
        Assert.Equal(("Icon_ItemBox_Reward", 99, 4, E_REWARD_TYPE.NONE), (box.ItemData!.IconName, box.Grade, box.UIProperties.StackCount, box.RewardProperties.RewardInfo.Type));
        Assert.True(box.RewardProperties.IsReward);
        Assert.Null(ItemClientData.CreateRewardItem(E_REWARD_TYPE.NONE, 0, 0, Archer));
    }

    [Fact]
    public void AnIconIsOnlyGivenForRewardsThatAreNoItem()
    {
        Assert.Equal("Icon_Infiltration_Ticket", ItemClientData.GetSpriteName_BySomeRewardType(E_REWARD_TYPE.TICKET, (int)E_TICKET_TYPE.INFILTRATION));
        var ticket = Assert.Throws<InvalidOperationException>(() => ItemClientData.GetSpriteName_BySomeRewardType(E_REWARD_TYPE.TICKET, (int)E_TICKET_TYPE.WEEKDAY_DUNGEON_TODAY));
        // The message ends with the reward type, not the ticket type that had no icon.
        Assert.Equal("지원하지 않는 타입니다. 앞으로도 영원히 TICKET", ticket.Message);
        Assert.Throws<InvalidOperationException>(() => ItemClientData.GetSpriteName_BySomeRewardType(E_REWARD_TYPE.ITEM, 0));
    }
}
