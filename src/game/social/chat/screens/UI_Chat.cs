using System.Globalization;
using Hearth;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// The full chat window: the list of received lines, the input and the send button. It lives hidden from the first
/// field on, empties the chat device's queue one line a fixed step, feeds the compact panel and puts field chat
/// above the speakers. Its initialisation is what lets the chat connection start.
/// </summary>
public partial class UI_Chat : UIBase
{
    public const int MAX_CHAT_MESSAGE = 100;
    public const int EMPTY_CHAT_MESSAGE = 14;
    public const string VIEW_MISSING_TEXT = "CheckDebugView. m_view is null";
    public const string SCROLLBAR_NAME = "Scrollbar Vertical";
    public const string CHANNEL_LINE_FORMAT = "<color={0}>[{1}]</color>";

    public InputField? m_inputField;
    public SceneObject? m_view;
    public UI_ScrollViewTemplate? m_ScrollView;
    public Label? m_TxtBlock;
    public ScrollArea? m_ScrollRect;

    private UI_ChatListItem?[] m_Items = [];
    private Scrollbar? m_ScrollBarVertical;
    private readonly List<string> m_messages = [];
    private int m_EmptyChatMessageCount;
    private bool m_ToAutoScroll;
    private UI_ChatSimple? m_refUIChatSimple;
    private readonly Dictionary<SceneObject, UI_SpeechBalloon> m_uiSpeechBalloonDic = [];
    private bool m_InitComplated;

    public bool InitComplated => m_InitComplated;

    public IReadOnlyList<string> Messages => m_messages;

    public SceneObject? View
    {
        get => CheckDebugView() ? m_view : null;
        set => m_view = value;
    }

    protected override void Start()
    {
        if (m_inputField.IsAlive())
            m_inputField.OnValueChanged.AddListener(_ => CheckInput());
    }

    /// <summary>Keeps the input within the longest line a player may send.</summary>
    public void CheckInput()
    {
        if (m_inputField.IsAlive() && m_inputField.Text.Length > ChatTextBox.CHAT_LEN_MAX)
            m_inputField.Text = m_inputField.Text[..ChatTextBox.CHAT_LEN_MAX];
    }

    /// <summary>Sends the typed line; angle brackets are swapped for look-alikes so no markup reaches other players.</summary>
    public void OnClick_Send()
    {
        if (!m_inputField.IsAlive())
            return;
        string text = m_inputField.Text;
        if (string.IsNullOrEmpty(text))
            return;
        text = ChatMessage.WithoutMarkup(text);
        ChatDeviceOf()?.SendText(text);
        m_inputField.Text = "";
    }

    public void OnClick_Close() => SetViewVisible(false);

    public override bool OnDownBackButton()
    {
        if (!IsViewShown())
            return false;
        SetViewVisible(false);
        return true;
    }

    public void SetViewVisible(bool visible)
    {
        if (!CheckDebugView() || m_view!.ActiveSelf == visible)
            return;
        m_view.SetActive(visible);
        if (visible)
            DoAutoScrollForced();
    }

    public void ToggleViewVisible()
    {
        if (CheckDebugView())
            SetViewVisible(!m_view!.ActiveSelf);
    }

    public bool IsViewShown() => CheckDebugView() && m_view!.ActiveSelf;

    public void DoAutoScrollForced() => m_ToAutoScroll = true;

    public void DoAutoScroll()
    {
        if (!IsInputHeld())
            m_ToAutoScroll = true;
    }

    public void SetUIChatSimple(UI_ChatSimple? panel) => m_refUIChatSimple = panel;

