/*
 * Exercises the normal, elite and weekday dungeon badges against rule tables, ticket counts, the
 * character's level and the server's entry model. The constructor loads the tables and puts the
 * account and an empty entry model into UserDataStorage. Each test then sets tickets, makes a
 * badge, passes it through LogIn and reads its state. The tests change m_realm and m_character in
 * place, the same objects that the account and the login calls were given, so a change can reach a
 * badge that is already logged in.
 */
using Ostrel.DataTypes;
using Ostrel.Tests.Data;
using Share;

namespace Ostrel.Tests.Content.Dungeons;

/// <summary>
/// The dungeon badges over three normal dungeons of the easy and normal difficulties, one asking level 5 and one no
/// ticket, and one elite dungeon; the character starts at level 1.
/// </summary>
public sealed class DungeonBadgeTests : EngineTest, IDisposable
{
    private readonly TableFolder m_tables = new();
    private readonly RealmInfo m_realm = new() { Index = 1 };
    private readonly CharacterObjectData m_character = new() { CharacterNumber = 7, Level = 1 };

    public DungeonBadgeTests()
    {
        // The costs and levels separate the test cases. One ticket is short of the 2 that map 11
        // asks but leaves map 21 open, since it asks none. Maps 12 and 13 both ask level 5, so a
        // single level-up opens one normal and one elite dungeon.
        TableHelper.WriteBinary(new List<IndunRuleData>
        {
            new() { RefMapIndex = 11, UIOrder = 1, Difficulty = 1, Type = IndunRuleData.IndunType.Single, TicketCountPerEnter = 2 },
            new() { RefMapIndex = 12, UIOrder = 2, Difficulty = 1, Type = IndunRuleData.IndunType.Single, TicketCountPerEnter = 2, LevelCondition = 5 },
            new() { RefMapIndex = 21, UIOrder = 1, Difficulty = 2, Type = IndunRuleData.IndunType.Single, TicketCountPerEnter = 0 },
            new() { RefMapIndex = 13, UIOrder = 3, Difficulty = 1, Type = IndunRuleData.IndunType.Party, TicketCountPerEnter = 1, LevelCondition = 5 },
        });
        IndunRuleDataTable.instance.LoadPool();
        // Difficulty 1 has two reward steps, at 20 and at 40 stars, and none after 40.
        TableHelper.WriteBinary(new List<IndunAccrueRewardData>
        {
            new() { DungeonType = 0, Difficulty = 1, StarCount = 20 },
            new() { DungeonType = 0, Difficulty = 1, StarCount = 40 },
        });
        IndunAccrueRewardDataTable.instance.LoadPool();
        TableHelper.WriteBinary(new List<TicketData>());
        UserDataStorage.AccountInfo.Value = new AccountInformation
        {
            SelectedRealm = m_realm, SelectedCharacter = new CharacterInfo { CharacterNumber = 7 },
        };
        UserDataStorage.IndunInfo.Value = new IndunInformation();
        // The ticket badge checks at most once a frame, by the frame number, which starts at 0.
        Host.Step(0.01);
    }

    /// <summary>
    /// The explicit implementation is what a call through IDisposable reaches. The plain Dispose()
    /// inside resolves to the inherited method, so it does not call itself.
    /// </summary>
    void IDisposable.Dispose()
    {
        m_tables.Dispose();
        Dispose();
    }

    /// <summary>
    /// Gives the badge the same two calls in the same order for each test, and returns it under its
    /// own type so that badge-specific members stay reachable.
    /// </summary>
    private T LogIn<T>(T badge) where T : IndicatorInformation
    {
        badge.OnSelectedCharacterChanged(m_character);
        badge.OnPlayerCreated(m_character);
        return badge;
    }

    /// <summary>
    /// Steps a frame before the update so that the new count falls in a frame whose ticket check
    /// has not been used up yet.
    /// </summary>
    private void Tickets(E_TICKET_TYPE type, int count, int max)
    {
        Host.Step(0.01);
        m_realm.TicketInfos.Update(type, count, max, 0, 0);
    }

    /// <summary>
    /// Level is written before LevelChanged, so anything that reacts to the second already reads
    /// the new level from the first.
    /// </summary>
    private void LevelUp(int level)
    {
        m_character.Level = level;
        m_character.LevelChanged.Value = level;
    }

