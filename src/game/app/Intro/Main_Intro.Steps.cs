using System.Collections;
using Hearth;
using Hearth.Assets;
using Hearth.Tweening;
using Ostrel.Platform;

namespace Ostrel;

public partial class Main_Intro
{
    public const string LOGIN_SCREEN_RESOURCE = "Intro/UI_DummyLogin";

    /// <summary>The logos fade in and out on one timeline, each at the delays its own animations carry.</summary>
    public IEnumerator CoSplash(SplashEventArgs e)
    {
        var sequence = Tweens.Sequence();
        foreach (var logo in m_Controls.LogoImageTween)
        {
            if (!logo.IsAlive())
                continue;
            logo.SceneObject.SetActive(true);
            sequence.Insert(logo.OpenParam?.Delay ?? 0f, logo.DOOpen());
            sequence.Insert(logo.CloseParam?.Delay ?? 0f, logo.DOClose());
        }
        sequence.Play();
        while (sequence.IsPlaying && !sequence.IsComplete)
            yield return null;
    }

    public IEnumerator CoInitPlatform(PlatformEventArgs e)
    {
        OfferwallHandler.instance.InitHandler();
        QvAdsHandler.instance.InitHandler();
        yield return null;

        OfferwallHandler.instance.SendFunnelEvent("01_AppLaunch");
        var init = new PlatformMipo.InitEventArgs();
        yield return PlatformMipo.instance.CO_Init(init);

        e.Cancel = init.Cancel;
        e.ErrorMessage = init.Message;
        yield return null;
    }

    public IEnumerator CoLoginDev(LoginEventArgs e)
    {
        var screen = CreateFromResource<UI_DummyLogin>(LOGIN_SCREEN_RESOURCE, m_Controls.Canvas);
        var options = m_ServerOptions;
        var closed = false;
        PlatformMipo.instance.ServiceID = options.MipoServiceID;
        if (!screen.IsAlive())
        {
            Log.Error($"The login screen '{LOGIN_SCREEN_RESOURCE}' is missing; no server can be chosen.");
        }
        else
        {
            screen.Init();
            screen.UpdateView(options.LoginButtonInfos, m_ServerInfos!, options.MipoLoginButtonName, options.MipoServiceID);
            void OnChosen(int index, string loginId)
            {
                closed = true;
                Preferences.SetString(UI_DummyLogin.LOGIN_ID_DATAKEY, loginId);
                PropertyCollection_ServerOptions.SelectedIndex = index;
                PropertyCollection_ServerOptions.SelectedLoginId = loginId;
                screen.OnClick -= OnChosen;
            }
            screen.OnClick += OnChosen;
        }

        while (!closed)
            yield return new WaitSeconds(0.1f);

        TakeChosenServer();

        if (screen.IsAlive())
            Destroy(screen!.SceneObject);
        yield return null;
    }

    /// <summary>
    /// Hands the chosen server on: its name and its login and chat addresses, and the guild board's address prefix
    /// that belongs to it, as the main scene's own login does. A name the list lacks leaves them empty.
    /// </summary>
    private void TakeChosenServer()
    {
        var button = ChosenButton();
        var loginServer = button is null ? null : m_ServerInfos?.GetLoginServerInfo(button.LoginServerName);
        var chatServer = button is null ? null : m_ServerInfos?.GetChattingServerInfo(button.LoginServerName);
        PropertyCollection_ServerOptions.SelectedLoginServerName = loginServer?.m_Name ?? "";
        PropertyCollection_ServerOptions.SelectedLoginServerIp = loginServer?.m_IP ?? "";
        PropertyCollection_ServerOptions.SelectedLoginServerPort = loginServer?.m_Port ?? 0;
        PropertyCollection_ServerOptions.SelectedChatServerIP = chatServer?.m_IP ?? "";
        PropertyCollection_ServerOptions.SelectedChatServerPort = chatServer?.m_Port ?? 0;
        GuildBoardDomain.SetBoardAddressPrefix(loginServer?.m_BoardAddressPrefix ?? "");
        if (loginServer is null)
            Log.Error($"The server list has no login server for button {PropertyCollection_ServerOptions.SelectedIndex}.");
    }

    /// <summary>The server button chosen on the login screen, or none when the index lies outside the list.</summary>
    private UI_DummyLogin.LoginButtonInfo? ChosenButton()
    {
        var index = PropertyCollection_ServerOptions.SelectedIndex;
        var buttons = m_ServerOptions.LoginButtonInfos;
        return index >= 0 && index < buttons.Length ? buttons[index] : null;
    }

    private void StartSlideShow()
    {
        player = CreateFromResource<TweenUI_PlayerList>(SLIDE_SHOW_RESOURCE, canvas.IsAlive() ? canvas!.SceneObject : null);
        if (player.IsAlive())
        {
            KeepPageControlsOver(player!.Transform);
            player!.Play();
            player.OnPlayOpenEvent += PlayOpenEvent;
            if (m_Controls.ListPoint.IsAlive())
                m_Controls.ListPoint!.SetListPoints(player.DisplayImageCount);
        }
        SetActive(m_Controls.ImageProgressBack, false);
        if (m_Controls.Propgress.IsAlive())
        {
            m_Controls.Propgress!.Transform.SetAsLastSibling();
            m_Controls.Propgress.SetActive(true);
        }
        SetActive(m_Controls.ButtonNext, true);
        SetActive(m_Controls.ButtonPrev, true);
    }

    /// <summary>
    /// The pictures go below the page indicator and the page buttons that share their parent, so that those stay
    /// in sight and under the pointer while the slide show plays.
    /// </summary>
    private void KeepPageControlsOver(Transform show)
    {
        var lowest = int.MaxValue;
        foreach (var control in new Component?[] { m_Controls.ListPoint, m_Controls.ButtonPrev, m_Controls.ButtonNext })
        {
            if (control.IsAlive() && control!.Transform.Parent == show.Parent)
                lowest = Math.Min(lowest, control.Transform.GetSiblingIndex());
        }
        if (lowest != int.MaxValue)
            show.SetSiblingIndex(lowest);
    }

    private void StopSlideShow()
    {
        if (player.IsAlive())
            Destroy(player!.SceneObject);
        player = null;
        SetActive(m_Controls.Propgress, false);
    }

    /// <summary>A copy of a built-in template placed under <paramref name="parent"/> with its own layout kept.</summary>
    private static T? CreateFromResource<T>(string path, SceneObject? parent) where T : Component
    {
        var template = BuiltInResources.Load<SceneObject>(path);
        if (!template.IsAlive())
            return null;
        var copy = Instantiate(template, parent.IsAlive() ? parent!.Transform : null, worldPositionStays: false);
        return copy.GetComponent<T>();
    }
}
