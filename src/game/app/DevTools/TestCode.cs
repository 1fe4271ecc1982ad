using Hearth;
using Hearth.Graph;
using Ostrel.Platform;

namespace Ostrel;

/// <summary>
/// The developers' platform test page: each button tries one operation of the platform binding, the offerwall or the
/// device queries by hand; answers arrive through the binding's own listeners and the debug console.
/// </summary>
[Authored]
public class TestCode : Behaviour
{
    protected override void Start() => OfferwallHandler.instance.InitHandler();

    private static PlatformMipo Mipo => PlatformMipo.instance;

    public void OnClick_StartMipo() => StartTask(Mipo.CO_Init(new PlatformMipo.InitEventArgs()));

    public void OnClick_LoginMipo() => Mipo.Login();

    public void OnClick_loginMipoGuest() => Mipo.LoginWithGuest();

    public void OnClick_LogoutMipo() => Mipo.Logout();

    public void OnClick_ConnectPlatform() => Mipo.ConnectPlatform();

    public void OnClick_DisconnectPlatform() => Mipo.DisconnectPlatform();

    public void OnClick_EnterMipo() => Mipo.EnterMipo();

    public void OnClick_GetUserInfo() => Mipo.GetUserInfo();

    public void OnClick_ShowPlate() => Mipo.ShowPlate();

    public void OnClick_TestFaceBookLogin() => Mipo.LoginWithFaceBook();

    public void OnClick_ShowMipoAchievement() => Mipo.ShowAchievement();

    /// <summary>The platform's notice that the client must be updated.</summary>
    public void OnClick_ShowURLTest() => Mipo.OnFailedClientVer();

    public void OnClick_OfferwallTestCreatePlacement() => OfferwallHandler.instance.RequestPlacementEnterShop();

    public void OnClick_OfferwallCohortTest() => OfferwallSdk.SetUserCohortVariable(5, "Test");

    public void OnClick_DeviceInfo()
    {
        NDebugConsole.WriteLine("OS : " + Device.OperatingSystem);
        NDebugConsole.WriteLine("device model : " + Device.Model);
        NDebugConsole.WriteLine("is aos : " + OperatingSystem.IsAndroid());
        NDebugConsole.WriteLine("is ios : " + OperatingSystem.IsIOS());
    }

    public void OnClick_GetUUID() => NDebugConsole.WriteLine("uuid : " + Mipo.GetUUID());
}
