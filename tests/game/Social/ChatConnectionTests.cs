using System.Diagnostics;
using Share;

namespace Ostrel.Tests.Social;

/// <summary>The chat device against the sandbox's broker: when it connects, what it listens to, what travels, and how it recovers.</summary>
public sealed class ChatConnectionTests : ChatBrokerFixture
{
    [Fact]
    public void ItConnectsOnlyOnceAFieldIsKnownAndThenListensOnItsOwnChannels()
    {
        Device.Begin();
        Frames(30);
        Assert.Equal(ChatDevice.TryConnectState.WaitFieldSn, Device.State);
        Assert.False(Device.isConnected);

        Device.OnJoinField(FieldSn);
        Pump(() => Device.State == ChatDevice.TryConnectState.Connecting, "the connection");
        Assert.Equal("ss", Device.GetChannel(ChatChannelType.System)?.Name);
        Assert.Equal("ur/42", Device.GetChannel(ChatChannelType.PRIVATE)?.Name);
        Assert.Equal("fl/500001", Device.GetSelectChannel()?.Name);
        Assert.Equal(ChatChannelType.Field, Device.GetSelectChannel()?.Type);

        // The broker assigns the public channel on the user's own topic.
        Pump(() => Device.GetChannel(ChatChannelType.World) is not null, "the public channel");
        Assert.Equal("ch/1", Device.GetChannel(ChatChannelType.World)!.Name);
        Assert.Equal(1, Device.GetPublicChannelNumber());
        Assert.Null(Device.GetChannel(ChatChannelType.Guild));
    }

    [Fact]
    public void NothingConnectsBeforeTheChatWindowBegins()
    {
        Device.OnJoinField(FieldSn);
        Frames(30);
        Assert.Equal(ChatDevice.TryConnectState.WaitFieldSn, Device.State);
        Assert.False(Device.isConnected);
    }

    [Fact]
    public async Task ATypedLineReachesTheFieldAndAnotherPlayersLineComesBack()
    {
        var heard = new List<(string Topic, string Text)>();
        var other = await Other(43, heard, "fl/500001");
        Connect();
        Device.SendText("안녕하세요");
        Pump(() => { lock (heard) return heard.Count > 0; }, "the line on the field topic");
        Assert.Equal(("fl/500001", "{\"un\":\"42\",\"rm\":1,\"uk\":\"인사하는기사\",\"ht\":0,\"cmt\":0,\"cft\":0,\"cmx\":\"안녕하세요\"}"), heard[0]);

        // The broker hands a line to its listeners one after another, so the speaker's own copy may still be on its way
        // once the other has heard it: the other answers when it has come back.
        var lines = new List<ChatMessage>();
        Pump(() => { lines.AddRange(Queued()); return lines.Count >= 1; }, "the line back to its speaker");
        await Say(other, "fl/500001", "{\"un\":\"43\",\"rm\":1,\"uk\":\"듣는궁수\",\"ht\":0,\"cmt\":0,\"cft\":0,\"cmx\":\"반가워요\"}");
        Pump(() => { lines.AddRange(Queued()); return lines.Count >= 2; }, "both lines");
        // The speaker hears its own line too, as everyone in the field does.
        Assert.Equal(["인사하는기사 : 안녕하세요", "듣는궁수 : 반가워요"], lines.Select(l => l.GetText()));
        Assert.All(lines, l => Assert.Equal(ChatChannelType.Field, l.channelType));
    }

    [Fact]
    public async Task ALineMadeForAnotherChannelStillGoesToTheSelectedOneAsAPlainLine()
    {
        var heard = new List<(string Topic, string Text)>();
        await Other(43, heard, "fl/500001");
        Connect();
        Device.SendChatMessage(ChatMessage.Create(ChatChannelType.System, "누군가를 쓰러뜨렸습니다", E_CHAT_MSG_HOW_TYPE.PVP_KILL));
        Pump(() => { lock (heard) return heard.Count > 0; }, "the line");
        Assert.Equal("fl/500001", heard[0].Topic);
        Assert.Contains("\"ht\":0", heard[0].Text);

        // It comes back to the sender as everyone's does: a plain Field line under the player's own nickname, which is
        // what raises a balloon over the player.
        var lines = new List<ChatMessage>();
        Pump(() => { lines.AddRange(Queued()); return lines.Count > 0; }, "the line back");
        Assert.Equal((ChatChannelType.Field, false, Nick), (lines[0].channelType, lines[0].IsSystemMessage, lines[0].SenderName));
    }

