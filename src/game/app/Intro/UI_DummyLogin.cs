/*
 * Shows the server buttons and turns a click into a server index and a login id for the OnClick
 * handlers. Init restores the stored login id, wires the controls and opens the screen; UpdateView
 * then captions the buttons and decides between the recent panel and the full one. The last choice
 * lives in Preferences as an index, which RecentIndex checks against m_buttonCount before it is
 * used. Clicks on the recent button pass through btnLogin_Click, which guards against an empty id.
 */
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Ostrel.Platform;
using Share;

namespace Ostrel;

/// <summary>
/// The server choice of the start-up scene: one button per configured server, a panel with only the last server used,
/// and the login id input while the platform login is off. The screen reports a choice through <see cref="OnClick"/>
/// and never closes itself.
/// </summary>
[Authored]
public partial class UI_DummyLogin : UIPopupTweenSeq
{
    public const string LOGIN_ID_DATAKEY = "LoginID";
    /// <summary>
    /// Holds a position in the login button list, not a name, so reordering that list makes the
    /// stored value point at another server.
    /// </summary>
    public const string Key_Recent = "RecentServer";
    public const string SERVER_LABEL_FORMAT = "{0}  IP {1}, Port {2}";

    [NotAuthored] public string m_loginID = "";
    public InputField? m_inputField;
    public SceneObject[] m_arrBtnLogin = [];
    public SceneObject? m_PanelButtonsAll;
    public SceneObject? m_PanelButtonsRecent;
    public Button? m_ButtonRecent;
    public Button? m_ButtonShowAll;
    public Button? m_ButtonShowRecent;
    public Label? m_TextRecent;
    public Toggle? m_CheckboxPlayTutorial;
    public Toggle? m_CheckboxPlayIntroTutorial;
    public Toggle? m_CheckboxPlayMission;
    public Toggle? m_CheckMipoLogin;
    public SceneObject? m_MipoLogin;
    public Label? m_TextInfo;
    /// <summary>
    /// Init turns this on; UpdateView then lets the named server replace the stored recent one and
    /// can shorten the recent caption to the name.
    /// </summary>
    [NotAuthored] public bool m_EnableInnerTest;
    [NotAuthored] public Action<int, string>? OnClick;

    /// <summary>The number of server buttons: the stored recent index counts only when it names one of them.</summary>
    [NotAuthored] private int m_buttonCount;

    /// <summary>
    /// Call it before UpdateView, which reads m_EnableInnerTest, and only once, since each call
    /// adds the listeners again.
    /// </summary>
    public void Init()
    {
        Wire(m_CheckboxPlayTutorial, TutorialManager.IsPlayTutorial, chkPlayTutorial_ValueChanged);
        Wire(m_CheckboxPlayIntroTutorial, TutorialManager.IsPlayIntroTutorial, chkPlayIntroTutorial_ValueChanged);
        Wire(m_CheckboxPlayMission, TutorialManager.IsPlayMission, chkPlayMission_ValueChanged);

        m_EnableInnerTest = true;
        // Stores true in MipoLoginSelected before the checkbox below reads it, and hides the id
        // input even when there is no checkbox.
        chkMipoLogin_ValueChanged(true);

        SetActive(m_CheckboxPlayTutorial, false);
        SetActive(m_CheckboxPlayIntroTutorial, false);
        SetActive(m_CheckboxPlayMission, false);
        SetActive(m_CheckMipoLogin, false);
        SetActive(m_ButtonShowAll, false);
        SetActive(m_MipoLogin, false);
        SetActive(m_TextInfo, false);

        m_ButtonRecent?.OnClick.AddListener(btnRecent_Click);
        m_ButtonShowAll?.OnClick.AddListener(btnShowAll_Click);
        m_ButtonShowRecent?.OnClick.AddListener(btnShowRecent_Click);

        m_loginID = Preferences.GetString(LOGIN_ID_DATAKEY, "");
        if (m_inputField.IsAlive())
            m_inputField!.SetTextWithoutNotify(m_loginID);

        if (m_CheckMipoLogin.IsAlive())
        {
            m_CheckMipoLogin!.SetIsOnWithoutNotify(PlatformMipo.MipoLoginSelected);
            m_CheckMipoLogin.OnValueChanged.AddListener(chkMipoLogin_ValueChanged);
            chkMipoLogin_ValueChanged(m_CheckMipoLogin.IsOn);
        }

        Open();
    }

