/*
 * Sends the mail requests and the chat subscription to the game server and routes the mail answers
 * onwards. No request here takes a lock, and without a NetworkManager none is sent. Lists go to
 * MailManager, retrieval and deletion results to the mailbox in UserDataStorage, and news of
 * waiting mail to the mail indicator. Only the send result and the reward chooser open UI directly
 * from here.
 */
using Ostrel.Network;
using Ostrel.UI;
using Share;

namespace Ostrel;

public static partial class PacketFlow
{
    public const string MAIL_SENT_TEXT = "메일을 보냈습니다.";

    public const string MAIL_SEND_FAILED_TEXT = "메일을 보내지 못했습니다.\n{0}";

    public static void Send_CS_MailList(E_MAIL_TYPE MailInfoType, long prevMailId) =>
        NetworkManager.instance?.SendToGameServer(new CS_MailList { type = (byte)MailInfoType, prevMailId = prevMailId });

    public static void Send_CS_MailRewardList(long mailID) => NetworkManager.instance?.SendToGameServer(new CS_MailRewardList { mailId = mailID });

    /// <summary>
    /// Sends a fresh Reward holding just type, refIndex and amount, so nothing else the caller's
    /// object may carry is passed on.
    /// </summary>
    public static void Send_CS_MailRetrieve(long mailId, Reward reward) =>
        NetworkManager.instance?.SendToGameServer(new CS_MailRetrieve
        {
            mailId = mailId,
            retrievedInfo = new Reward { type = reward.type, refIndex = reward.refIndex, amount = reward.amount },
        });

    public static void Send_CS_MailRetrieveArr(long[] mailIds) => NetworkManager.instance?.SendToGameServer(new CS_MailRetrieveArr { mailIds = mailIds });

    /// <summary>
    /// Addresses the receiver by user and character number and leaves receiverName unset; the
    /// overload below does the reverse.
    /// </summary>
    public static void Send_CS_MailSend(long recvUserNo, long recvCharNo, string message) =>
        NetworkManager.instance?.SendToGameServer(new CS_MailSend
        {
            receiverUserNo = recvUserNo,
            receiverCharNo = recvCharNo,
            message = message,
            senderName = SenderNickName(),
            senderImg = 0,
        });

    public static void Send_CS_MailSend(string characterNick, string message) =>
        NetworkManager.instance?.SendToGameServer(new CS_MailSend
        {
            receiverName = characterNick,
            message = message,
            senderName = SenderNickName(),
            senderImg = 0,
        });

    /// <summary>
    /// Falls back to an empty name when there is no account or no selected realm, so a mail can be
    /// sent without one.
    /// </summary>
    private static string SenderNickName() => UserDataStorage.AccountInfo.Value?.SelectedRealm?.NickName ?? "";

    public static void Send_CS_MailDeleteMessages(long[] mailIds) =>
        NetworkManager.instance?.SendToGameServer(new CS_MailDeleteMessages { mailIds = mailIds });

    public static void Send_CS_ChatConnect(short ch, long gn) =>
        NetworkManager.instance?.SendToGameServer(new CS_ChatConnect { subscribeChannelNo = ch, subscribeGuildNo = gn });

    public static void Recv_SC_MailList(SC_MailList packet) => MailManager.Recv_SC_MailList(MailPageOf(packet), packet.typeCount);

    /// <summary>The mails of a page: as many as the page counts, but never more than it carries.</summary>
    public static List<MailInfo> MailPageOf(SC_MailList packet)
    {
        var page = new List<MailInfo>();
        var mails = packet.mails ?? [];
        // A count of 5 with 3 mails gives 3, and a count of 2 with 10 mails gives 2. A null array
        // counts as empty, and a negative count yields an empty page because the loop never
        // starts.
        int count = Math.Min(packet.count, mails.Length);
        for (int i = 0; i < count; i++)
            page.Add(new MailInfo(mails[i]));
        return page;
    }

    /// <summary>A refused reward list has nothing to choose from, so the chooser only opens on success.</summary>
    public static void Recv_SC_MailRewardList(SC_MailRewardList packet)
    {
        if (packet.result != E_RESULT.SUCCESSED)
            return;
        UIManager.instance?.New<UI_SelectRewardPopup>()?.UpdateView(packet.reward, packet.rewardCnt, packet.mailId);
    }

    public static void Recv_SC_MailRetrieve(SC_MailRetrieve packet) => UserDataStorage.MailBoxInfo.Value.Recv_SC_MailRetrieve(packet);

    public static void Recv_SC_MailRetrieveArr(SC_MailRetrieveArr packet) => UserDataStorage.MailBoxInfo.Value.Recv_SC_MailRetrieveArr(packet);

    /// <summary>
    /// The arrival itself is enough to raise the indicator; the packet's content is not read.
    /// </summary>
    public static void Recv_SC_MailArrived(SC_MailArrived packet) => IndicatorManager.MailIndicatorInformation?.SetHasRewardMail();

    /// <summary>
    /// Success shows a passing line, while a refusal opens a box with the result's name in place of
    /// {0}.
    /// </summary>
    public static void Recv_SC_MailSend(SC_MailSend packet)
    {
        if (packet.result == E_RESULT.SUCCESSED)
            UI_NMessageLine.Show(MAIL_SENT_TEXT);
        else
        {
            UI_WriteMail.ForgetLastSent();
            UI_NMessageBox.Show(NOTICE_TITLE, string.Format(System.Globalization.CultureInfo.InvariantCulture, MAIL_SEND_FAILED_TEXT, packet.result));
        }
    }

    public static void Recv_SC_MailDeleteMessages(SC_MailDeleteMessages packet) => UserDataStorage.MailBoxInfo.Value.Recv_SC_MailDeleteMessages(packet);

    /// <summary>
    /// Only ever switches the indicator on: a failed result or an empty box leaves it as it was.
    /// </summary>
    public static void Recv_SC_MailBoxStatus(SC_MailBoxStatus packet)
    {
        if (packet.result == E_RESULT.SUCCESSED && packet.isHaveMail)
            IndicatorManager.MailIndicatorInformation?.SetHasRewardMail();
    }

    public static void Recv_SC_ChatConnect(SC_ChatConnect packet)
    {
    }
}