    [Fact]
    public void ARefusedLoginSaysSoAndWaitsForTheNextFieldJoin()
    {
        UserDataStorage.GuildInfo.Value.board.SetUserBoardAuth("wrong");
        Device.Begin();
        Device.OnJoinField(FieldSn);
        var lines = new List<ChatMessage>();
        Pump(() => { lines.AddRange(Queued()); return lines.Count > 0; }, "the refusal");
        Assert.Equal("채팅 서버 연결에 실패하였습니다[0-4]", lines[0].GetText());
        Assert.Equal(ChatChannelType.System, lines[0].channelType);
        Assert.Equal(ChatDevice.TryConnectState.ConnectingError, Device.State);
        Frames(200);
        Assert.Equal(ChatDevice.TryConnectState.ConnectingError, Device.State);

        UserDataStorage.GuildInfo.Value.board.SetUserBoardAuth(Passes.Issue(UserNo));
        Device.CheckErrorState();
        Assert.Equal(ChatDevice.TryConnectState.StartConnect, Device.State);
        Pump(() => Device.State == ChatDevice.TryConnectState.Connecting, "the connection after the field join");
    }

    /// <summary>
    /// The device is back on the field two seconds after the reconnection, but the broker holds its subscription only
    /// once the request has reached it: a line said before then is not heard, so the other player speaks once the broker
    /// listens. Here the broker keeps the player's subscriptions waiting until the device has moved on.
    /// </summary>
    [Fact]
    public async Task ALostConnectionComesBackAndRejoinsTheFieldTwoSecondsLater()
    {
        Connect();
        // The public channel's own subscription is answered before the cut, so that no request of the old connection is left.
        Pump(() => Device.GetChannel(ChatChannelType.World) is not null && Settled(), "the public channel and the traffic at rest");
        await Broker.DropAsync(UserNo);
        Pump(() => Device.State == ChatDevice.TryConnectState.FieldUnsubscribedStart, "the reconnection");
        Assert.Null(Device.GetChannel(ChatChannelType.Field));
        float start = Hearth.Time.GameTime;
        using (Players.Hold(UserNo))
        {
            Pump(() => Device.State == ChatDevice.TryConnectState.Connecting, "the field channel again");
            Assert.InRange(Hearth.Time.GameTime - start, 1.9f, 2.2f);
            Assert.Equal("fl/500001", Device.GetSelectChannel()?.Name);
            Assert.False(Broker.Listens(UserNo, "fl/500001"));
        }
        await HearsTheFieldAgain();
    }

    /// <summary>Where the connection is lost once more after it came back.</summary>
    public enum LostAgain
    {
        /// <summary>Before the broker has answered the new connection's first subscription.</summary>
        BeforeItsSubscriptions,
        /// <summary>While the device counts down to the field channel.</summary>
        BeforeTheFieldChannel,
        /// <summary>Once the field channel has been asked for again.</summary>
        AfterTheFieldChannel,
    }

    /// <summary>However the next loss falls among the connect and the subscriptions, the device ends up on the field.</summary>
    [Theory]
    [InlineData(LostAgain.BeforeItsSubscriptions)]
    [InlineData(LostAgain.BeforeTheFieldChannel)]
    [InlineData(LostAgain.AfterTheFieldChannel)]
    public async Task AConnectionLostAgainAfterItCameBackStillEndsOnTheField(LostAgain when)
    {
        Connect();
        // The public channel's own subscription is answered before the cut, so that no request of the old connection is left.
        Pump(() => Device.GetChannel(ChatChannelType.World) is not null && Settled(), "the public channel and the traffic at rest");
        await Broker.DropAsync(UserNo);
        if (when == LostAgain.BeforeItsSubscriptions)
        {
            Task drop;
            using (Players.Hold(UserNo))
            {
                Pump(() => Device.State == ChatDevice.TryConnectState.FieldUnsubscribedStart, "the reconnection");
                // The broker is held in the new connection's first subscription while it is told to cut the connection.
                drop = Task.Run(() => Broker.DropAsync(UserNo), TestContext.Current.CancellationToken);
                await Task.WhenAny(drop, Task.Delay(200, TestContext.Current.CancellationToken));
            }
            await drop;
        }
        else
        {
            Pump(() => Device.State == ChatDevice.TryConnectState.FieldUnsubscribedStart, "the reconnection");
            if (when == LostAgain.AfterTheFieldChannel)
            {
                Pump(() => Device.State == ChatDevice.TryConnectState.Connecting, "the field channel again");
                await Broker.DropAsync(UserNo);
                // Until the device has heard of the loss, it still reads as on the field.
                Pump(() => Device.State == ChatDevice.TryConnectState.FieldUnsubscribedStart, "the second reconnection");
            }
            else
                await Broker.DropAsync(UserNo);
        }
        await HearsTheFieldAgain();
    }

