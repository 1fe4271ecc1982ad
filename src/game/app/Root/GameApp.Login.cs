/*
 * Runs the login as a task spread over frames, started by Start once creation has succeeded.
 * CoLogin reads the chosen login id, address and port from the server options of Main_Intro and
 * starts the network with them. When the intro was not used, CoLoginDev runs first, shows a login
 * screen, waits for a click and lets TakeChosenServer fill those same options. The options are
 * thus the hand-over point and must be written before CoLogin reads them.
 */
using System.Collections;
using Hearth;
using Hearth.Assets;
using Share;

namespace Ostrel;

/// <summary>The login task: connects to the login server chosen at start-up, or asks for one when "Main" ran alone.</summary>
public partial class GameApp
{
    /// <summary>
    /// Buttons set here replace those of the server list file; left empty, the file's are used.
    /// </summary>
    public UI_DummyLogin.LoginButtonInfo[] m_LoginButtons = [];

    private IEnumerator CoLogin()
    {
        if (!Main_Intro.Used)
            yield return CoLoginDev();

        if (UIManager.instance.IsAlive())
            UIManager.instance.ShowLoadingImage(true);
        yield return null;

        // Read only after the developer login has ended, because that step may have just written
        // them.
        var loginId = Main_Intro.PropertyCollection_ServerOptions.SelectedLoginId;
        var address = Main_Intro.PropertyCollection_ServerOptions.SelectedLoginServerIp;
        var port = Main_Intro.PropertyCollection_ServerOptions.SelectedLoginServerPort;
        if (UserDataStorage.AccountInfo.Value is { } account)
            account.LoginID = loginId;

        // Both a missing network manager and a refused start lead back to the intro scene.
        if (NetworkManager.instance is not { } network || !network.StartProcess(address, port))
            Scenes.Load(INTRO_SCENE);
        yield return null;
    }

    /// <summary>The developer login: a server button and a login id, chosen on the built-in login screen.</summary>
    private IEnumerator CoLoginDev()
    {
        if (UIManager.instance.IsAlive())
            UIManager.instance.ShowLoadingImage(true);
        yield return null;

        var serverInfos = LoadServerInformations(out var buttons);
        var screen = CreateLoginScreen();
        int? chosenIndex = null;
        var chosenId = "";
        // Ending here ends only the developer login: CoLogin continues with whatever the server
        // options already hold.
        if (!screen.IsAlive())
        {
            Log.Error($"The login screen '{Main_Intro.LOGIN_SCREEN_RESOURCE}' is missing; no server can be chosen.");
            yield break;
        }
        screen.Init();
        screen.UpdateView(buttons, serverInfos, "", E_LOGIN_SERVICE_ID.NOT_USE);
        // Unsubscribes itself on the first click, so a second click cannot change the choice while
        // the task is waiting to wake.
        void OnChosen(int index, string loginId)
        {
            chosenIndex = index;
            chosenId = loginId;
            Preferences.SetString(UI_DummyLogin.LOGIN_ID_DATAKEY, loginId);
            screen.OnClick -= OnChosen;
        }
        screen.OnClick += OnChosen;

        // Null means no click yet, which keeps button 0 a valid choice. The check repeats about
        // every tenth of a second without blocking the frame.
        while (chosenIndex is null)
            yield return new WaitSeconds(0.1f);

        // Must get the same button array the screen was shown, since the choice is only an index
        // into it.
        TakeChosenServer(serverInfos, buttons, chosenIndex.Value, chosenId);
        if (screen.IsAlive())
            Destroy(screen.SceneObject);
        yield return null;
    }

    /// <summary>The built-in server list; the scene's own buttons, else the list's.</summary>
    private ServerInformations LoadServerInformations(out UI_DummyLogin.LoginButtonInfo[] buttons)
    {
        // Reuses a component already on the application object, so a repeated login does not add a
        // second one.
        var infos = SceneObject.GetComponent<ServerInformations>() ?? SceneObject.AddComponent<ServerInformations>();
        var file = ServerListFile.Read(ClientFolders.ServerListFile);
        file.ApplyTo(infos);
        buttons = m_LoginButtons.Length > 0 ? m_LoginButtons : file.Buttons();
        return infos;
    }

    private static UI_DummyLogin? CreateLoginScreen()
    {
        var template = BuiltInResources.Load<SceneObject>(Main_Intro.LOGIN_SCREEN_RESOURCE);
        if (!template.IsAlive())
            return null;
        // Without a living canvas the copy is created with no parent.
        var canvas = UIManager.instance?.canvas2DNode;
        var copy = Instantiate(template, canvas.IsAlive() ? canvas : null, worldPositionStays: false);
        return copy.GetComponent<UI_DummyLogin>();
    }

    private static void TakeChosenServer(ServerInformations infos, UI_DummyLogin.LoginButtonInfo[] buttons, int index, string loginId)
    {
        // With three buttons, 0 to 2 give a name, while -1 or 3 gives an empty one instead of an
        // exception.
        var name = index >= 0 && index < buttons.Length ? buttons[index].LoginServerName : "";
        var login = infos.GetLoginServerInfo(name);
        var chat = infos.GetChattingServerInfo(name);
        // Stored before the server check, so the id is kept even when no login server matches and
        // the address and port stay as they were.
        Main_Intro.PropertyCollection_ServerOptions.SelectedLoginId = loginId;
        if (login is null)
        {
            Log.Error($"The server list has no login server named '{name}'.");
            return;
        }
        Main_Intro.PropertyCollection_ServerOptions.SelectedLoginServerName = login.m_Name;
        Main_Intro.PropertyCollection_ServerOptions.SelectedLoginServerIp = login.m_IP;
        Main_Intro.PropertyCollection_ServerOptions.SelectedLoginServerPort = login.m_Port;
        // A chat server is optional: without one the address becomes empty and the port 0, which
        // also clears an earlier choice.
        Main_Intro.PropertyCollection_ServerOptions.SelectedChatServerIP = chat?.m_IP ?? "";
        Main_Intro.PropertyCollection_ServerOptions.SelectedChatServerPort = chat?.m_Port ?? 0;
        GuildBoardDomain.SetBoardAddressPrefix(login.m_BoardAddressPrefix);
    }
}
