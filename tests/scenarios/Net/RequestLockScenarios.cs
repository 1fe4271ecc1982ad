using Ostrel.Driver;
using Ostrel.Scenarios.Road;
using Share;

namespace Ostrel.Scenarios.Net;

/// <summary>A request made from a screen goes out once however fast it is clicked, and a missing answer frees the screen.</summary>
public sealed class RequestLockScenarios : RealmScenario
{
    private const string ScreenLock = "UI_ScreenLock";
    private const string Dialog = "UI_EnterName";

    [Fact]
    public void ADoubleClickOnTheNameCheckSendsOnceAndUnansweredTheScreenLockClearsAfterFiveSeconds()
    {
        using var player = Realm.Join(new PlayerOptions { Setup = typeof(NameDialogProbe), BuiltIns = true });
        MainRoadScenarios.WalkTheFirstStart(player);
        player.Until(screen => screen.Shows(Dialog + "/Frame"), timeout: 60);
        player.Click("NameInput");
        player.Type("새벽검사");
        Realm.Servers.HoldAnswers(CSID.CS_CharacterNickCheck);

        player.DoubleClick("NameOk");
        var locked = player.Until(screen => screen.Shows(ScreenLock), timeout: 2);
        double lockedAt = player.Seconds;
        Assert.True(locked.Shows(Dialog));
        player.Wait(4.5);
        Assert.True(player.Screen.Shows(ScreenLock));
        player.Until(screen => !screen.Shows(ScreenLock), timeout: 1.5);
        Assert.InRange(player.Seconds - lockedAt, 4.5, 6);
        Assert.Equal(1, Realm.Servers.RequestsSeen(CSID.CS_CharacterNickCheck));

        // The late answer still reaches the dialog, which takes the name and closes.
        Realm.Servers.ReleaseAnswers(CSID.CS_CharacterNickCheck);
        player.Until(screen => !screen.Shows(Dialog), timeout: 5);
        Assert.Equal(1, Realm.Servers.RequestsSeen(CSID.CS_CharacterNickCheck));
    }
}
