/*
 * Checks the rules for reviving in place: the ticket price, the penalty window and the limit set
 * by the scene. The tests write ContinuelyReviveCount and RevivePaneltyEndTime on a fresh
 * BattleInformation, and the price and the window state follow from these and Now. The local
 * player and the current scene come from outside that object; without them a revive is refused.
 */
using Hearth;
using Share;

namespace Ostrel.Tests.App;

public class BattleInformationTests : EngineTest
{
    /// <summary>
    /// End times are counted in ticks like Now, so seconds must be multiplied by this before they
    /// are added.
    /// </summary>
    private static readonly long Second = TimeSpan.TicksPerSecond;

    /// <summary>
    /// Inside the window the price is the count plus one, so 2 earlier revives cost 3 tickets. Once
    /// the window is over by a second, the same count costs 1.
    /// </summary>
    [Theory]
    [InlineData(2, 60, 3)]
    [InlineData(2, -1, 1)]
    [InlineData(0, 60, 1)]
    [InlineData(1, 60, 2)]
    public void RevivesInsideThePenaltyWindowCostOneTicketMoreEachTime(int consecutive, int secondsLeft, int tickets)
    {
        var battle = new BattleInformation();
        battle.ContinuelyReviveCount.Value = consecutive;
        battle.RevivePaneltyEndTime.Value = BattleInformation.Now + secondsLeft * Second;
        Assert.Equal(secondsLeft > 0, battle.IsInRevivePaneltyTime);
        Assert.Equal(tickets, battle.RequireReviveTicketCount);
    }

    [Fact]
    public void AResetEndsTheWindowAndTheCountAndTellsBothListeners()
    {
        var battle = new BattleInformation();
        Assert.Equal(BattlePlayType.Manual, battle.PlayType.Value);
        battle.ContinuelyReviveCount.Value = 4;
        battle.RevivePaneltyEndTime.Value = BattleInformation.Now + 180 * Second;
        var heard = new List<string>();
        battle.ContinuelyReviveCount.AddListenerDelegate((_, _) => heard.Add("count"), false, ParameterType.None);
        battle.RevivePaneltyEndTime.AddListenerDelegate((_, _) => heard.Add("end"), false, ParameterType.None);

        battle.ResetRevivePanelty();

        // The end time is cleared before the count, with one notice each, so a listener on the end
        // time may still see the old count.
        Assert.Equal(["end", "count"], heard);
        Assert.Equal(0, battle.ReviveCount);
        Assert.False(battle.IsInRevivePaneltyTime);
        Assert.True(battle.RemainRevivePaneltyTime <= 0);
    }

    [Fact]
    public void WithoutALocalPlayerNoReviveCanBePaid()
    {
        var battle = new BattleInformation();
        Assert.False(battle.GetAvaliableReviveCurrency(out var currency, out int amount));
        // The out values are filled on refusal too, with ITEM and 0, so a caller must go by the
        // returned bool.
        Assert.Equal((ResurrectCostType.ITEM, 0), (currency, amount));
    }

    [Fact]
    public void WithoutASceneNoReviveInPlaceIsAllowed()
    {
        var battle = new BattleInformation();
        Assert.Equal(0, battle.ReviveCountMax);
        Assert.False(battle.CanTryRevive);
    }

    /// <summary>
    /// The count must stay below the limit: a field allows the revive at 9 and refuses it at 10, a
    /// dungeon refuses at 1, and a lobby refuses even the first.
    /// </summary>
    [Theory]
    [InlineData(SceneData.SceneType.Field, 9, true)]
    [InlineData(SceneData.SceneType.Field, 10, false)]
    [InlineData(SceneData.SceneType.Dungeon, 0, true)]
    [InlineData(SceneData.SceneType.Dungeon, 1, false)]
    [InlineData(SceneData.SceneType.Lobby, 0, false)]
    public void TheCurrentScenesLimitCapsRevivesInPlace(SceneData.SceneType type, int consecutive, bool allowed)
    {
        var scene = new SceneData { SceneID = 3001, Type = type };
        scene.OnLoaded();
        // The current scene is set directly on the manager, so no scene has to be loaded through
        // it.
        new SceneObject("Scenes").AddComponent<SceneManager>().m_curSceneData = scene;
        var battle = new BattleInformation();
        battle.ContinuelyReviveCount.Value = consecutive;
        Assert.Equal(scene.LimitRevive, battle.ReviveCountMax);
        Assert.Equal(allowed, battle.CanTryRevive);
    }
}
