/*
 * Drives dungeon entries, instant clears and retries through IndunManager and the result popup,
 * and checks the message each refusal shows. The constructor loads the rule rows, registers the
 * message box and message line, and installs the account and an empty entry model. A test sets its
 * tickets, stores a known last entry, makes the call, and then compares what Shown reads and
 * whether the stored entry is unchanged. The last tests cover maps without a fitting row, which
 * must be reported to the log and the native bridge.
 */
using Hearth;
using Hearth.UI;
using Ostrel.DataTypes;
using Ostrel.Tests.Data;
using Ostrel.Tests.Platform;
using Ostrel.Tests.UI;
using Share;

namespace Ostrel.Tests.Content.Dungeons;

/// <summary>
/// The checks before an entry and what each refusal says, for a dungeon with both versions (maps 11 and 12, the party
/// version asking level 5) and one with only its party version (map 31); the player stands at level 0.
/// </summary>
public sealed class IndunEntryTests : EngineTest, IDisposable
{
    private readonly TableFolder m_tables = new();
    private readonly UIManager m_ui;
    private readonly RealmInfo m_realm = new() { Index = 1 };

    public IndunEntryTests()
    {
        // Maps 11 and 12 share order and difficulty, which makes them the two versions of one
        // dungeon. A party entry for map 11 is therefore judged by the row of map 12: two elite
        // tickets and level 5.
        TableHelper.WriteBinary(new List<IndunRuleData>
        {
            new() { RefMapIndex = 11, UIOrder = 1, Difficulty = 1, Type = IndunRuleData.IndunType.Single, TicketCountPerEnter = 1, CompleteTicketCountPerEnter = 2 },
            new() { RefMapIndex = 12, UIOrder = 1, Difficulty = 1, Type = IndunRuleData.IndunType.Party, TicketCountPerEnter = 2, LevelCondition = 5 },
            new() { RefMapIndex = 31, UIOrder = 2, Difficulty = 1, Type = IndunRuleData.IndunType.Party, TicketCountPerEnter = 1 },
        });
        IndunRuleDataTable.instance.LoadPool();
        TableHelper.WriteBinary(new List<ShopItemKeyData>());
        TableHelper.WriteBinary(new List<QuestGroupData>());
        m_ui = UIRoot.Make();
        UIRoot.RegisterMessageBox();
        UIRoot.RegisterMessageLine();
        UserDataStorage.AccountInfo.Value = new AccountInformation { SelectedRealm = m_realm };
        UserDataStorage.IndunInfo.Value = new IndunInformation();
    }

    /// <summary>
    /// Called through IDisposable. The inner Dispose() is the inherited one, which runs after the
    /// table folder is gone.
    /// </summary>
    void IDisposable.Dispose()
    {
        m_tables.Dispose();
        Dispose();
    }

    /// <summary>
    /// Sets all three kinds at once, so no count is left over from an earlier call. Single entries
    /// draw on the first, party entries on the second and instant clears on the third as well as
    /// the first.
    /// </summary>
    private void Tickets(int dungeon, int elite, int clear)
    {
        m_realm.TicketInfos.Update(E_TICKET_TYPE.DUNGEON, dungeon, 5, 0, 0);
        m_realm.TicketInfos.Update(E_TICKET_TYPE.ELITE_DUNGEON, elite, 5, 0, 0);
        m_realm.TicketInfos.Update(E_TICKET_TYPE.DUNGEON_CLEAR, clear, 5, 0, 0);
    }

    /// <summary>What the refusal showed: the box's title and text, or the line's text under the title "line".</summary>
    private (string Title, string Text)? Shown()
    {
        // A frame runs first so that a message opened by the call is in place. The box is looked
        // for before the line, and null means that neither is open.
        Host.StepFrames(1);
        if (m_ui.Get<UI_NMessageBox>() is { } box)
            return (box.m_uiTextTitle!.Text, box.m_uiTextContents!.Text);
        return m_ui.Get<UI_NMessageLine>() is { } line ? ("line", line.m_uiMessage!.Text) : null;
    }

