/*
 * Checks which play buttons the entry page shows for a single dungeon, given its best stars and
 * the tickets held. Screen builds the page by hand: it fills the account, the tickets and the
 * entry model first, then creates the buttons and runs InitPlayButtons, which sets the visibility
 * the test reads.
 */
using Hearth;
using Hearth.UI;
using Ostrel.DataTypes;
using Ostrel.Tests.Data;
using Share;

namespace Ostrel.Tests.Content.Dungeons;

/// <summary>The entry page's buttons for a normal dungeon: instant clear only after three stars and with both tickets.</summary>
public sealed class DungeonEnterScreenTests : EngineTest
{
    private const int MAP = 41;

    /// <summary>
    /// One rule row serves both the table and the page. An instant clear of it takes 1 clear ticket
    /// and 2 dungeon tickets.
    /// </summary>
    private static readonly IndunRuleData Single = new() { RefMapIndex = MAP, Difficulty = 1, UIOrder = 1, TicketCountPerEnter = 2, CompleteTicketCountPerEnter = 1 };

    private readonly RealmInfo m_realm = new() { Index = 1 };

    private static Button Button(string name) => new SceneObject(name, typeof(RectTransform)).AddComponent<Button>();

    private UI_DungeonEnter Screen(short stars, int clearTickets, int dungeonTickets)
    {
        UserDataStorage.AccountInfo.Value = new AccountInformation { SelectedRealm = m_realm };
        m_realm.TicketInfos.Update(E_TICKET_TYPE.DUNGEON_CLEAR, clearTickets, 10, 0, 0);
        m_realm.TicketInfos.Update(E_TICKET_TYPE.DUNGEON, dungeonTickets, 5, 0, 0);
        IndunEntries.Install(new IndunEntryNode { dungeonIndex = MAP, maxEnterableCount = 3, maxStars = stars });
        var screen = new SceneObject("Enter", typeof(RectTransform)).AddComponent<UI_DungeonEnter>();
        screen.m_playNormal = Button("Normal");
        screen.m_playSingle = Button("Single");
        screen.m_playParty = Button("Party");
        screen.m_completeImmediatley = Button("Complete");
        screen.m_completeImmediatley_Disable = Button("CompleteDisabled");
        // The second half of the pair is null, so the dungeon has no party version and its party
        // button stays hidden.
        screen.m_indunRuleDataPair = new IndunRuleDataPair(Single, null);
        IndunManager.instance.IsEliteDungeon = false;
        new UI_DungeonEnter.Layout_Page(screen).InitPlayButtons(Single);
        return screen;
    }

    /// <summary>
    /// Each refused case lacks one thing: the third star, the clear ticket, or the second of the
    /// two dungeon tickets. The case with 2 stars holds five of both tickets, which shows that
    /// tickets cannot stand in for stars.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 2, true)]
    [InlineData(2, 5, 5, false)]
    [InlineData(3, 0, 5, false)]
    [InlineData(3, 1, 1, false)]
    public void TheInstantClearShowsAtThreeStarsWithAClearTicketAndTheEntrysDungeonTickets(short stars, int clearTickets, int dungeonTickets, bool shown)
    {
        using var tables = new TableFolder();
        TableHelper.WriteBinary(new List<IndunRuleData> { Single });
        IndunRuleDataTable.instance.LoadPool();
        var screen = Screen(stars, clearTickets, dungeonTickets);
        Assert.Equal(shown, screen.m_completeImmediatley!.SceneObject.ActiveSelf);
        // Exactly one of the two instant clear buttons is active, so the disabled one takes the
        // other's place.
        Assert.Equal(!shown, screen.m_completeImmediatley_Disable!.SceneObject.ActiveSelf);
        Assert.True(screen.m_playSingle!.SceneObject.ActiveSelf);
        Assert.False(screen.m_playParty!.SceneObject.ActiveSelf);
        Assert.False(screen.m_playNormal!.SceneObject.ActiveSelf);
    }
}
