using Hearth;
using Ostrel.DataTypes;
using Ostrel.UI;

namespace Ostrel;

/// <summary>The shop page: loads the shop screen and hides the 3D view behind it while it is open.</summary>
[UIPageBase.CurrencyView(CurrencyType.Gold, CurrencyType.UserCash, CurrencyType.CharacterCash, CurrencyType.HonorPoint)]
public class UIPage_Shop : UIPageBase
{
    public const string TITLE = "상점";

    public override string GetTitleText() => TITLE;

    private static bool InLobby => SceneManager.instance.IsAlive() && SceneManager.instance!.IsLobbyScene();

    protected override void OnOpen()
    {
        UI_ScreenLock.Lock((Action?)null);
        LoadUIAsync<UI_Shop>(OnLoadCompleted);
    }

    public void OnLoadCompleted(string path, object? loaded)
    {
        base.OnOpen();
        if (loaded is UI_Shop screen && screen.IsAlive())
            screen.SceneObject.SetActive(true);
        ShowWorld(false);
        UI_ScreenLock.Unlock();
    }

    protected override void OnClose() => ShowWorld(true);

    /// <summary>The lobby's camera in the lobby; elsewhere the field camera, its animation and its shakes.</summary>
    private static void ShowWorld(bool show)
    {
        if (InLobby)
        {
            var camera = Main_Lobby.Instance.Camera;
            if (camera.IsAlive())
                camera!.SceneObject.SetActive(show);
            return;
        }
        var controller = CameraController.instance;
        if (!controller.IsAlive())
            return;
        controller!.Enabled = show;
        controller.LockAnimation = !show;
        // Whatever shook stops; later shakes are not held back.
        controller.API_LockShaker();
        controller.API_UnlockShaker();
    }
}