    /// <summary>Waits until the broker holds the field's subscription again, then hears another player's line there.</summary>
    private async Task HearsTheFieldAgain()
    {
        Pump(() => Device.State == ChatDevice.TryConnectState.Connecting && Broker.Listens(UserNo, "fl/500001") && Settled(), "the field's subscription at the broker");
        Assert.Equal("fl/500001", Device.GetSelectChannel()?.Name);
        var other = await Other(43, []);
        await Say(other, "fl/500001", "{\"un\":\"43\",\"rm\":1,\"uk\":\"듣는궁수\",\"ht\":0,\"cmt\":0,\"cft\":0,\"cmx\":\"다시 왔네요\"}");
        var lines = new List<ChatMessage>();
        Pump(() => { lines.AddRange(Queued()); return lines.Exists(l => l.GetMsgText() == "다시 왔네요"); }, "field chat after the reconnection");
    }

    [Fact]
    public void AFieldChangeMovesTheFieldChannelAtOnce()
    {
        Connect();
        Device.SetSelectChannel(ChatChannelType.World);
        Device.OnJoinField(500002);
        Assert.Equal("fl/500002", Device.GetChannel(ChatChannelType.Field)?.Name);
        Assert.Equal(ChatChannelType.Field, Device.GetSelectChannel()?.Type);
        Assert.Equal(500002, Device.FieldSn);
    }

    [Fact]
    public async Task MovingToAnotherPublicChannelLeavesTheOldTopicAndHearsTheNew()
    {
        Connect();
        Pump(() => Broker.Listens(UserNo, "ch/1"), "the assigned public channel");
        Device.ChangePublicChannel(5);
        Assert.Equal("ch/5", Device.GetChannel(ChatChannelType.World)?.Name);
        Assert.Equal(ChatChannelType.Field, Device.GetSelectChannel()?.Type);
        Pump(() => Broker.Listens(UserNo, "ch/5") && !Broker.Listens(UserNo, "ch/1"), "the move to channel 5");

        var other = await Other(43, []);
        await Say(other, "ch/5", "{\"un\":\"43\",\"rm\":1,\"uk\":\"듣는궁수\",\"ht\":0,\"cmt\":0,\"cft\":0,\"cmx\":\"오번 채널\"}");
        var lines = new List<ChatMessage>();
        Pump(() => { lines.AddRange(Queued()); return lines.Exists(l => l.GetMsgText() == "오번 채널"); }, "a line on channel 5");
        Assert.Equal(ChatChannelType.World, lines.Find(l => l.GetMsgText() == "오번 채널")!.channelType);
    }

    /// <summary>
    /// The device and the broker's gate count the same bytes each way once a line has gone out and come back and
    /// nothing is under way, which is how a watcher knows the chat traffic has come to rest; a device that has let go
    /// of its connection reports none.
    /// </summary>
    [Fact]
    public void TheDeviceAndTheGateAgreeOnEveryByteOnceALineHasComeBack()
    {
        Connect();
        Device.SendText("안녕하세요");
        var lines = new List<ChatMessage>();
        Pump(() =>
        {
            lines.AddRange(Queued());
            return lines.Count > 0 && Settled();
        }, "the line back and every count agreeing");
        var (device, gate) = (ChatTraffic.Look()!.Value, Broker.Traffic()[^1]);
        // The CONNECT, the subscriptions and the line went out; the acknowledgements, the channel and the line came back.
        Assert.True(device.Sent > 0 && device.Read > 0, $"{device} against {gate}");

        Assert.True(Device.Disconnect());
        // No frame runs meanwhile: the frame after the client's end connects again at once (below).
        Await(() => ChatTraffic.Look() is null, "the connection let go");
    }

