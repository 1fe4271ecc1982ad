using System.Globalization;
using Share;

namespace Ostrel;

/// <summary>
/// The chat device's channels, one per channel type, each bound to a broker topic. It switches them as the player
/// connects, changes field or public channel, remembers where typed lines go, and sorts every received publish to
/// its channel.
/// </summary>
public class ChatChannelCollector
{
    public const string CH_NAME_SYSTEM = "ss";
    public const string CH_NAME_USER_PREFIX = "ur/";
    public const string CH_NAME_FIELD_PREFIX = "fl/";
    public const string CH_NAME_GUILD_PREFIX = "gl/";
    public const string CH_NAME_PUBLIC_PREFIX = "ch/";

    public const string UNKNOWN_FORMAT_TEXT = "형식을 알 수 없는 메시지를 받았습니다.";

    private readonly Dictionary<ChatChannelType, ChatChannel> m_channelDic = [];
    private ChatDevice? m_chatDevice;
    private ChatChannelType m_selectChannelType = ChatChannelType.World;

    public ChatChannelType SelectChannelType => m_selectChannelType;

    public ChatChannel? GetChannelByType(ChatChannelType type) => m_channelDic.GetValueOrDefault(type);

    public ChatChannel? GetSelectChannel() => GetChannelByType(m_selectChannelType);

    public void SetSelectChannel(ChatChannelType type) => m_selectChannelType = type;

    public string SelectedSendChannelName() => GetSelectChannel()?.Name ?? "";

    /// <summary>Forgets every channel, without unsubscribing, and the device until the base channels come again.</summary>
    public void Clear()
    {
        m_channelDic.Clear();
        m_chatDevice = null;
    }

    public string[] GetChannelNames() => [.. m_channelDic.Values.Select(channel => channel.Name)];

    public byte[] GetQOSLevels() => new byte[m_channelDic.Count];

    /// <summary>Puts a channel of the type in place of any other; subscribes nothing.</summary>
    public void CreateChannel(ChatChannelType type, string topic)
    {
        if (m_chatDevice is null)
            return;
        m_channelDic[type] = ChatChannel.Create(type, topic, m_chatDevice);
    }

    /// <summary>Moves the channel of the type to prefix + serial: the old topic is left (even when it is the same) and the new one joined.</summary>
    public void CreateChannel(ChatChannelType type, long serial, string prefix)
    {
        if (m_chatDevice is null)
            return;
        var topic = prefix + serial.ToString(CultureInfo.InvariantCulture);
        if (GetChannelByType(type) is { Name.Length: > 0 } old)
            m_chatDevice.UnsubscribeChannel(old.Name);
        CreateChannel(type, topic);
        m_chatDevice.SubscribeChannel(topic);
    }

    public void CreateFieldChannel(long fieldSn) => CreateChannel(ChatChannelType.Field, fieldSn, CH_NAME_FIELD_PREFIX);

    public void CreateGuildChannel(long guildSn) => CreateChannel(ChatChannelType.Guild, guildSn, CH_NAME_GUILD_PREFIX);

    /// <summary>The channels every connection has: the system topic and the user's own.</summary>
    public void CreateIndispensableChannels(ChatDevice device)
    {
        m_chatDevice = device;
        CreateChannel(ChatChannelType.System, CH_NAME_SYSTEM);
        CreateChannel(ChatChannelType.PRIVATE, CH_NAME_USER_PREFIX + UserNumber().ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Moves the World channel to public channel <paramref name="channelNumber"/> and tells the game server.</summary>
    public void ChangePublicChannel(int channelNumber)
    {
        if (m_chatDevice is null)
            return;
        CreateChannel(ChatChannelType.World, channelNumber, CH_NAME_PUBLIC_PREFIX);
        PacketFlow.Send_CS_ChatConnect((short)channelNumber, GuildSerial());
    }

    public int GetPublicChannelNumber() =>
        GetChannelByType(ChatChannelType.World) is { } world ? ChatPublicConnentData.GetChannelNumber(world.Name) : 0;

    public void RemoveChannel(ChatChannelType type)
    {
        if (m_chatDevice is null || GetChannelByType(type) is not { } channel)
            return;
        m_chatDevice.UnsubscribeChannel(channel.Name);
        m_channelDic.Remove(type);
    }

    /// <summary>Sorts one received publish: the user's own topic assigns the public channel, every other topic carries a chat line.</summary>
    public void OnRecvPublish(string topic, ReadOnlySpan<byte> payload)
    {
        if (m_chatDevice is null)
            return;
        var type = ChatChannelType.NONE;
        foreach (var channel in m_channelDic.Values)
        {
            if (string.Equals(channel.Name, topic, StringComparison.Ordinal))
            {
                type = channel.Type;
                break;
            }
        }
        var text = ChatJson.Decode(payload);
        if (type == ChatChannelType.PRIVATE)
            OnRecvPrivate(text);
        else
            OnRecvLine(type, text);
    }

    private void OnRecvPrivate(string text)
    {
        ChatPrivateData? data;
        try
        {
            data = ChatJson.Deserialize<ChatPrivateData>(text);
        }
        catch (System.Text.Json.JsonException)
        {
            return;
        }
        if (data?.jst is not { } assigned || m_chatDevice is null)
            return;
        var topic = assigned.chn ?? "";
        CreateChannel(ChatChannelType.World, topic);
        m_chatDevice.SubscribeChannel(topic);
        long guild = GuildSerial();
        if (guild != 0)
            CreateGuildChannel(guild);
        PacketFlow.Send_CS_ChatConnect((short)ChatPublicConnentData.GetChannelNumber(topic), guild);
    }

    private void OnRecvLine(ChatChannelType type, string text)
    {
        ChatMessage line;
        try
        {
            line = ChatJson.Deserialize<ChatJsonData>(text) is { } data
                ? ChatMessage.CreateByJson(type, data)
                : Unreadable();
        }
        catch (Exception)
        {
            // A line that cannot be read or worded is replaced, never lost silently.
            line = Unreadable();
        }
        m_chatDevice?.OnRecvMessage(line);
    }

    private static ChatMessage Unreadable() => ChatMessage.Create(ChatChannelType.System, UNKNOWN_FORMAT_TEXT, E_CHAT_MSG_HOW_TYPE.NONE);

    private static long UserNumber() => UserDataStorage.AccountInfo.Value?.SelectedRealm?.UserNumber ?? 0;

    private static long GuildSerial() => UserDataStorage.GuildInfo.Value?.GetGuildSerial() ?? 0;
}
