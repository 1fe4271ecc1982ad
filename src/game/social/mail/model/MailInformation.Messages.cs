/*
 * Sends delete requests for mailbox messages and opens the box for writing a reply. Deleting
 * changes nothing locally until Recv_SC_MailDeleteMessages confirms it.
 */
using Hearth;
using Share;

namespace Ostrel;

/// <summary>Deleting and answering text messages.</summary>
public partial class MailInformation
{
    public const string NOTHING_TO_DELETE_TEXT = "삭제 가능한 메시지가 존재하지 않습니다.";
    public const string DELETE_FAILED_TEXT = "메시지 삭제가 실패하였습니다.";

    public void DeleteMessage(MailInfo mailInfo) => PacketFlow.Send_CS_MailDeleteMessages([mailInfo.Id]);

    public void OnDeleteAllMessage()
    {
        List<long> ids = GetSortedRetrieveMailIdList();
        // An empty list ends with a notice, so no request without ids is sent.
        if (ids.Count == 0)
        {
            Notice(NOTHING_TO_DELETE_TEXT);
            return;
        }
        PacketFlow.Send_CS_MailDeleteMessages([.. ids]);
    }

    /// <summary>A deleted message stays listed, marked as handled, and its type's count drops by one.</summary>
    public void Recv_SC_MailDeleteMessages(SC_MailDeleteMessages packet)
    {
        if (packet.result != E_RESULT.SUCCESSED)
        {
            Notice(DELETE_FAILED_TEXT);
            return;
        }
        // A null id array counts as empty. The ids share the packet's success result.
        foreach (long id in packet.mailIds ?? [])
            RetrieveItem(new MailRetrieveInfo(id, packet.result));
    }

    public void ReplyMessage(MailInfo mailInfo)
    {
        UIManager? manager = UIManager.instance;
        UI_NMessageBox_Write? box = manager.IsAlive() ? manager.New<UI_NMessageBox_Write>() : null;
        if (!box.IsAlive())
            return;
        box.SetReceiver(mailInfo.Sender);
        // Subscribed before the box is shown; OnOK returns the text and receiver.
        box.OnOK += OnSendReplyMessage;
        box.SceneObject.SetActive(true);
    }

    /// <summary>
    /// The event gives contents first, while the send call takes the receiver first.
    /// </summary>
    public void OnSendReplyMessage(string contents, string receiver) => MailManager.Send_CS_MessageMail(receiver, contents);
}
