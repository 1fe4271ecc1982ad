/*
 * Checks how title packets change the shared CharacterTitleDataTable, and what the popup, the sort
 * menu and the badge make of the result. The constructor loads fresh rows and selects a character;
 * List and Worn then hand packets straight to the PacketFlow_Title handlers, and the tests read
 * the outcome from a row's InGameData, the selected character or an event. The table and the
 * packet events are static, so a test that subscribes also unsubscribes, and the collection
 * attribute keeps test classes of the same collection from running at the same time.
 */
using Hearth;
using Hearth.UI;
using Ostrel.Tests.Combat.Skills;
using Share;

namespace Ostrel.Tests.Progression;

/// <summary>Four titles of two grades; the selected character holds what each test's list message says.</summary>
[Collection(Data.TableCollection.Name)]
public sealed class TitleModelTests : SkillModelFixture
{
    /// <summary>
    /// Has no time zone kind, so sums with it are plain wall-clock arithmetic, which is what the
    /// expected expiry times are built from.
    /// </summary>
    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0);

    public TitleModelTests()
    {
        var rows = new List<CharacterTitleData>
        {
            new() { index = 1, Name = "가", Grade = 1 },
            new() { index = 2, Name = "나", Grade = 2 },
            new() { index = 3, Name = "다", Grade = 2 },
            new() { index = 4, Name = "라", Grade = 3 },
        };
        // The list and the dictionary hold the same row objects, so ownership set through one
        // shows in the other, while sorting changes only the list.
        CharacterTitleDataTable.instance.Load(rows, rows.ToDictionary(row => row.index));
        // The lock is static per packet type, so one left by another test would otherwise still be
        // held here.
        PacketLock<CS_CharTitleChange>.Unlock();
        Select(10, 0, 0);
    }

    private static CharacterTitleDataTable Table => CharacterTitleDataTable.instance;

    private static CharacterTitleData Row(int index) => Table.ItemDictionary[index];

    /// <summary>
    /// Sends one complete list, marked as the last part. An ExpireAt of 0 stands for a title
    /// without expiry, and the byte count limits a call to 255 titles.
    /// </summary>
    private static void List(params (int Index, uint ExpireAt)[] titles) => PacketFlow_Title.SC_CharacterTitleList(new SC_CharTitleList
    {
        isLast = true,
        nEntries = (byte)titles.Length,
        entries = [.. titles.Select(title => new CharTitleEntry { titleIdx = title.Index, expireAt = title.ExpireAt })],
    });

    /// <summary>
    /// Goes through the change packet under the selected character's own number, since a change for
    /// another number is not applied. Index 0 takes the title off.
    /// </summary>
    private static void Worn(int index) => PacketFlow_Title.SC_CharacterTitleChange(new SC_CharTitleChange { charNo = CharNo, currTitleIndex = index });

    /// <summary>
    /// Counts from Epoch on the local wall clock, because expiry times are read back as Epoch plus
    /// seconds with no zone shift. The cast drops fractions of a second.
    /// </summary>
    private static uint SecondsFromNow(double seconds) => (uint)(Time.WallTime.LocalDateTime.AddSeconds(seconds) - Epoch).TotalSeconds;

    [Fact]
    public void AListReplacesTheOwnedTitlesAndSkipsUnknownOnes()
    {
        List((1, 0), (2, 0));
        // The second list takes titles 1 and 2 away again, and 99 has no row in the table, so 3
        // alone stays enabled.
        List((3, 0), (99, 0));
        Assert.Equal([3], Table.ItemList.Where(row => row.InGameData.Enable).Select(row => row.index));
        Assert.False(Row(3).InGameData.HasExpireTime);
    }

    [Fact]
    public void AnExpiryPastTheSignedRangeIsReadAsALateTimedTitle()
    {
        // The shift binds before the or, giving 2147483653. Read as a signed int that would be
        // negative; read unsigned it is 03:14:13 on 19 January 2038.
        const uint late = 1u << 31 | 5;
        List((1, late));
        Assert.True(Row(1).InGameData.HasExpireTime);
        Assert.Equal(Epoch.AddSeconds(late), Row(1).InGameData.ExpireTime);
        Assert.True(Row(1).InGameData.ExpireTime.Year >= 2038);
    }

    [Fact]
    public void ARenewedTitleBecomesTimedAndIsAnnouncedAsAcquired()
    {
        var acquired = new List<int>();
        PacketFlow_Title.OnTitleAcquire += acquired.Add;
        // Title 2 is first owned without expiry, so the acquire packet renews a held title. Its
        // 1000 seconds replace the 0 and give 00:16:40 on 1 January 1970.
        List((2, 0));
        PacketFlow_Title.SC_CharacterTitleAcquire(new SC_CharTitleAcquire { newTitle = new CharTitleEntry { titleIdx = 2, expireAt = 1000 } });
        PacketFlow_Title.OnTitleAcquire -= acquired.Add;
        Assert.Equal([2], acquired);
        Assert.True(Row(2).InGameData is { Enable: true, HasExpireTime: true });
        Assert.Equal(Epoch.AddSeconds(1000), Row(2).InGameData.ExpireTime);
    }

    [Fact]
    public void AWornTitleNeverLapsesButLapsesOnceTakenOff()
    {
        int changed = 0;
        void Count() => changed++;
        // Counting starts before the list arrives, so the single notice expected at the end covers
        // the list, both wear changes and all three expiry passes.
        Table.OnChangedItemList += Count;
        List((1, SecondsFromNow(60)), (2, 0));
        Worn(1);
        Assert.Equal(1, CharacterManager.GetSelectedCharacterObjectData()!.TitleIndex);
        // Moves the clock a minute past the expiry of title 1. The pass that follows must still
        // leave it enabled, because it is worn.
        Host.Advance(120);
        Table.UpdateModel_ExpiredItem();
        Assert.True(Row(1).InGameData.Enable);
        Worn(0);
        Table.UpdateModel_ExpiredItem();
        // A second pass over an already lapsed title must not raise the event again.
        Table.UpdateModel_ExpiredItem();
        Table.OnChangedItemList -= Count;
        Assert.False(Row(1).InGameData.Enable);
        // Lapsing clears Enable but keeps the expiry, so a lapsed title can still be told from one
        // that never had a time limit.
        Assert.True(Row(1).InGameData.HasExpireTime);
        Assert.True(Row(2).InGameData.Enable);
        Assert.Equal(1, changed);
    }

    [Fact]
    public void AChangeForAnotherCharacterIsAnnouncedButChangesNothing()
    {
        var changes = new List<(long, int)>();
        void Record(long number, int index) => changes.Add((number, index));
        PacketFlow_Title.OnTitleChanged += Record;
        // The event carries the packet's own number and index whoever it concerns; only the
        // selected character's TitleIndex is guarded by the number.
        PacketFlow_Title.SC_CharacterTitleChange(new SC_CharTitleChange { charNo = CharNo + 1, currTitleIndex = 3 });
        PacketFlow_Title.OnTitleChanged -= Record;
        Assert.Equal([(CharNo + 1, 3)], changes);
        Assert.Equal(0, CharacterManager.GetSelectedCharacterObjectData()!.TitleIndex);
    }

    /// <summary>
    /// Owned rows 2 and 3 come first both ways. They share grade 2, so a further key that also
    /// follows the direction parts them: 3, 2 for Desc and 2, 3 for Asc. The unowned rows 4 and 1
    /// then follow by grade.
    /// </summary>
    [Theory]
    [InlineData(SortDirections.Desc, new[] { 3, 2, 4, 1 })]
    [InlineData(SortDirections.Asc, new[] { 2, 3, 1, 4 })]
    public void TheGradeOrderPutsOwnedTitlesFirstInEitherDirection(SortDirections direction, int[] expected)
    {
        List((2, 0), (3, 0));
        Table.ItemList.Sort(new CharacterTitleComparer_Grade(direction));
        Assert.Equal(expected, Table.ItemList.Select(row => row.index));
    }

    [Fact]
    public void ThePopupSortsTheSharedListByGradeOrNameAndKnowsNoOtherOrder()
    {
        List((2, 0), (3, 0));
        var popup = new SceneObject("Titles", typeof(RectTransform)).AddComponent<UI_TitleInfoPopup>();
        // The name order keeps owned titles in front too, which is why row 1, first by name, comes
        // third.
        popup.Sort(UI_TitleInfoPopup.SortControllers.SortTypes.Name, SortDirections.Asc);
        Assert.Equal([2, 3, 1, 4], Table.ItemList.Select(row => row.index));
        popup.Sort(UI_TitleInfoPopup.SortControllers.SortTypes.Grade, SortDirections.Desc);
        Assert.Equal([3, 2, 4, 1], Table.ItemList.Select(row => row.index));
        // The value 2 matches no sort type. The exception must come before the list is touched, as
        // the unchanged order below shows.
        Assert.Throws<ArgumentOutOfRangeException>("type", () => popup.Sort((UI_TitleInfoPopup.SortControllers.SortTypes)2, SortDirections.Asc));
        Assert.Equal([3, 2, 4, 1], Table.ItemList.Select(row => row.index));
    }

    [Fact]
    public void TheNameOrderFollowsKoreanCollation()
    {
        // An empty list leaves no title owned, so the owned-first rule cannot disturb the pure
        // name order.
        List();
        Table.ItemList.Sort(new CharacterTitleComparer_Name(SortDirections.Asc));
        Assert.Equal(["가", "나", "다", "라"], Table.ItemList.Select(row => row.Name));
    }

    /// <summary>
    /// Each span also carries 30 seconds, which are dropped. Leading units of zero are left out,
    /// but a zero after a larger unit stays, as in 1 day 0 hours 5 minutes. A span already past,
    /// here minus 2 minutes 30 seconds, reads as 0 minutes.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 5, "1일 0시간 5분 사용가능")]
    [InlineData(0, 2, 0, "2시간 0분 사용가능")]
    [InlineData(0, 0, 59, "59분 사용가능")]
    [InlineData(0, 0, -3, "0분 사용가능")]
    public void TheRemainingTimeUsesTheLargestUnitsLeft(int days, int hours, int minutes, string expected) =>
        Assert.Equal(expected, UI_TitleInfoPopup.RemainText(new TimeSpan(days, hours, minutes, 30)));

    [Fact]
    public void TheSortMenuFlipsOnlyTheActiveSort()
    {
        var sort = new UI_TitleInfoPopup.SortControllers
        {
            m_Current = Element("등급"), m_Grade = Element("등급"), m_Name = Element("이름"),
        };
        var sorted = new List<string>();
        sort.OnClickGrade += direction => sorted.Add("grade " + direction);
        sort.OnClickName += direction => sorted.Add("name " + direction);
        // Grade is the active sort after this call, so its first click flips Desc to Asc. The
        // first click on Name only switches over and reports Desc; the second one flips it.
        sort.Initialize(SortDirections.Desc);
        sort.OnClickGradeButton();
        sort.OnClickNameButton();
        sort.OnClickNameButton();
        Assert.Equal(["grade Asc", "name Desc", "name Asc"], sorted);
        Assert.Equal("이름", sort.m_Current.SortText!.Text);
    }

    private static UI_TitleInfoPopup.SortControllers.SortElement Element(string caption)
    {
        var label = SceneObject.CreateTemplate(caption, typeof(RectTransform)).AddComponent<Label>();
        label.Text = caption;
        return new UI_TitleInfoPopup.SortControllers.SortElement { SortText = label };
    }

    [Fact]
    public void TheBadgeAsksForATitleWhileOneIsOwnedAndNoneWorn()
    {
        var data = CharacterManager.GetSelectedCharacterObjectData()!;
        var badge = new TitleIndicatorInformation();
        // The title is owned before the badge hears of the character, so Attention comes from the
        // state it finds, not from a later packet.
        List((2, 0));
        badge.OnSelectedCharacterChanged(data);
        badge.OnPlayerCreated(data);
        Assert.Equal(IndicatorState.Attention, badge.IndicatorState);
        // New and Attention are separate flags: the acquired title adds New, and wearing title 2
        // then clears Attention alone.
        PacketFlow_Title.SC_CharacterTitleAcquire(new SC_CharTitleAcquire { newTitle = new CharTitleEntry { titleIdx = 4 } });
        Assert.Equal(IndicatorState.New | IndicatorState.Attention, badge.IndicatorState);
        Worn(2);
        Assert.Equal(IndicatorState.New, badge.IndicatorState);
        // Title 3 was not newly acquired, so there is nothing to remove and the result is false;
        // title 4 was, and gives true.
        Assert.False(badge.RemoveNewIndicator(3));
        Assert.True(badge.RemoveNewIndicator(4));
        badge.OnPlayerLogout(data);
    }
}
