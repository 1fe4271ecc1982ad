/*
 * Checks the text a chat line shows and the JSON it travels as, using messages built directly with
 * no broker. Received lines go through CreateByJson, where the low byte of the how-type decides
 * between a typed line and an announcement, and an announcement finds its item by the index in the
 * text. The constructor therefore writes and loads a small item table before each case. The last
 * two tests cover the number in a public topic and the limit on the device's queue.
 */
using System.Text;
using Ostrel.DataTypes;
using Ostrel.Tests.Data;
using Share;

namespace Ostrel.Tests.Social;

/// <summary>How a received line reads: typed lines with their sender, item announcements worded from their how-type.</summary>
public sealed class ChatMessageTests : EngineTest, IDisposable
{
    private readonly TableFolder m_tables = new();

    public ChatMessageTests()
    {
        // The three grades give three name colours in the expected texts: 6 FADC0AFF, 5 FF3214FF
        // and 3 E4E0C1FF. The table has to be written before LoadPool reads it.
        TableHelper.WriteBinary(new List<ItemData>
        {
            new() { Index = 601, ItemName = "태양의 검", grade = 6 },
            new() { Index = 501, ItemName = "붉은 갑옷", grade = 5 },
            new() { Index = 301, ItemName = "가죽 장화", grade = 3 },
        });
        ItemDataTable.instance.LoadPool();
    }

    void IDisposable.Dispose()
    {
        m_tables.Dispose();
        // An explicit interface method cannot be called by its plain name, so this reaches the
        // inherited Dispose and does not recurse.
        Dispose();
    }

    private const string Sender = "<color=#FFC300FF>은빛바람</color><color=#E4E0C1FF>님이</color>";

    /// <summary>
    /// An index missing from the table (999) or not a number (abc) leaves out the item and keeps
    /// the rest. Types without a wording fall back to their enum name, or to the number if they
    /// have none: 0x1FF masked with 0xFF is 255.
    /// </summary>
    [Theory]
    [InlineData(7, "601", Sender + " <color=#FF6AA1FF> 상점에서 </color> <color=#FADC0AFF>태양의 검</color>을/를 획득하였습니다.")]
    [InlineData(1, "501", Sender + " <color=#FF6AA1FF> 보상으로 </color> <color=#FF3214FF>붉은 갑옷</color>을/를 획득하였습니다.")]
    [InlineData(3, "301", Sender + " <color=#FF6AA1FF> 업적 보상으로 </color> <color=#E4E0C1FF>가죽 장화</color>을/를 획득하였습니다.")]
    [InlineData(4, "999", Sender + " <color=#FF6AA1FF> 보상으로 </color> ")]
    [InlineData(8, "abc", Sender + " <color=#FF6AA1FF> 아이템 선택으로 </color> ")]
    [InlineData(2, "601", "Unregistered msg type MAIL : 601")]
    [InlineData(10, "3", "Unregistered msg type PVP_KILL : 3")]
    [InlineData(0x1FF, "x", "Unregistered msg type 255 : x")]
    [InlineData(0, "그냥 말", "은빛바람 : 그냥 말")]
    public void AReceivedLineIsWordedByItsHowType(int howType, string cmx, string expected)
    {
        var line = ChatMessage.CreateByJson(ChatChannelType.World, new ChatJsonData { un = "7", uk = "은빛바람", ht = howType, cmx = cmx });
        Assert.Equal(expected, line.GetText());
        Assert.Equal((howType & 0xFF) != 0, line.IsSystemMessage);
    }

    /// <summary>
    /// Angle brackets from the sender or the text become 〈 and 〉, so only the tags added by the
    /// wording itself can act as markup.
    /// </summary>
    [Theory]
    [InlineData(0, "<b>굵게</b>", "<size=99>큰이름</size>", "〈size=99〉큰이름〈/size〉 : 〈b〉굵게〈/b〉")]
    [InlineData(7, "601", "<color=red>악당", "<color=#FFC300FF>〈color=red〉악당</color><color=#E4E0C1FF>님이</color> <color=#FF6AA1FF> 상점에서 </color> <color=#FADC0AFF>태양의 검</color>을/를 획득하였습니다.")]
    public void AReceivedSenderAndTextOpenNoMarkup(int howType, string cmx, string sender, string expected)
    {
        var line = ChatMessage.CreateByJson(ChatChannelType.World, new ChatJsonData { un = "7", uk = sender, ht = howType, cmx = cmx });
        Assert.Equal(expected, line.GetText());
    }

    /// <summary>
    /// Here a NUL ends the string, unlike in a whole payload, where it reads as a space. A sender
    /// of just a NUL thus counts as empty, and the separator goes with it.
    /// </summary>
    [Theory]
    [InlineData("", "혼잣말", "혼잣말")]
    [InlineData("은빛\0바람", "안녕\0하세요", "은빛 : 안녕")]
    [InlineData("\0", "말", "말")]
    public void ADisplayLineNamesItsSenderBeforeTheText(string sender, string text, string expected) =>
        Assert.Equal(expected, ChatMessage.Create(ChatChannelType.Field, text, sender).GetText());

    [Fact]
    public void ALineTravelsAsCompactJsonInUtf16WithTheSelectedRealmAsSender()
    {
        // The user number is too large for 32 bits and travels as a string; the quote in the
        // nickname must come out escaped.
        UserDataStorage.AccountInfo.Value.SelectedRealm = new RealmInfo { UserNumber = 9000000001, NickName = "하늘\"바람", Index = 2 };
        // BUY is passed in, yet the JSON carries ht 0: a line sent by a player never travels as an
        // announcement.
        string json = ChatMessage.Create(ChatChannelType.Guild, "안녕 <하세요>", E_CHAT_MSG_HOW_TYPE.BUY).GetJsonText();
        Assert.Equal("{\"un\":\"9000000001\",\"rm\":2,\"uk\":\"하늘\\\"바람\",\"ht\":0,\"cmt\":0,\"cft\":0,\"cmx\":\"안녕 <하세요>\"}", json);
        Assert.Equal(json, Encoding.Unicode.GetString(ChatJson.Encode(json)));
        Assert.Equal(2 * json.Length, ChatJson.Encode(json).Length);

        UserDataStorage.AccountInfo.Value.SelectedRealm = null;
        Assert.Equal("", ChatMessage.Create(ChatChannelType.Guild, "안녕", E_CHAT_MSG_HOW_TYPE.NONE).GetJsonText());
    }

    /// <summary>
    /// A last piece that is no number, or is too large like 70000, gives 0 instead of throwing,
    /// while a minus sign is kept.
    /// </summary>
    [Theory]
    [InlineData("ch/12", 12)]
    [InlineData("ch/70000", 0)]
    [InlineData("ch/abc", 0)]
    [InlineData("42", 42)]
    [InlineData("a/b/-3", -3)]
    public void APublicChannelNumberIsTheLastPieceOfItsTopic(string topic, int number) =>
        Assert.Equal(number, ChatPublicConnentData.GetChannelNumber(topic));

    [Fact]
    public void TheLinesWaitingForTheScreensKeepOnlyTheNewest()
    {
        var device = new ChatDevice();
        for (int i = 0; i < ChatDevice.MAX_QUEUED_MESSAGES + 50; i++)
            device.OnRecvMessage(ChatMessage.Create(ChatChannelType.World, "줄" + i, "은빛바람"));
        var kept = new List<string>();
        while (device.HasMessage())
            kept.Add(device.PopMessage().GetMsgText());
        Assert.Equal(200, kept.Count);
        Assert.Equal(("줄50", "줄249"), (kept[0], kept[^1]));
    }
}
