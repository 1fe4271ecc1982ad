using Hearth;
using Hearth.UI;
using Share;

namespace Ostrel.Content.Layouts.Mail;

/// <summary>Mails drawn into the sample copies, and a message being written.</summary>
internal static class MailSamples
{
    private static readonly (string Sender, string Content, E_REWARD_TYPE Type, uint Amount, int Days, int Hours, bool Taken)[] Mails =
    [
        ("운영팀", "오스트렐에 오신 것을 환영합니다! 작은 선물을 보내 드립니다.", E_REWARD_TYPE.COIN, 1500, 29, 23, false),
        ("운영팀", "점검이 길어져 불편을 드린 점 사과드립니다. 보상을 확인해 주세요.", E_REWARD_TYPE.EXP, 200, 6, 4, false),
        ("투기장 관리인", "지난 시즌 투기장 보상입니다.", E_REWARD_TYPE.HONOR, 40, 0, 0, true),
        ("길드 관리인", "길드 토벌에 참여해 주셔서 감사합니다.", E_REWARD_TYPE.COIN, 12000, 13, 2, false),
    ];

    /// <summary>
    /// The mailbox draws from the mail model, so the sample hands it a page as the server would: gold, experience and
    /// honour mails, one of them already taken.
    /// </summary>
    public static void FillMailbox(SceneObject copy)
    {
        var now = MailManager.UtcNow;
        var page = Mails.Select((mail, i) => new MailInfo
        {
            Id = 9000 - i,
            Type = E_MAIL_TYPE.POINT,
            Sender = mail.Sender,
            Content = mail.Content,
            ExpireSeconds = (int)(now.AddDays(mail.Days).AddHours(mail.Hours).AddSeconds(90) - MailManager.GetExpireTime(0)).TotalSeconds,
            Reward = new Reward { type = mail.Type, amount = mail.Amount },
        }).ToList();
        MailManager.Recv_SC_MailList(page, [Mails.Count(m => !m.Taken), 0, 1, 0]);
        var mails = UserDataStorage.MailBoxInfo.Value;
        for (int i = 0; i < Mails.Length; i++)
        {
            if (Mails[i].Taken && mails.GetMailInfo(page[i].Id) is { } taken)
                taken.IsRetrieveItem = true;
        }
        mails.NotifyValueChange(false);
        var mailbox = copy.GetComponent<UI_MailSystem>()!;
        mailbox.OnChangeMailCount();
        if (mailbox.m_uiTab!.TabNodes is [var first, ..])
            first.IsAttention = true;
    }

    public static void FillWrite(SceneObject copy)
    {
        var box = copy.GetComponent<UI_WriteMail>()!;
        box.m_uiInput!.Text = "지난번에 도와주셔서 고마웠어요. 다음 주말 토벌에도 함께해요!";
    }

    /// <summary>
    /// A receive-all of a week's parcels, stopped after the gold and eight of them: potions, stones, a bow a level above
    /// its grade, dust, more stones, antidotes, boots and a scroll; the row shows the first five and counts the rest.
    /// </summary>
    public static void FillItemMailBox(SceneObject copy)
    {
        var box = copy.GetComponent<UI_NMessageBox_ItemMail>()!;
        var retrieved = UserDataStorage.MailRetrieveItemInfo.Value;
        retrieved.ClearRetrieveInvenItem();
        retrieved.AddRetrieveInvenItem(new MailRetrieveInfo(9001, E_RESULT.SUCCESSED) { m_amount = 12000 });
        foreach (var (id, item, amount, level, over) in ItemMails)
        {
            var received = new InvenItem { dwItemIndex = item, wStackCnt = (ushort)amount, nLv = level, byOverLv = over };
            retrieved.AddRetrieveInvenItem(new MailRetrieveInfo(id, E_RESULT.SUCCESSED) { m_newItem = received, m_amount = amount });
        }
        foreach (var text in box.m_uiRewardTextList.Skip(1))
            text!.SceneObject.SetActive(false);
        box.Refresh();
        box.m_uiCancelButton!.SceneObject.SetActive(false);
    }

    private static readonly (long Id, uint Item, long Amount, int Level, byte OverLevel)[] ItemMails =
    [
        (9002, 3000400, 5, 1, 0), (9003, 4000001, 20, 1, 0), (9004, 100303, 1, 12, 1), (9005, 3000800, 3, 1, 0),
        (9006, 4000011, 2, 1, 0), (9007, 3000401, 4, 1, 0), (9008, 200004, 1, 8, 0), (9009, 3000700, 1, 1, 0),
    ];
}