    /// <summary>
    /// Columns are the entry, the map, the dungeon and elite tickets, then the expected title and
    /// text. The words in the entry name steer the test: a leading "party" picks the party call,
    /// and "portal" picks the entry method. The party case with one elite ticket is also below
    /// level 5, yet expects the ticket text, so the ticket refusal comes ahead of the level one.
    /// </summary>
    public static TheoryData<string, int, int, int, string?, string?> Refusals => new()
    {
        { "single from the ui", 31, 5, 5, "알림", IndunManager.NO_SINGLE_TEXT },
        { "single from a portal", 31, 5, 5, "line", IndunManager.NO_SINGLE_TEXT },
        { "single from a portal without tickets", 11, 0, 5, "line", IndunManager.NO_TICKET_TEXT },
        // From the screens a missing ticket opens the shop's purchase popup, which this shop without products leaves shut.
        { "single from the ui without tickets", 11, 0, 5, null, null },
        { "party without a party version", 99, 5, 5, "알림", IndunManager.NO_PARTY_TEXT },
        { "party without elite tickets", 11, 5, 1, "알림", IndunManager.NO_TICKET_TEXT },
        // Below its level the party version names no quest group to clear, having no condition.
        { "party below its level", 11, 5, 5, "알림", "해당 던전에 파티로 도전을 하려면\n 퀘스트를 클리어해야 합니다." },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void ARefusedEntrySaysWhyAndLeavesTheEntryAsItWas(string entry, int map, int dungeonTickets, int eliteTickets, string? title, string? text)
    {
        Tickets(dungeonTickets, eliteTickets, 5);
        var manager = IndunManager.instance;
        // Complete is neither of the types these calls would store, so a refused entry that still
        // wrote its type would be noticed.
        manager.LastEntryType = IndunEntryType.Complete;
        manager.IsLastEntryPortal = IndunEnterMethod.BY_UI_INTERACTION;

        // Party entries are all sent as portal entries, and unlike single ones from a portal they
        // expect the box, not the line.
        if (entry.StartsWith("party", StringComparison.Ordinal))
            manager.PartyDungeonEnter(map, IndunEnterMethod.BY_GAMEFIELD_PORTAL);
        else
            manager.SingleDungeonEnter(map, entry.Contains("portal", StringComparison.Ordinal) ? IndunEnterMethod.BY_GAMEFIELD_PORTAL : IndunEnterMethod.BY_UI_INTERACTION);

        Assert.Equal(title is null ? null : (title, text!), Shown());
        Assert.Equal((IndunEntryType.Complete, IndunEnterMethod.BY_UI_INTERACTION), (manager.LastEntryType, manager.IsLastEntryPortal));
    }

    /// <summary>
    /// Map 11 asks one dungeon ticket and two clear tickets. The two titles differ only in their
    /// second syllable and are compared exactly, so they must not be merged into one.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "알람", IndunManager.NO_COMPLETE_TICKET_TEXT)]
    [InlineData(0, 2, "알림", IndunManager.NO_TICKET_TEXT)]
    public void AnInstantClearShortOfEitherTicketIsRefusedTheClearTicketsUnderItsOwnTitle(int dungeonTickets, int clearTickets, string title, string text)
    {
        Tickets(dungeonTickets, 5, clearTickets);
        var manager = IndunManager.instance;
        manager.IsEliteDungeon = false;
        manager.LastEntryType = IndunEntryType.Single;

        manager.CompleteDungeonEnter(11);

        Assert.Equal((title, text), Shown());
        Assert.Equal(IndunEntryType.Single, manager.LastEntryType);
        // The join packet's lock must be free, as a refused clear leaves no join request pending.
        Assert.False(PacketLock<CS_IndunJoin>.IsLock);
    }

    /// <summary>
    /// For a party or single retry, false comes with a message. After an instant clear the call
    /// returns true and shows nothing, even for map 99, which has no row, and with no tickets at
    /// all.
    /// </summary>
    [Theory]
    [InlineData(IndunEntryType.Party, 31, 5, 0, false, IndunManager.NO_TICKET_TEXT)]
    [InlineData(IndunEntryType.Party, 99, 5, 5, false, IndunManager.NO_PARTY_TEXT)]
    [InlineData(IndunEntryType.Single, 31, 5, 5, false, IndunManager.NO_SINGLE_TEXT)]
    [InlineData(IndunEntryType.Complete, 99, 0, 0, true, null)]
    public void ARetryIsRefusedWithoutItsVersionOrTicketsAndAnInstantClearsRetryDoesNothing(IndunEntryType last, int map, int dungeonTickets, int eliteTickets, bool went, string? text)
    {
        Tickets(dungeonTickets, eliteTickets, 0);
        IndunManager.instance.LastEntryType = last;

        Assert.Equal(went, IndunManager.instance.RetryDungeonEnter(map));
        Assert.Equal(text is null ? null : ("알림", text), Shown());
        Assert.Equal(last, IndunManager.instance.LastEntryType);
    }

    /// <summary>Map 11 asks two instant-clear tickets and one dungeon ticket; the day allows three entries.</summary>
    [Theory]
    [InlineData(1, 5, 0, IndunManager.NO_COMPLETE_TICKET_TEXT)]
    [InlineData(1, 0, 3, IndunManager.NO_COMPLETE_TICKET_TEXT)]
    [InlineData(2, 5, 3, UI_DungeonResultPopup.NO_MORE_TODAY_TEXT)]
    [InlineData(2, 0, 3, UI_DungeonResultPopup.NO_MORE_TODAY_TEXT)]
    [InlineData(2, 0, 2, IndunManager.NO_TICKET_TEXT)]
    public void AnInstantClearsRetryChecksTheClearTicketsThenTheDaysEntriesThenTheDungeonTickets(int clearTickets, int dungeonTickets, short entered, string text)
    {
        // Where several things are short, the text tells which check comes first: with 1 clear
        // ticket, 0 dungeon tickets and 3 of 3 entries used, the clear tickets are named. With 2
        // clear tickets the used-up entries are named, and only with an entry left are the dungeon
        // tickets.
        Tickets(dungeonTickets, 5, clearTickets);
        IndunEntries.Install(new IndunEntryNode { dungeonIndex = 11, enteredCount = entered, maxEnterableCount = 3 });
        IndunManager.instance.LastEntryType = IndunEntryType.Single;
        var popup = new SceneObject("Result", typeof(RectTransform)).AddComponent<UI_DungeonResultPopup>();
        popup.MapIndex = 11;

        popup.OnClick_Retry();

        // Every refusal of this popup comes under the title that CompleteDungeonEnter uses for
        // clear tickets alone.
        Assert.Equal(("알람", text), Shown());
        Assert.Equal(IndunEntryType.Single, IndunManager.instance.LastEntryType);
        Assert.False(PacketLock<CS_IndunJoin>.IsLock);
    }

    [Fact]
    public void AMapWithoutARowIsNoEliteDungeonAndIsReported()
    {
        var bridge = new RecordingBridge();
        NativeBridge.Install(bridge);

        // Map 12 is a party row and so counts as elite. Map 99 has no row, so the answer falls
        // back to false.
        Assert.True(IndunManager.instance.CheckIsEliteDungeonWithIndex(12));
        Assert.False(IndunManager.instance.CheckIsEliteDungeonWithIndex(99));

        const string Report = "indunRuleData for MapIndex 99 doesn't exist.";
        Assert.Contains(Logged, e => e.Level == LogLevel.Error && e.Message == Report);
        // Assert.Single requires exactly one matching call, so a report sent twice would fail as
        // well.
        Assert.Single(bridge.Calls, c => c.Method == "CrashReport.leaveBreadcrumb" && c.Args.Contains(Report));
    }

    [Fact]
    public void AnEntryScreenForAMapWithoutAShownVersionReportsItAndDrawsNothing()
    {
        var bridge = new RecordingBridge();
        NativeBridge.Install(bridge);
        IndunManager.instance.IsEliteDungeon = false;
        var screen = new SceneObject("Enter", typeof(RectTransform)).AddComponent<UI_DungeonEnter>();
        screen.m_mainTitle = new SceneObject("Title", typeof(RectTransform)).AddComponent<Label>();
        screen.m_mainTitle.Text = "before";
        // The pair for map 31 holds only a party version, while IsEliteDungeon is false and asks
        // for the normal one, so there is no row to show.
        screen.m_indunRuleDataPair = IndunRuleDataTable.instance.GetPair(31, E_REALM.EMPIRE);

        screen.UpdateView(UserDataStorage.IndunInfo.Value);

        // The report names map 0 and not 31, which is only used here to look up the pair.
        const string Report = "ShowingData for MapIndex 0 doesn't exist. IsEliteDungeon is False";
        Assert.Contains(Logged, e => e.Level == LogLevel.Error && e.Message == Report);
        Assert.Single(bridge.Calls, c => c.Method == "CrashReport.leaveBreadcrumb" && c.Args.Contains(Report));
        // The title set beforehand survives, which proves that UpdateView stopped before drawing.
        Assert.Equal("before", screen.m_mainTitle.Text);
        // No other error may be logged, so the missing row must not cause a second failure further
        // on.
        Assert.DoesNotContain(Logged, e => e.Level == LogLevel.Error && e.Message != Report);
    }
}
