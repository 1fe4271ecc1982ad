using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Share;

namespace Ostrel;

public partial class Main_Intro
{
    /// <summary>The scene's controls, set where the scene is built.</summary>
    [Authored]
    public class PropertyCollection_Controls
    {
        public SceneObject? Canvas;
        public SceneObject? EventSystems;
        public SceneObject? Propgress;
        public Image? ImageProgress;
        public Image? ImageProgressBack;
        public Label? TextProgress;
        public Button? ButtonLog;
        public Button? ButtonNext;
        public Button? ButtonPrev;
        public UI_ImageListPoint? ListPoint;
        public TweenUI_CanvasAlpha[] LogoImageTween = [];
    }

    /// <summary>The server buttons and the login service of the scene, and what the chosen server hands to the main scene.</summary>
    [Authored]
    public class PropertyCollection_ServerOptions
    {
        public UI_DummyLogin.LoginButtonInfo[] LoginButtonInfos = [];
        public string MipoLoginButtonName = "";
        public E_LOGIN_SERVICE_ID MipoServiceID;

        public static int SelectedIndex;
        public static string SelectedLoginId = "";
        public static string SelectedLoginServerName = "";
        public static string SelectedLoginServerIp = "";
        public static int SelectedLoginServerPort;
        public static string SelectedChatServerIP = "";
        public static int SelectedChatServerPort;
    }
}
