/*
 * Feeds topic and payload pairs straight into the channel collector and checks which channel, if
 * any, takes them. The constructor selects user 42 and creates the standing channels and field
 * 500001, so each test starts from the topics ss, ur/42 and fl/500001. Chat lines are read back
 * from the device's queue, while a publish on the user's own topic changes the set of channels and
 * queues nothing.
 */
using System.Text;

namespace Ostrel.Tests.Social;

/// <summary>Sorting received publishes to their channels, with no broker behind the device.</summary>
public sealed class ChatChannelTests : EngineTest
{
    private readonly ChatDevice m_device = new();
    private readonly ChatChannelCollector m_channels;

    public ChatChannelTests()
    {
        // The user number ends up in the topic ur/42, so the realm is selected before the channels
        // are created.
        UserDataStorage.AccountInfo.Value.SelectedRealm = new RealmInfo { UserNumber = 42, NickName = "인사하는기사", Index = 1 };
        m_channels = m_device.Channels;
        m_channels.CreateIndispensableChannels(m_device);
        m_channels.CreateFieldChannel(500001);
    }

    /// <summary>
    /// Holds a publish to exactly one queued line: one must be waiting after it and none once that
    /// is popped. Publishes on ur/42 queue nothing and so cannot go through here.
    /// </summary>
    private ChatMessage Received(string topic, string json)
    {
        m_channels.OnRecvPublish(topic, Encoding.Unicode.GetBytes(json));
        Assert.True(m_device.HasMessage());
        var line = m_device.PopMessage();
        Assert.False(m_device.HasMessage());
        return line;
    }

    /// <summary>
    /// No channel was created for fl/500002, yet its line is still queued, with the type NONE.
    /// </summary>
    [Theory]
    [InlineData("ss", ChatChannelType.System)]
    [InlineData("fl/500001", ChatChannelType.Field)]
    [InlineData("fl/500002", ChatChannelType.NONE)]
    public void ALineTakesTheTypeOfTheChannelWhoseTopicItCameOn(string topic, ChatChannelType type)
    {
        var line = Received(topic, "{\"un\":\"7\",\"rm\":1,\"uk\":\"은빛바람\",\"ht\":0,\"cmt\":0,\"cft\":0,\"cmx\":\"안녕\"}");
        Assert.Equal(type, line.channelType);
        Assert.Equal("은빛바람 : 안녕", line.GetText());
    }

    /// <summary>
    /// The three payloads fail differently: valid JSON holding no object, JSON cut short, and an
    /// array where an object belongs.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("{\"un\":")]
    [InlineData("[1,2]")]
    public void AnUnreadableLineBecomesASystemNotice(string json)
    {
        var line = Received("ss", json);
        Assert.Equal(ChatChannelType.System, line.channelType);
        Assert.Equal("형식을 알 수 없는 메시지를 받았습니다.", line.GetText());
    }

    [Fact]
    public void NulCharactersInAPayloadReadAsSpaces()
    {
        // The first NUL stands between two JSON tokens, where a space is harmless; the second is
        // inside the text and shows as a space there.
        var line = Received("ss", "{\"un\":\"7\",\0\"rm\":1,\"uk\":\"은빛바람\",\"ht\":0,\"cmt\":0,\"cft\":0,\"cmx\":\"안\0녕\"}");
        Assert.Equal("은빛바람 : 안 녕", line.GetText());
    }

    [Fact]
    public void TheUsersOwnTopicAssignsThePublicChannelAndAnUnreadableAssignmentIsDropped()
    {
        // An assignment without its jst part and one that is not JSON both leave the public
        // channel unset, and neither queues the notice that ss would give.
        m_channels.OnRecvPublish("ur/42", Encoding.Unicode.GetBytes("{\"mt\":1}"));
        m_channels.OnRecvPublish("ur/42", Encoding.Unicode.GetBytes("oops"));
        Assert.Null(m_channels.GetChannelByType(ChatChannelType.World));
        Assert.False(m_device.HasMessage());

        m_channels.OnRecvPublish("ur/42", Encoding.Unicode.GetBytes("{\"mt\":1,\"jst\":{\"chn\":\"ch/12\"}}"));
        Assert.Equal("ch/12", m_channels.GetChannelByType(ChatChannelType.World)?.Name);
        Assert.Equal(12, m_channels.GetPublicChannelNumber());
        Assert.False(m_device.HasMessage());

        m_channels.ChangePublicChannel(5);
        Assert.Equal("ch/5", m_channels.GetChannelByType(ChatChannelType.World)?.Name);
        Assert.Equal(ChatChannelType.Field, m_device.GetChannel(ChatChannelType.Field)?.Type);
    }

    [Fact]
    public void WithoutAChannelOfTheSelectedTypeNothingIsNamedAndAClearedCollectorIgnoresPublishes()
    {
        // The constructor makes no guild channel, so the selection is kept but yields an empty
        // topic name.
        m_channels.SetSelectChannel(ChatChannelType.Guild);
        Assert.Equal("", m_channels.SelectedSendChannelName());
        Assert.Equal(["ss", "ur/42", "fl/500001"], m_channels.GetChannelNames());
        Assert.Equal(new byte[3], m_channels.GetQOSLevels());

        m_channels.Clear();
        Assert.Empty(m_channels.GetChannelNames());
        Assert.Equal(ChatChannelType.Guild, m_channels.SelectChannelType);
        // On ss this payload would queue a notice, so an empty queue shows that the cleared
        // collector dropped the publish itself.
        m_channels.OnRecvPublish("ss", Encoding.Unicode.GetBytes("null"));
        Assert.False(m_device.HasMessage());
    }

    [Theory]
    [InlineData(ChatChannelType.World, "<color=#9DB4FC>[월드]</color>")]
    [InlineData(ChatChannelType.System, "<color=#BBFD66>[시스템]</color>")]
    [InlineData(ChatChannelType.Command, "<color=#82B4F8>[지휘]</color>")]
    [InlineData(ChatChannelType.NONE, "<color=#FFFFFF>[]</color>")]
    [InlineData(ChatChannelType.PRIVATE, "<color=#FFFFFF>[]</color>")]
    public void EachChannelTypeHasItsNameAndColour(ChatChannelType type, string label) =>
        Assert.Equal(label, UI_Chat.ChannelLabel(type));
}