    [Fact]
    public void ADungeonOpenedAfterLoginIsNewInItsDifficultyUntilTheListClearsIt()
    {
        // Zero tickets keep the ticket state out of the result, so the badge moves from No to New
        // and back through the level alone.
        Tickets(E_TICKET_TYPE.DUNGEON, 0, 5);
        var badge = LogIn(new DungeonIndicatorInformation());
        var elite = LogIn(new DungeonEliteIndicatorInformation());
        Assert.Equal(IndicatorState.No, badge.IndicatorState);
        Assert.False(badge.HasNewDungeon(-1));

        LevelUp(5);
        Assert.True(badge.IsNewDungeon(12));
        Assert.True(badge.HasNewDungeon(1));
        Assert.False(badge.HasNewDungeon(2));
        Assert.Equal(IndicatorState.New, badge.IndicatorState);
        Assert.True(elite.IsNewDungeon(13));
        Assert.False(elite.IsNewDungeon(12));

        int told = 0;
        badge.OnNeedToCheckNewDungeon += () => told++;
        // Difficulty 2 holds nothing new, so clearing it must not raise the event; clearing
        // difficulty 1 raises it once.
        badge.ClearNewIndicator(2);
        Assert.Equal(0, told);
        badge.ClearNewIndicator(1);
        Assert.Equal(1, told);
        Assert.False(badge.IsNewDungeon(12));
        Assert.Equal(IndicatorState.No, badge.IndicatorState);
    }

    [Theory]
    [InlineData(0, new int[0])]
    [InlineData(1, new[] { 2 })]
    [InlineData(2, new[] { 1, 2 })]
    public void ADifficultyIsEnterableWithTicketsForOneOfItsOpenDungeonsAndNeverWithoutAny(int tickets, int[] enterable)
    {
        Tickets(E_TICKET_TYPE.DUNGEON, tickets, 5);
        var badge = LogIn(new DungeonIndicatorInformation());

        // Difficulty 3 has no rows and so is never enterable. With 0 tickets even map 21, which
        // costs nothing, stays shut.
        Assert.Equal(enterable, new[] { 1, 2, 3 }.Where(badge.CanEnterDungeon));
        // The argument -1 asks about all difficulties together.
        Assert.Equal(enterable.Length > 0, badge.CanEnterDungeon(-1));
        Assert.Equal(enterable.Length > 0 ? IndicatorState.Attention : IndicatorState.No, badge.IndicatorState);
    }

    /// <summary>
    /// With 30 stars and the step at 20 already taken, the next step of 40 is not reached. With 40
    /// stars it is. With 45 stars and 40 taken, no further step exists.
    /// </summary>
    [Theory]
    [InlineData(30, 20, false)]
    [InlineData(40, 20, true)]
    [InlineData(45, 40, false)]
    public void TheServersRewardFlagHoldsUntilTheEntryModelsStarsSayWhetherTheNextRewardIsReached(short accrued, short rewarded, bool claimable)
    {
        Tickets(E_TICKET_TYPE.DUNGEON, 0, 5);
        var badge = LogIn(new DungeonIndicatorInformation());
        badge.SetHasReward(true);
        Assert.Equal(IndicatorState.Attention, badge.IndicatorState);

        var model = UserDataStorage.IndunInfo.Value;
        // The first counter belongs to difficulty 1, the one HasReward(1) reads below.
        model.OnRecv_SC_IndunInfo(new SC_IndunInfo
        {
            result = E_RESULT.SUCCESSED,
            accrueRewardCounter = [new() { sumOfStars = accrued, receipt = rewarded }, default, default],
            eliteAccrueRewardCounter = [default, default, default],
            numOfNodes = 1,
            nodes = [new IndunEntryNode { dungeonIndex = 11, maxEnterableCount = 3 }],
        });
        // The message changed the model in place without assigning Value, so the change has to be
        // announced by hand.
        UserDataStorage.IndunInfo.NotifyValueChange(ParameterType.None);

        Assert.Equal(claimable, badge.HasReward(1));
        Assert.Equal(claimable, badge.HasReward(-1));
        Assert.Equal(claimable ? IndicatorState.Attention : IndicatorState.No, badge.IndicatorState);
    }

    [Fact]
    public void ALimitedDungeonCarriesTheLockBitBesideItsState()
    {
        Tickets(E_TICKET_TYPE.DUNGEON, 2, 5);
        var badge = new DungeonIndicatorInformation { IsContentLimited = true };
        LogIn(badge);
        Assert.Equal(IndicatorState.Attention | IndicatorState.Lock, badge.IndicatorState);
    }

    [Theory]
    [InlineData(3, IndicatorState.Attention)]
    [InlineData(2, IndicatorState.No)]
    public void TheWeekdayBadgeCallsOnlyWhileTheDaysTicketsAreFull(int tickets, IndicatorState state)
    {
        Tickets(E_TICKET_TYPE.WEEKDAY_DUNGEON_TODAY, tickets, 3);
        var badge = LogIn(new DungeonDailyIndicatorInformation());
        Assert.Equal(state, badge.IndicatorState);
    }
}
