using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Share;

namespace Ostrel.Scenarios.Field;

/// <summary>
/// The radar marks the goal of the quest the player follows: once the messenger's quest, whose wolves roam the wolf
/// grounds, is tapped in the quest list, a quest marker stands on the radar towards the grounds, and it draws in to
/// the radar's middle as the character walks there.
/// </summary>
public sealed class RadarQuestGoalScenarios : RealmScenario
{
    private const string QuestName = "고갯길 전령";
    private const int HuntStep = 1012101;
    private const string List = "UI_QuestPartyList";
    private const string Disc = "Radar/Disc";
    private const string QuestMarkers = "Radar/Disc/Quest";

    /// <summary>The wolf grounds' middle and reach on the map (metres).</summary>
    private static readonly (float X, float Z) s_wolfGrounds = (41f, 31f);
    private const float WOLF_GROUNDS_RADIUS = 12f;

    /// <summary>How far the quest marker stands from the radar's middle, in pixels; null while none shows.</summary>
    private static float? MarkerOffCentre(Screen screen)
    {
        var disc = screen.Find(Disc);
        var marker = screen.Elements.LastOrDefault(e => e.Path.Contains("/Disc/Quest/", StringComparison.Ordinal));
        if (disc is null || marker is null)
            return null;
        float dx = marker.CenterX - disc.CenterX, dy = marker.CenterY - disc.CenterY;
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    private float FromTheWolfGrounds()
    {
        var at = FieldEntrance.Position(Realm);
        return MathF.Sqrt((at.fX - s_wolfGrounds.X) * (at.fX - s_wolfGrounds.X) + (at.fZ - s_wolfGrounds.Z) * (at.fZ - s_wolfGrounds.Z));
    }

    [Fact]
    public void TheFollowedQuestsZoneIsMarkedOnTheRadarAndDrawsInAsTheCharacterNearsIt()
    {
        using var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = "전령지기", Level = 10 },
            SandboxRules.FIRST_MAP_EMPIRE, window: false, seeded: character =>
            {
                character.QuestsStarted = true;
                character.Quests.Add(new QuestRow { QuestIndex = HuntStep });
            });
        player.Until(screen => screen.Text(List).Contains(QuestName, StringComparison.Ordinal) && screen.Shows(Disc), timeout: 30,
            expectation: "the messenger's quest on the quest list and the radar");
        Assert.False(player.Screen.Shows(QuestMarkers), "a quest goal marked before any quest was followed: " + player.Screen);

        player.Click(player.Screen.Elements.First(e => e.Text?.Contains(QuestName, StringComparison.Ordinal) == true && e.Within(List)));
        var far = player.Until(screen => MarkerOffCentre(screen) is not null, timeout: 10, expectation: "the followed quest's goal on the radar");
        float farOff = MarkerOffCentre(far)!.Value;
        float farAway = FromTheWolfGrounds();

        // Following the quest walks the character to its wolves.
        player.Until(_ => FromTheWolfGrounds() < WOLF_GROUNDS_RADIUS, timeout: 120, expectation: "the character on the wolf grounds");
        var near = player.Until(screen => MarkerOffCentre(screen) is { } off && off < farOff, timeout: 10,
            expectation: $"the quest marker nearer the radar's middle than the {farOff:0} px it stood {farAway:0} m away");
        Assert.True(near.Shows(QuestMarkers));
    }
}
