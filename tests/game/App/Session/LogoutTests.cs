/*
 * Follows one logout from a filled session to the start-up scene. The test fills login, realm list
 * and the create page's realm index with values that differ from the cleared ones, calls
 * Account.Logout and steps frames, then checks the models, the disconnect handler's state and that
 * the Intro scene loaded exactly once.
 */
using Hearth;
using Share;

namespace Ostrel.Tests.App;

public class LogoutTests : SessionFixture
{
    [Fact]
    public void LogoutEmptiesTheAccountClosesAsOursAndReturnsToTheStartUpScene()
    {
        var handler = new SceneObject("Network").AddComponent<DisconnectHandler>();
        Host.StepFrames(1);
        int loads = 0;
        Scenes.Register("Intro", () => { });
        void Count(Scene scene) => loads += scene.Name == "Intro" ? 1 : 0;
        Scenes.SceneLoaded += Count;
        try
        {
            Account.LoginID = "tester";
            Account.SetLoginInfo(new SC_Login { masterNo = 77, szConnectPass = "pass" });
            Account.SetRealmList(Inquiry(represented: 5, [(1, 5)]));
            UIPage_CreateCharacter.VisibleRealmIndex = 2;

            Account.Logout();
            Host.StepFrames(2);
        }
        finally
        {
            // The scene event and registration are static, so they are undone even when a step
            // above throws.
            Scenes.SceneLoaded -= Count;
            Scenes.Unregister("Intro");
        }
        Assert.Equal(("", 0L, ""), (Account.LoginID, Account.MasterNumber, Account.ConnectPass));
        Assert.Empty(Account.RealmInfos);
        Assert.Null(Account.SelectedRealm);
        Assert.Equal(-1, UIPage_CreateCharacter.VisibleRealmIndex);
        Assert.Equal(ServerConnectState.GameServer_TryDisconnect, handler.CurrentConnectState);
        Assert.Equal(1, loads);
    }
}