    public void UpdateView(LoginButtonInfo[] loginButtonInfos, ServerInformations serverInfos, string mipoLoginButtonName, E_LOGIN_SERVICE_ID mipoServiceID)
    {
        // With 5 servers and 3 buttons the count is 3: the servers at index 3 and 4 get no button,
        // and neither index is accepted as recent.
        m_buttonCount = Math.Min(loginButtonInfos.Length, m_arrBtnLogin.Length);
        if (loginButtonInfos.Length > m_arrBtnLogin.Length)
            Log.Error($"The login screen has {m_arrBtnLogin.Length} server buttons for {loginButtonInfos.Length} servers; the rest cannot be chosen.");

        // Written before RecentIndex reads it. A name missing from the list gives -1, which Max
        // turns into 0, the first server.
        if (m_EnableInnerTest && !string.IsNullOrEmpty(mipoLoginButtonName))
            Preferences.SetInt(Key_Recent, Math.Max(0, GetServerIndexFromName(loginButtonInfos, mipoLoginButtonName)));

        var recent = RecentIndex();
        var hasRecent = recent >= 0;
        SetActive(m_PanelButtonsRecent, hasRecent);
        SetActive(m_PanelButtonsAll, !hasRecent);
        // With no recent server there is no panel to switch back to.
        if (!hasRecent)
            SetActive(m_ButtonShowRecent, false);

        for (var i = 0; i < m_buttonCount; i++)
        {
            // A server missing from the list keeps its button: the configured name is shown with
            // an empty IP and port 0.
            var server = serverInfos.GetLoginServerInfo(loginButtonInfos[i].LoginServerName);
            var name = server?.m_Name ?? loginButtonInfos[i].LoginServerName;
            var label = string.Format(SERVER_LABEL_FORMAT, name, server?.m_IP ?? "", server?.m_Port ?? 0);
            var button = m_arrBtnLogin[i];
            if (button.IsAlive())
            {
                button.SetActive(true);
                var caption = button.GetComponentInChildren<Label>();
                if (caption.IsAlive())
                    caption.Text = label;
            }
            // The recent caption is empty for LIVE and CBT, the bare name while m_EnableInnerTest
            // is set, and the full label otherwise.
            if (i == recent && m_TextRecent.IsAlive())
            {
                m_TextRecent!.Text = mipoServiceID is E_LOGIN_SERVICE_ID.LIVE or E_LOGIN_SERVICE_ID.CBT ? ""
                    : m_EnableInnerTest ? string.Format("{0}", name) : label;
            }
        }
        for (var i = m_buttonCount; i < m_arrBtnLogin.Length; i++)
        {
            if (m_arrBtnLogin[i].IsAlive())
                m_arrBtnLogin[i].SetActive(false);
        }
    }

    /// <summary>
    /// Case counts, the first match wins, and -1 means not found.
    /// </summary>
    public static int GetServerIndexFromName(LoginButtonInfo[] loginButtonInfos, string name) =>
        Array.FindIndex(loginButtonInfos, info => string.Equals(info.LoginServerName, name, StringComparison.Ordinal));

    /// <summary>The stored recent server, or -1 when none is stored or the stored one is not a button of this list.</summary>
    private int RecentIndex()
    {
        if (!Preferences.HasKey(Key_Recent))
            return -1;
        // The list may have changed since the index was stored, so it must fit the current count:
        // a stored 4 with 3 buttons gives -1.
        var stored = Preferences.GetInt(Key_Recent, -1);
        return stored >= 0 && stored < m_buttonCount ? stored : -1;
    }

    /// <summary>
    /// btnLogin_Click reads m_loginID and not the input field, so typed text counts only after this
    /// has run.
    /// </summary>
    public void OnEndEdit()
    {
        m_loginID = m_inputField.IsAlive() ? m_inputField!.Text : "";
        Preferences.SetString(LOGIN_ID_DATAKEY, m_loginID);
    }

    /// <summary>
    /// The index is a position in the login button list. With platform login off, an empty id ends
    /// the click before OnClick is raised or the index stored.
    /// </summary>
    public void btnLogin_Click(int index)
    {
        if (!PlatformMipo.MipoLoginSelected && string.IsNullOrEmpty(m_loginID))
        {
            Debug.LogError("!!!!!!!!!!!!!!!Login ID is empty");
            return;
        }
        // Handlers run while Key_Recent still holds the previous choice; the new index is stored
        // after they return.
        OnClick?.Invoke(index, m_loginID);
        Preferences.SetInt(Key_Recent, index);
    }

    public void btnRecent_Click()
    {
        var recent = RecentIndex();
        btnLogin_Click(recent < 0 ? 0 : recent);
    }

    public void btnShowAll_Click()
    {
        SetActive(m_PanelButtonsAll, true);
        SetActive(m_PanelButtonsRecent, false);
    }

    public void btnShowRecent_Click()
    {
        SetActive(m_PanelButtonsAll, false);
        SetActive(m_PanelButtonsRecent, true);
    }

    public void chkMipoLogin_ValueChanged(bool isOn)
    {
        // Switches the input's parent, so whatever sits beside the field is hidden and shown with
        // it.
        if (m_inputField.IsAlive() && m_inputField!.Transform.Parent is { } parent)
            parent.SceneObject.SetActive(!isOn);
        PlatformMipo.MipoLoginSelected = isOn;
    }

    public void chkPlayTutorial_ValueChanged(bool isOn) => TutorialManager.IsPlayTutorial = isOn;

    public void chkPlayIntroTutorial_ValueChanged(bool isOn) => TutorialManager.IsPlayIntroTutorial = isOn;

    public void chkPlayMission_ValueChanged(bool isOn) => TutorialManager.IsPlayMission = isOn;

    protected override void OnDestroy()
    {
        m_ButtonRecent?.OnClick.RemoveListener(btnRecent_Click);
        m_ButtonShowAll?.OnClick.RemoveListener(btnShowAll_Click);
        m_ButtonShowRecent?.OnClick.RemoveListener(btnShowRecent_Click);
        base.OnDestroy();
    }

    /// <summary>
    /// The value is set without notifying and before the listener is added, so filling in the
    /// toggle does not write back to TutorialManager.
    /// </summary>
    private static void Wire(Toggle? toggle, bool value, Action<bool> handler)
    {
        if (!toggle.IsAlive())
            return;
        toggle!.SetIsOnWithoutNotify(value);
        toggle.OnValueChanged.AddListener(handler);
    }

    private static void SetActive(Component? component, bool active)
    {
        if (component.IsAlive())
            component!.SceneObject.SetActive(active);
    }

    private static void SetActive(SceneObject? obj, bool active)
    {
        if (obj.IsAlive())
            obj!.SetActive(active);
    }
}