    /// <summary>Sets the list up once and lets the chat connection start; missing pieces stop it silently.</summary>
    public void DoInit()
    {
        if (!m_ScrollView.IsAlive() || !m_ScrollRect.IsAlive() || !m_TxtBlock.IsAlive())
            return;
        if (m_ScrollView.GetComponentsInChildren<UI_ChatListItem>(includeInactive: true).Length == 0)
            return;
        var bar = m_ScrollRect.GetComponentsInChildren<Scrollbar>(includeInactive: true).FirstOrDefault(b => b.SceneObject.Name == SCROLLBAR_NAME);
        if (!bar.IsAlive())
            return;
        m_ScrollView.SetUpdateRectDelegate(FillRow);
        m_ScrollBarVertical = bar;
        m_ScrollRect.OnValueChanged.AddListener(_ => { });
        for (int i = 0; i < EMPTY_CHAT_MESSAGE; i++)
            m_messages.Add(" ");
        ResizeList();
        NetworkManager? network = NetworkManager.instance;
        if (network.IsAlive())
        {
            network.InitOnce();
            network.chatDevice?.Begin();
        }
        m_InitComplated = true;
    }

    /// <summary>One line a fixed step, and only while this window exists.</summary>
    protected override void FixedUpdate()
    {
        var device = ChatDeviceOf();
        if (device is null || !device.HasMessage())
            return;
        var line = device.PopMessage();
        OnMessageReceived(line);
        if (m_refUIChatSimple.IsAlive())
            m_refUIChatSimple.OnMessageReceived(line);
    }

    protected override void Update() => UpdateAutoScroll();

    /// <summary>Adds a line, broken to the list's width: blank lines make way at first, and only the newest lines are kept.</summary>
    public void OnMessageReceived(ChatMessage line)
    {
        if (!m_TxtBlock.IsAlive())
            return;
        int before = m_messages.Count;
        string text = ChannelLabel(line.channelType) + " " + line.GetText();
        foreach (var displayLine in UtilCode.GetPreferredwidthNameList(m_TxtBlock, text))
        {
            m_messages.Add(displayLine);
            if (m_EmptyChatMessageCount < EMPTY_CHAT_MESSAGE)
            {
                m_messages.RemoveAt(0);
                m_EmptyChatMessageCount++;
            }
            if (m_messages.Count > MAX_CHAT_MESSAGE)
                m_messages.RemoveAt(0);
        }
        if (m_messages.Count != before && m_ScrollView.IsAlive())
            m_ScrollView.Resize(m_messages.Count);
        RefreshList();
        DoAutoScroll();
        ProcessChatBalloon(line);
    }

    /// <summary>"[name]" in the channel's colour.</summary>
    public static string ChannelLabel(ChatChannelType type) =>
        string.Format(CultureInfo.InvariantCulture, CHANNEL_LINE_FORMAT, UtilCode.ConvertColorToHex(ChatChannel.ToColor(type)), ChatChannel.ToString(type));

    private void ResizeList()
    {
        if (!m_ScrollView.IsAlive())
            return;
        m_ScrollView.Resize(m_messages.Count);
        RefreshList();
    }

    /// <summary>Makes the slots the viewport needs and draws the rows in view.</summary>
    private void RefreshList()
    {
        if (!m_ScrollView.IsAlive())
            return;
        m_ScrollView.Initialize();
        m_Items = [.. m_ScrollView.m_cellRectList.Select(cell => cell.IsAlive() ? cell.GetComponent<UI_ChatListItem>() : null)];
        m_ScrollView.UpdateRect(true);
    }

    private void FillRow(int indexUI, int indexData)
    {
        if (indexUI < 0 || indexUI >= m_Items.Length || indexData < 0 || indexData >= m_messages.Count)
            return;
        var row = m_Items[indexUI];
        if (row.IsAlive() && row.m_Content.IsAlive())
            row.m_Content.Text = m_messages[indexData];
    }

    private void UpdateAutoScroll() => ChatScrolling.AutoScroll(m_ScrollBarVertical, ref m_ToAutoScroll);

    private bool CheckDebugView()
    {
        if (m_view.IsAlive())
            return true;
        Log.Warning(VIEW_MISSING_TEXT);
        CrashReporter.LeaveBreadcrumb(VIEW_MISSING_TEXT);
        return false;
    }

    public static bool IsInputHeld() => Input.AnyKey || Input.TouchCount > 0;

    private static ChatDevice? ChatDeviceOf()
    {
        NetworkManager? network = NetworkManager.instance;
        return network.IsAlive() ? network.chatDevice : null;
    }
}