    /// <summary>
    /// The client's end of a disconnect asked for is heard as any other end: the next frame connects again at once and
    /// the field channel follows two seconds later. A watcher that steps frames while it waits for the end can
    /// therefore miss it, when the end comes between its look and the frame.
    /// </summary>
    [Fact]
    public void ADisconnectLetsGoOfTheConnectionAndTheNextFrameConnectsAgain()
    {
        Connect();
        Pump(Settled, "the traffic at rest");
        int port = Broker.Traffic()[^1].ClientPort;

        Assert.True(Device.Disconnect());
        Await(() => ChatTraffic.Look() is null && Broker.Traffic().Count == 0, "the connection let go at both ends");
        Assert.Equal(ChatDevice.TryConnectState.Connecting, Device.State);

        Frames(1);
        Assert.Equal(ChatDevice.TryConnectState.FieldUnsubscribedStart, Device.State);
        Assert.True(Device.isConnected);
        Assert.NotNull(ChatTraffic.Look());
        Pump(() => Device.State == ChatDevice.TryConnectState.Connecting && Settled(), "the field channel again and the traffic at rest");
        Assert.NotEqual(port, Broker.Traffic()[^1].ClientPort);
        Assert.Equal("fl/500001", Device.GetSelectChannel()?.Name);
    }

    /// <summary>
    /// A broker slow to acknowledge the subscriptions, as a busy machine makes it, costs the device neither its
    /// subscriptions nor its connection: only the connect itself is held to a time limit.
    /// </summary>
    [Fact]
    public void ASubscriptionAcknowledgedLateStillStandsAndTheLineComesBack()
    {
        var lines = new List<ChatMessage>();
        // While the roster keeps the broker waiting, it answers no subscription and passes on no line.
        using (Players.Hold())
        {
            Connect();
            Device.SendText("늦어도 괜찮아요");
            var held = Stopwatch.StartNew();
            while (held.Elapsed < TimeSpan.FromSeconds(4))
                Frames(1);
            Assert.Equal(ChatDevice.TryConnectState.Connecting, Device.State);
            Assert.True(Device.isConnected);
        }
        Pump(() =>
        {
            lines.AddRange(Queued());
            return lines.Exists(l => l.GetMsgText() == "늦어도 괜찮아요") && Settled();
        }, "the line back and every count agreeing");
        Assert.Equal(ChatDevice.TryConnectState.Connecting, Device.State);
        Assert.True(Broker.Listens(UserNo, "fl/500001"), "the field's subscription stands");
        // Devices of earlier checks may still log their own ends here; none of them waits on a slow broker.
        Assert.DoesNotContain(Logged, e => e.Message.StartsWith("Chat ", StringComparison.Ordinal) && e.Message.Contains("timed out", StringComparison.Ordinal));
    }

    /// <summary>
    /// A reassignment asked for after a guild change waits on the broker's clock, and once it has fallen due the
    /// broker shows it in hand while it works, so that a look meanwhile does not find the traffic at rest.
    /// </summary>
    [Fact]
    public async Task AReassignmentFallsDueOnTheBrokersClockAndIsInHandWhileItWorks()
    {
        Connect();
        Pump(() => Device.GetChannel(ChatChannelType.World) is not null && Settled(), "the public channel and the traffic at rest");
        long read = ChatTraffic.Look()!.Value.Read;

        Broker.ReassignLater(UserNo, TimeSpan.FromSeconds(1));
        Clock.Advance(TimeSpan.FromMilliseconds(999));
        Frames(3);
        Assert.True(Settled());
        Assert.Equal(read, ChatTraffic.Look()!.Value.Read);

        // The broker asks the roster who the user is; while the roster keeps it waiting, the work is in hand.
        Task due;
        using (Players.Hold())
        {
            due = Task.Run(() => Clock.Advance(TimeSpan.FromMilliseconds(1)), TestContext.Current.CancellationToken);
            Pump(() => Broker.Work().Reassigning == 1, "the reassignment under way");
            Assert.False(Settled());
        }
        await due;
        Pump(() => ChatTraffic.Look()!.Value.Read > read && Settled(), "the new assignment read");
    }
}
