/*
 * Mirrors the lines that UI_Chat takes from the chat device, and starts that window loading from
 * OnAwake. OnChatLoaded links the two and initialises the window, after which UI_Chat passes each
 * line to OnMessageReceived here. That method stores the broken lines, and RefreshList and FillRow
 * draw them into the scroll view's cells. Taps are worked out across frames: OnDown and
 * OnScrollMoved set flags, and Update judges them once the input is released.
 */
using Hearth;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// The compact chat panel of the field: the latest lines, each in its channel's colour. It creates the chat window,
/// and a tap on it (not a drag of its list) opens that window.
/// </summary>
public class UI_ChatSimple : UIBase, IPointerDownHandler
{
    public const int MAX_CHAT_MESSAGE = 100;
    public const string VOICE_TEXT = "음성 대화는 준비중인 기능입니다.";

    public UI_ScrollViewTemplate? m_ScrollView;
    public Label? m_TxtBlock;
    public ScrollArea? m_ScrollRect;

    private readonly List<ChatSimpleMessageStruct> m_messages = [];
    private UI_Chat? m_refUIChat;
    private UI_ChatSimpleListItem?[] m_Items = [];
    private Scrollbar? m_ScrollBarVertical;
    /// <summary>
    /// Cleared at each press, so only list movement after the press makes it a drag.
    /// </summary>
    private bool m_IsScrollStarted;
    private bool m_IsDown;
    private bool m_ToAutoScroll;

    public IReadOnlyList<ChatSimpleMessageStruct> Messages => m_messages;

    public UI_Chat? ChatWindow => m_refUIChat;

    public override void OnAwake()
    {
        if (!m_refUIChat.IsAlive())
        {
            UIManager? ui = UIManager.instance;
            if (ui.IsAlive())
                ui.NewAsync<UI_Chat>(OnChatLoaded);
        }
        if (m_ScrollView.IsAlive())
        {
            m_ScrollView.Resize(0);
            m_ScrollView.SetUpdateRectDelegate(FillRow);
        }
        if (m_ScrollRect.IsAlive())
        {
            m_ScrollBarVertical = m_ScrollRect.GetComponentsInChildren<Scrollbar>(includeInactive: true).FirstOrDefault(b => b.SceneObject.Name == UI_Chat.SCROLLBAR_NAME);
            m_ScrollRect.OnValueChanged.AddListener(_ => OnScrollMoved());
        }
        RefreshList();
    }

    private void OnChatLoaded(string path, object? loaded)
    {
        // The loader may hand over the window itself or the frame that carries it; anything else
        // gives null and ends the set-up below.
        var chat = loaded switch
        {
            UI_Chat window when window.IsAlive() => window,
            UIFrame frame when frame.IsAlive() => frame.GetComponent<UI_Chat>(),
            _ => null,
        };
        // Loading is asynchronous, so this panel may be gone by the time the window arrives.
        if (!chat.IsAlive() || !((EngineObject)this).IsAlive())
            return;
        m_refUIChat = chat;
        // Linked before DoInit, which starts the chat device, so that the first lines the window
        // takes already reach this panel.
        chat.SetUIChatSimple(this);
        chat.SetViewVisible(false);
        chat.DoInit();
    }

    public void OnPointerDown(PointerEventData eventData) => OnDown();

    public void OnDown()
    {
        m_IsScrollStarted = false;
        m_IsDown = true;
    }

    public void OnScrollMoved() => m_IsScrollStarted = true;

    public void OnClickVoiceTalk() => UI_NMessageBox.Show("알림", VOICE_TEXT);

    /// <summary>Adds a line, broken to the panel's width, every piece in its channel's colour; only the newest lines are kept.</summary>
    public void OnMessageReceived(ChatMessage line)
    {
        if (!m_TxtBlock.IsAlive())
            return;
        int before = m_messages.Count;
        var color = ChatChannel.ToColor(line.channelType);
        string text = "[" + ChatChannel.ToString(line.channelType) + "] " + line.GetText();
        foreach (var displayLine in UtilCode.GetPreferredwidthNameList(m_TxtBlock, text))
        {
            m_messages.Add(new ChatSimpleMessageStruct(color, displayLine));
            if (m_messages.Count > MAX_CHAT_MESSAGE)
                m_messages.RemoveAt(0);
        }
        // At the cap the count stands still: with 100 lines stored, two new pieces push out two
        // old ones and no resize is needed. The texts have still shifted, so the refresh below
        // runs regardless.
        if (m_messages.Count != before && m_ScrollView.IsAlive())
            m_ScrollView.Resize(m_messages.Count);
        RefreshList();
        // New lines do not pull the list down while a key or touch is held, which would disturb
        // someone who is scrolling.
        if (!UI_Chat.IsInputHeld())
            m_ToAutoScroll = true;
    }

    protected override void Update()
    {
        ChatScrolling.AutoScroll(m_ScrollBarVertical, ref m_ToAutoScroll);
        // Only the press arrives as an event; the release is noticed here, in the first frame with
        // no key or touch held.
        if (!m_IsDown || UI_Chat.IsInputHeld())
            return;
        m_IsDown = false;
        if (m_IsScrollStarted || !m_refUIChat.IsAlive())
            return;
        // DoInit returns early when a piece is missing, so a tap tries it again; if it still
        // fails, the window stays hidden.
        if (!m_refUIChat.InitComplated)
            m_refUIChat.DoInit();
        if (m_refUIChat.InitComplated)
            m_refUIChat.SetViewVisible(true);
    }

    private void RefreshList()
    {
        if (!m_ScrollView.IsAlive())
            return;
        m_ScrollView.Initialize();
        // Dead cells become null instead of being left out, so a position in m_Items stays equal
        // to the cell index given to FillRow.
        m_Items = [.. m_ScrollView.m_cellRectList.Select(cell => cell.IsAlive() ? cell.GetComponent<UI_ChatSimpleListItem>() : null)];
        m_ScrollView.UpdateRect(true);
    }

    private void FillRow(int indexUI, int indexData)
    {
        if (indexUI < 0 || indexUI >= m_Items.Length || indexData < 0 || indexData >= m_messages.Count)
            return;
        var row = m_Items[indexUI];
        if (!row.IsAlive() || !row.m_Content.IsAlive())
            return;
        row.m_Content.Text = m_messages[indexData].message;
        row.m_Content.Color = m_messages[indexData].color;
    }
}
