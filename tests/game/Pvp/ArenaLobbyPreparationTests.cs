/*
 * Sets up two characters and a lobby with a preview figure, then asks the arena pages whose data,
 * figure and class they use while CharacterManager.Player is null. The character list and the
 * selected index are static state shared by the tests, so the constructor fills them and the
 * disposal empties them. The data follows the selection alone, while the figure also needs a lobby
 * whose preview shows that same character. The badge test stands apart and works on its own
 * ArenaIndicatorInformation.
 */
using Hearth;
using Ostrel.Tests.Actors;

namespace Ostrel.Tests.Pvp;

/// <summary>
/// The arena pages in the lobby, where no player stands and only preview characters do: whose stats and class the
/// preparation page uses, and the arena badge at logout.
/// </summary>
public sealed class ArenaLobbyPreparationTests : EngineTest, IDisposable
{
    private readonly CharacterObjectData m_selected = CharacterModelKit.Data(11);
    private readonly CharacterObjectData m_other = CharacterModelKit.Data(12);

    public ArenaLobbyPreparationTests()
    {
        CharacterModelKit.Register("Face_Test", "Hair_Test");
        CharacterManager.ClearCharacterList();
        // The selected character sits second, so code that simply took the first entry would
        // return m_other and fail.
        CharacterManager.CharacterObjectDataList.Value = [m_other, m_selected];
        CharacterManager.SelectedCharacterIndex.Value = 1;
    }

    /// <summary>
    /// The test runner disposes through the interface and so lands here. The plain Dispose() at the
    /// end is the inherited one, since an explicit implementation cannot be called by its simple
    /// name; it is no recursion.
    /// </summary>
    void IDisposable.Dispose()
    {
        CharacterManager.ClearCharacterList();
        CharacterManager.CharacterObjectDataList.Value = [];
        CharacterManager.SelectedCharacterIndex.Value = 0;
        Dispose();
    }

    private static Main_Lobby LobbyShowing(CharacterObjectData shown)
    {
        var lobby = new SceneObject(Main_Lobby.OBJECT_NAME).AddComponent<Main_Lobby>()!;
        lobby.m_PreviewCharacter = CharacterManager.CreateCharacter(shown, CharacterTypes.Preview, true);
        return lobby;
    }

    [Fact]
    public void InTheLobbyTheSelectedCharactersPreviewStandsForThePlayer()
    {
        Assert.Null(CharacterManager.Player);
        var lobby = LobbyShowing(m_selected);
        Assert.Same(m_selected, UI_ArenaSetting.OwnCharacterData());
        var figure = UI_ArenaSetting.OwnFigure();
        Assert.Same(lobby.PreviewCharacter, figure);
        Assert.NotNull(figure!.Controllers?.PassiveSkillController);

        // While the last opponent is shown in its place, there is no own figure to try the buffs on.
        lobby.m_PreviewCharacter = CharacterManager.CreateCharacter(m_other, CharacterTypes.Preview, true);
        Assert.Null(UI_ArenaSetting.OwnFigure());
        Assert.Same(m_selected, UI_ArenaSetting.OwnCharacterData());
    }

    [Fact]
    public void LeagueRewardsInTheLobbyAreMadeForTheSelectedCharactersClass()
    {
        // The two characters differ in class index, so the expected 1000310 can only come from the
        // selected one.
        m_selected.SetFieldCharacterInfo(new Share.FieldCharacter { charNo = 11, dwCharacterIndex = 1000310 });
        m_other.SetFieldCharacterInfo(new Share.FieldCharacter { charNo = 12, dwCharacterIndex = 1000110 });
        Assert.Null(CharacterManager.Player);
        Assert.Equal(1000310, UI_ArenaLeagueInfo_RewardItem.RewardClassIndex());
    }

    [Fact]
    public void WithoutALobbyOrASelectionThereIsNoOwnFigure()
    {
        Assert.Null(UI_ArenaSetting.OwnFigure());
        LobbyShowing(m_selected);
        // Index 5 lies outside the two-entry list: both lookups give null instead of throwing,
        // even with a preview on show.
        CharacterManager.SelectedCharacterIndex.Value = 5;
        Assert.Null(UI_ArenaSetting.OwnFigure());
        Assert.Null(UI_ArenaSetting.OwnCharacterData());
    }

    [Theory]
    [InlineData(true, false, IndicatorState.Attention)]
    [InlineData(false, true, IndicatorState.No)]
    public void TheArenaBadgeIsWorkedOutAgainAtLogout(bool participationDue, bool serverSaidReward, IndicatorState afterLogout)
    {
        var badge = new ArenaIndicatorInformation();
        badge.SetHasParticipationReward(participationDue);
        badge.OnRankRewardNotify(serverSaidReward);
        Assert.Equal(IndicatorState.Attention, badge.IndicatorState);
        // Logout drops the server's reward notice but keeps a participation reward that is due, so
        // the first case stays at Attention and the second falls to No.
        badge.OnPlayerLogout(m_selected);
        Assert.Equal(afterLogout, badge.IndicatorState);
        Assert.False(badge.m_HasReward);
    }
}
