using Hearth;
using Share;

namespace Ostrel;

/// <summary>
/// The mailbox's traffic and clock: it asks for list pages, hands the answers to the mail model and owns the
/// scheduler that ticks while the mailbox screen is shown. It lives on an object of its own that survives scene
/// loads; the scheduler is a child of that object and starts inactive.
/// </summary>
public class MailManager : SingletonBehaviour<MailManager>
{
    public const string SCHEDULER_NAME = "MailBoxScheduler";

    private static readonly DateTime s_epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public MailBoxScheduler? m_mailBoxScheduler;

    private static MailInformation Mails => UserDataStorage.MailBoxInfo.Value;

    /// <summary>The manager of the running game, made on first need.</summary>
    public static MailManager Place()
    {
        MailManager? existing = instance;
        if (existing.IsAlive())
            return existing;
        var host = new SceneObject(nameof(MailManager));
        Scenes.KeepAcrossLoads(host);
        return host.AddComponent<MailManager>();
    }

    protected override void OnCreate() => CreateMailBoxScheduler();

    public static void Send_CS_MailList(E_MAIL_TYPE mailType) => PacketFlow.Send_CS_MailList(mailType, 0);

    public static void Send_CS_MailListExpand(E_MAIL_TYPE mailType, long lastMailId) => PacketFlow.Send_CS_MailList(mailType, lastMailId);

    public static void Recv_SC_MailList(List<MailInfo> mailInfoList, int[] typeCount) => Mails.ReceiveMail(mailInfoList, typeCount ?? []);

    public static void Send_CS_MailRetrieve(long mailId, Reward reward) => PacketFlow.Send_CS_MailRetrieve(mailId, reward);

    public static void Recv_SC_MailRetrieve(MailRetrieveInfo mailRetrieveInfo) => Mails.RetrieveItem(mailRetrieveInfo);

    public static void Send_CS_MessageMail(string characterNick, string contents) => PacketFlow.Send_CS_MailSend(characterNick, contents);

    /// <summary>Mails of other tabs stay stored; coming back re-sorts them before the new first page arrives.</summary>
    public static void ChangeTabEvent(E_MAIL_TYPE tabType)
    {
        MailInformation mails = Mails;
        mails.SetFilter(tabType, doUpdate: true, exceptRetrieve: true);
        mails.NotifyValueChange(true);
        Send_CS_MailList(tabType);
        mails.OnChangeMailCountEvent();
    }

    /// <summary>1970-01-01 UTC plus the seconds: the server keeps expiry in UTC seconds, whatever the device's time zone.</summary>
    public static DateTime GetExpireTime(int expireSeconds) => s_epoch.AddSeconds(expireSeconds);

    public static bool CheckExpireTime(int expireSeconds) => GetExpireTime(expireSeconds) > UtcNow;

    /// <summary>The device clock in UTC, which every expiry is measured against.</summary>
    public static DateTime UtcNow => Time.WallTime.UtcDateTime;

    public static void AddExpireTimeForScheduler(MailInfo mailInfo)
    {
        MailManager? manager = instance;
        if (!manager.IsAlive())
            return;
        manager.CreateMailBoxScheduler();
        if (manager.m_mailBoxScheduler.IsAlive())
            manager.m_mailBoxScheduler.AddSchedule(mailInfo.ExpireSeconds, mailInfo.Id);
    }

    public void CreateMailBoxScheduler()
    {
        if (m_mailBoxScheduler.IsAlive())
            return;
        var node = new SceneObject(SCHEDULER_NAME);
        node.Transform.SetParent(Transform, worldPositionStays: false);
        m_mailBoxScheduler = node.AddComponent<MailBoxScheduler>();
        EndScheduler();
    }

    public void StartScheduler()
    {
        CreateMailBoxScheduler();
        if (m_mailBoxScheduler.IsAlive())
            m_mailBoxScheduler.SceneObject.SetActive(true);
    }

    public void EndScheduler()
    {
        if (m_mailBoxScheduler.IsAlive())
            m_mailBoxScheduler.SceneObject.SetActive(false);
    }
}
