using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;

namespace Ostrel.Scenarios.Dungeons;

/// <summary>
/// The dungeons' list opened straight on an explorer (see <see cref="ScreenSeat"/>): the easy dungeons' cards and the
/// star gauge as the sandbox's records hold them, and the sandbox's answer to claiming the gauge's first reward.
/// <see cref="DungeonScenarios"/> walks the battle menu's way in.
/// </summary>
public sealed class DungeonScreens(DungeonScreens.Explorer seat) : IClassFixture<DungeonScreens.Explorer>
{
    private const uint FIRST_DUNGEON = 3001;
    /// <summary>The star key of the normal dungeons' easy difficulty.</summary>
    private const int EASY_STARS = 1;

    /// <summary>An explorer of the dungeons' level; the list asks for the dungeons' records as it opens.</summary>
    public sealed class Explorer : ScreenSeat
    {
        protected override CharacterRow Character() => new() { CharIndex = 1000004, Nick = "수로탐험가", Level = 15 };
    }

    [Fact]
    public void ThreeSeededStarsFillTheGaugeAndClaimingItPaysTheReward()
    {
        var player = seat.Open<ScreenStage.Dungeons>(character =>
        {
            character.Indun.BestStars[(int)FIRST_DUNGEON] = 3;
            character.Indun.Accrued[EASY_STARS] = 3;
            character.Indun.Received.Remove(EASY_STARS);
        });
        var list = player.Until(screen => screen.Shows("UI_Dungeon.m_rewardReceive") && screen.Elements.Any(e => e.Name == "Title" && e.Text == "잊힌 지하 수로"),
            timeout: 30, expectation: "the list with the first dungeon's card and the star reward ready to claim");
        Assert.True(list.Shows("UI_Dungeon.m_scrollView/Content/Slot/Row/Enter"), "the cards without their enter buttons: " + list);

        player.Click("UI_Dungeon.m_rewardReceive");
        player.Until(screen => screen.Shows("UI_RatingReward"), timeout: 15, expectation: "the star reward paid");
        Assert.Equal(3, seat.Read(c => c.Indun.Received.GetValueOrDefault(EASY_STARS)));
    }
}
