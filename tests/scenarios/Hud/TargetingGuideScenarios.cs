using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Ostrel.Scenarios.Social;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Hud;

/// <summary>
/// An alliance scout comes into the empire's plain where an empire guardian stands: the guardian's targeting guide
/// lists the scout under the radar, clear of the radar, the quest list and the joystick, and a tap on the entry makes
/// the scout the guardian's target, marked in the guide and named in the target frame.
/// </summary>
public sealed class TargetingGuideScenarios : RealmScenario
{
    private const uint Plain = SandboxRules.FIRST_MAP_EMPIRE;
    private const string Guardian = "평원파수";
    private const string Scout = "숨은척후";
    private const string Entry = "UI_TargetingGuide.m_partyStatusItems[0]";

    private static bool Overlap(ScreenElement a, ScreenElement b) =>
        a.X < b.X + b.Width - 1 && b.X < a.X + a.Width - 1 && a.Y < b.Y + b.Height - 1 && b.Y < a.Y + a.Height - 1;

    [Fact]
    public void AnEnemyOnThePlainIsListedUnderTheRadarAndATapOnItsEntryMakesItTheTarget()
    {
        using var guardian = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = Guardian, Level = 30 },
            Plain, window: true, frameTime: FieldEntrance.WindowFrameTime);
        long guardianNo = TwoPlayers.Online(Realm, Guardian).Account.MasterNo;
        using var scout = FieldEntrance.Enter(Realm, E_REALM.ALLIANCE, new CharacterRow { CharIndex = 1000002, Nick = Scout, Level = 30 },
            Plain, window: false, seeded: row => row.LastFieldMapIndex = Plain, except: [guardianNo],
            frameTime: FieldEntrance.WindowFrameTime);

        // The realm plays both clients a frame at a time while it waits on either.
        // An entry cuts a name to its first three syllables.
        string listed = UI_PartyStatusItem.TruncateName(Scout, UI_PartyStatusItem.TARGET_NAME_WIDTH);
        var shown = guardian.Until(screen => screen.Text(Entry).Contains(listed, StringComparison.Ordinal), timeout: 30,
            expectation: "the scout in the guardian's targeting guide");
        var entry = shown.Find(Entry)!;
        var refresh = shown.Find("UI_TargetingGuide.m_RefreshButton")!;
        string[] others = ["UI_Radar.m_Button", "UI_Radar.m_RadarAreaName", "UI_PlayActionPad.m_imageBack"];
        foreach (var other in others)
        {
            var piece = shown.Find(other);
            Assert.True(piece is not null, other + " not on screen");
            Assert.False(Overlap(entry, piece!), $"the guide's entry {entry} lies over {piece}");
            Assert.False(Overlap(refresh, piece!), $"the guide's refresh button {refresh} lies over {piece}");
        }
        var quests = shown.Elements.Where(e => e.Within("UI_QuestPartyList") && e.Width > 1 && e.Height > 1).ToList();
        Assert.NotEmpty(quests);
        Assert.DoesNotContain(quests, quest => Overlap(entry, quest) || Overlap(refresh, quest));

        guardian.Click(Entry);
        var targeted = guardian.Until(screen => screen.Text("UI_TargetStatus.m_uiObjectName") == Scout && screen.Shows(Entry + "/Targeting"),
            timeout: 10, expectation: "the scout named in the target frame and marked in the guide");
        Assert.True(targeted.Shows(Entry));
        ScenarioPictures.Capture(guardian, "targeting-guide.png");
    }
}
