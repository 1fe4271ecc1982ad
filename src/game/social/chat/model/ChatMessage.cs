using System.Globalization;
using Share;

namespace Ostrel;

/// <summary>One chat line as the client holds it: sender, text, channel and how the announced item was obtained.</summary>
public class ChatMessage
{
    public const string CHAT_UI_FORMAT = "{0} : {1}";

    public const string UNREGISTERED_FORMAT = "Unregistered msg type {0} : {1}";

    public const string SENDER_FORMAT = "<color=#FFC300FF>{0}</color><color=#E4E0C1FF>님이</color>";

    public const string ITEM_FORMAT_GRADE5 = "<color=#FF3214FF>{0}</color>을/를 획득하였습니다.";

    public const string ITEM_FORMAT_GRADE6 = "<color=#FADC0AFF>{0}</color>을/를 획득하였습니다.";

    public const string ITEM_FORMAT_OTHER = "<color=#E4E0C1FF>{0}</color>을/를 획득하였습니다.";

    protected string m_senderName = "";
    protected string m_message = "";
    protected ChatChannelType m_chType;
    protected E_CHAT_MSG_HOW_TYPE m_msgType;

    public ChatChannelType channelType => m_chType;

    public bool IsSystemMessage => m_msgType != E_CHAT_MSG_HOW_TYPE.NONE;

    public E_CHAT_MSG_HOW_TYPE msgType => m_msgType;

    public string SenderName => m_senderName;

    public static ChatMessage Create(ChatChannelType channelType, string text, E_CHAT_MSG_HOW_TYPE howType) =>
        new() { m_chType = channelType, m_message = text ?? "", m_msgType = howType };

    public static ChatMessage Create(ChatChannelType channelType, string text, string senderName) =>
        new() { m_chType = channelType, m_message = text ?? "", m_senderName = senderName ?? "", m_msgType = E_CHAT_MSG_HOW_TYPE.NONE };

    /// <summary>A notice of the game server as a World line without a sender.</summary>
    public static ChatMessage Create(SC_Notice notice) =>
        new() { m_chType = ChatChannelType.World, m_message = notice.notice ?? "", m_msgType = E_CHAT_MSG_HOW_TYPE.NONE };

    /// <summary>
    /// A received line: a typed line keeps its text, an item announcement is worded from its how-type. The sender's
    /// name and the text come from other clients, so their angle brackets are swapped for look-alikes before either
    /// reaches a rich text.
    /// </summary>
    public static ChatMessage CreateByJson(ChatChannelType channelType, ChatJsonData data)
    {
        var howType = (E_CHAT_MSG_HOW_TYPE)(byte)data.ht;
        var sender = WithoutMarkup(data.uk);
        var line = new ChatMessage { m_chType = channelType, m_senderName = sender, m_msgType = howType };
        var cmx = WithoutMarkup(data.cmx);
        var howPhrase = HowPhrase(howType);
        if (howType == E_CHAT_MSG_HOW_TYPE.NONE)
            line.m_message = cmx;
        else if (howPhrase is not null)
            line.m_message = string.Format(CultureInfo.InvariantCulture, "{0} {1} {2}", SenderPhrase(sender), howPhrase, ItemPhrase(cmx));
        else
            line.m_message = string.Format(CultureInfo.InvariantCulture, UNREGISTERED_FORMAT, howType, cmx);
        return line;
    }

    /// <summary>The text with its angle brackets swapped for look-alikes, so that it shows as typed and opens no markup.</summary>
    public static string WithoutMarkup(string? text) => (text ?? "").Replace('<', '〈').Replace('>', '〉');

    /// <summary>The words between sender and item for the how-types that announce an item; null for the others.</summary>
    public static string? HowPhrase(E_CHAT_MSG_HOW_TYPE howType) => howType switch
    {
        E_CHAT_MSG_HOW_TYPE.REWARD or E_CHAT_MSG_HOW_TYPE.QUEST => "<color=#FF6AA1FF> 보상으로 </color>",
        E_CHAT_MSG_HOW_TYPE.ACHIVEMENT => "<color=#FF6AA1FF> 업적 보상으로 </color>",
        E_CHAT_MSG_HOW_TYPE.UPGRADE => "<color=#FF6AA1FF> 승급으로 </color>",
        E_CHAT_MSG_HOW_TYPE.COMPOSE => "<color=#FF6AA1FF> 합성으로 </color>",
        E_CHAT_MSG_HOW_TYPE.BUY => "<color=#FF6AA1FF> 상점에서 </color>",
        E_CHAT_MSG_HOW_TYPE.PACKAGE => "<color=#FF6AA1FF> 아이템 선택으로 </color>",
        _ => null,
    };

    private static string SenderPhrase(string nickname) => string.Format(CultureInfo.InvariantCulture, SENDER_FORMAT, nickname);

    /// <summary>The announced item's name in its grade's colour; the empty text when the index names no item.</summary>
    private static string ItemPhrase(string cmx)
    {
        int index = int.TryParse(cmx, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
        var item = ItemDataTable.instance.GetItemFromPool(index);
        if (item is null)
            return "";
        var format = item.grade switch
        {
            5 => ITEM_FORMAT_GRADE5,
            6 => ITEM_FORMAT_GRADE6,
            _ => ITEM_FORMAT_OTHER,
        };
        return string.Format(CultureInfo.InvariantCulture, format, item.ItemName);
    }

    /// <summary>The line's payload: this user as sender and the text; the empty text without a selected realm.</summary>
    public string GetJsonText()
    {
        var account = UserDataStorage.AccountInfo.Value;
        var realm = account?.SelectedRealm;
        if (realm is null)
            return "";
        try
        {
            return ChatJson.Serialize(new ChatJsonData
            {
                un = realm.UserNumber.ToString(CultureInfo.InvariantCulture),
                rm = realm.Index,
                uk = realm.NickName,
                ht = 0,
                cmt = 0,
                cft = 0,
                cmx = m_message,
            });
        }
        catch (Exception e)
        {
            CrashReporter.LeaveBreadcrumb("GetJsonText exception : message(" + m_message + ") accountInfoState(" + (account is null ? 2 : 1) + ")");
            CrashReporter.LogHandledException(e);
            throw;
        }
    }

    public bool CheckSenderNick(string nickname) => string.Equals(m_senderName, nickname, StringComparison.Ordinal);

    public string GetMsgText() => m_message;

    /// <summary>What the chat lists show: a system line as it is, any other with its sender before it.</summary>
    public string GetText()
    {
        if (IsSystemMessage)
            return m_message;
        m_senderName = UtilCode.RemoveAfterNull(m_senderName);
        m_message = UtilCode.RemoveAfterNull(m_message);
        return m_senderName.Length == 0 ? m_message : string.Format(CultureInfo.InvariantCulture, CHAT_UI_FORMAT, m_senderName, m_message);
    }
}
