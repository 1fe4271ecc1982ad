/*
 * Drives a chat window made of bare scene objects through its own entry points: DoInit,
 * OnMessageReceived, the chat device's queue and OnClick_Send. InitializeAsync runs the base
 * fixture first, then adds the NetworkManager and the window and steps one frame. It leaves DoInit
 * to the tests, so that one of them can take a piece away before the window starts. The sending
 * test listens as a second client and judges the window by what arrives there.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;

namespace Ostrel.Tests.Social;

/// <summary>The chat window's list and input, on a window built by hand with the pieces its layout gives it.</summary>
public sealed class ChatWindowTests : ChatBrokerFixture
{
    private UI_Chat m_chat = null!;
    private NetworkManager m_network = null!;

    public override async ValueTask InitializeAsync()
    {
        await base.InitializeAsync();
        m_network = new SceneObject("Network").AddComponent<NetworkManager>();
        m_chat = Window();
        Host.StepFrames(1);
    }

    /// <summary>
    /// Wires the window's and the list's fields by hand. The row prototype is filled and then
    /// switched off, so it serves as a pattern and not as a visible row. The list is ten rows high:
    /// 200 over a cell height of 20.
    /// </summary>
    private static UI_Chat Window()
    {
        var root = new SceneObject("UI_Chat", typeof(RectTransform));
        var chat = root.AddComponent<UI_Chat>();
        chat.m_view = Child(root, "View");
        var list = Child(root, "List", typeof(ScrollArea), typeof(UI_ScrollViewTemplate));
        ((RectTransform)list.Transform).SizeDelta = new Vector2(400, 200);
        var content = Child(list, "Content");
        var proto = Child(content, "Row");
        proto.AddComponent<UI_ChatListItem>().m_Content = proto.AddComponent<Label>();
        proto.SetActive(false);
        Child(list, UI_Chat.SCROLLBAR_NAME, typeof(Scrollbar));
        var view = list.GetComponent<UI_ScrollViewTemplate>()!;
        view.m_rectContent = (RectTransform)content.Transform;
        view.m_rectViewPort = (RectTransform)list.Transform;
        view.m_proto = (RectTransform)proto.Transform;
        view.m_cellSize = new Vector2(400, 20);
        chat.m_ScrollView = view;
        chat.m_ScrollRect = list.GetComponent<ScrollArea>();
        var measure = Child(root, "Measure");
        ((RectTransform)measure.Transform).SizeDelta = new Vector2(2000, 30);
        chat.m_TxtBlock = Child(measure, "Text").AddComponent<Label>();
        var input = Child(root, "Input", typeof(InputField));
        input.GetComponent<InputField>()!.TextComponent = Child(input, "Text").AddComponent<Label>();
        chat.m_inputField = input.GetComponent<InputField>();
        return chat;
    }

    private static SceneObject Child(SceneObject parent, string name, params Type[] components)
    {
        var child = new SceneObject(name, [typeof(RectTransform), .. components]);
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return child;
    }

    private static ChatMessage Line(int i) => ChatMessage.Create(ChatChannelType.World, "말 " + i, "은빛바람");

    [Fact]
    public void BlankLinesMakeWayForTheFirstFourteenAndOnlyTheNewestHundredStay()
    {
        m_chat.DoInit();
        Assert.True(m_chat.InitComplated);
        // DoInit fills the list with fourteen single spaces. Each of the first fourteen lines
        // takes the place of one, so the count stays 14 until the fifteenth makes it grow.
        Assert.Equal(Enumerable.Repeat(" ", 14), m_chat.Messages);
        for (int i = 0; i < 14; i++)
            m_chat.OnMessageReceived(Line(i));
        Assert.Equal(14, m_chat.Messages.Count);
        Assert.Equal("<color=#9DB4FC>[월드]</color> 은빛바람 : 말 0", m_chat.Messages[0]);
        m_chat.OnMessageReceived(Line(14));
        Assert.Equal(15, m_chat.Messages.Count);
        // With these, 130 lines have come in, so the cap of 100 has dropped the oldest thirty and
        // the newest is still last.
        for (int i = 15; i < 130; i++)
            m_chat.OnMessageReceived(Line(i));
        Assert.Equal(100, m_chat.Messages.Count);
        Assert.EndsWith("말 129", m_chat.Messages[^1], StringComparison.Ordinal);
    }

    [Fact]
    public void TheWindowTakesOneQueuedLineAFixedStepInOrder()
    {
        m_chat.DoInit();
        var device = m_network.chatDevice!;
        for (int i = 0; i < 3; i++)
            device.OnRecvMessage(Line(i));
        // One frame may take one line or two, depending on its fixed steps; three would mean the
        // queue was emptied at once.
        Host.StepFrames(1);
        int taken = m_chat.Messages.Count(m => m.Contains("은빛바람", StringComparison.Ordinal));
        Assert.InRange(taken, 1, 2);
        Host.StepFrames(10);
        // The last three characters are the text itself, such as 말 0, as long as the number has
        // one digit.
        Assert.Equal(["말 0", "말 1", "말 2"], m_chat.Messages.Where(m => m.Contains("은빛바람", StringComparison.Ordinal)).Select(m => m[^3..]));
    }

    [Fact]
    public void WithoutItsPiecesTheWindowNeverLetsTheChatStart()
    {
        // The piece has to go before DoInit, which then adds no blank lines and leaves
        // InitComplated false.
        m_chat.m_ScrollRect = null;
        m_chat.DoInit();
        Assert.False(m_chat.InitComplated);
        Assert.Empty(m_chat.Messages);
    }

    [Fact]
    public async Task ATypedLineIsCutToSeventyAndSentWithItsAngleBracketsReplaced()
    {
        var heard = new List<(string Topic, string Text)>();
        await Other(43, heard, "fl/500001");
        m_chat.DoInit();
        Device = m_network.chatDevice!;
        Device.OnJoinField(FieldSn);
        Pump(() => Device.State == ChatDevice.TryConnectState.Connecting, "the connection");

        var input = m_chat.m_inputField!;
        input.Text = new string('가', 71);
        Assert.Equal(70, input.Text.Length);

        // Sending an empty input must publish nothing; the exact comparison at the end would show
        // it as an extra line.
        input.Text = "";
        m_chat.OnClick_Send();
        input.Text = "<b>안녕</b>";
        m_chat.OnClick_Send();
        Assert.Equal("", input.Text);
        Pump(() => { lock (heard) return heard.Count > 0; }, "the line");
        // The wait gives a stray second line time to arrive before the list is compared.
        await Task.Delay(100, TestContext.Current.CancellationToken);
        lock (heard)
            Assert.Equal(["〈b〉안녕〈/b〉"], heard.Select(h => ChatJson.Deserialize<ChatJsonData>(h.Text)!.cmx));
    }

    [Fact]
    public void TheBackKeyHidesAShownWindowAndIsOtherwiseLeftToOthers()
    {
        // Hidden, the window answers false so that the key can go on to something else; shown, it
        // hides itself and answers true.
        m_chat.SetViewVisible(false);
        Assert.False(m_chat.OnDownBackButton());
        m_chat.ToggleViewVisible();
        Assert.True(m_chat.IsViewShown());
        Assert.True(m_chat.OnDownBackButton());
        Assert.False(m_chat.IsViewShown());
    }
}
