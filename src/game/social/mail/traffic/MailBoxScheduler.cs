using System.Collections;
using Hearth;

namespace Ostrel;

/// <summary>
/// The mailbox's one-second clock, active only while the mailbox screen is shown: each tick refreshes the listed
/// mails' countdowns and drops the mails whose expiry has come. It never talks to the server.
/// </summary>
public class MailBoxScheduler : Behaviour
{
    public float m_checkTime = 1.0f;

    /// <summary>(expire seconds, mail id), earliest expiry first.</summary>
    public List<(int ExpireSeconds, long MailId)> m_mailScheduleList = [];

    private FrameTask? m_timer;

    public void AddSchedule(int expireSeconds, long mailId)
    {
        m_mailScheduleList.Add((expireSeconds, mailId));
        // A stable sort: entries of one expiry keep the order they came in.
        var sorted = m_mailScheduleList.OrderBy(static entry => entry, MailComparer_SortByExpireTime.Default).ToList();
        m_mailScheduleList.Clear();
        m_mailScheduleList.AddRange(sorted);
    }

    protected override void OnEnable() => m_timer = StartTask(CoTick());

    protected override void OnDisable()
    {
        StopTask(m_timer);
        m_timer = null;
        m_mailScheduleList.Clear();
    }

    private IEnumerator CoTick()
    {
        while (true)
        {
            Tick();
            yield return new WaitSeconds(m_checkTime);
        }
    }

    public void Tick()
    {
        UpdateExpireTime();
        RemoveMailAfterExpireTime(MailManager.UtcNow);
    }

    public static void UpdateExpireTime()
    {
        MailInformation mails = UserDataStorage.MailBoxInfo.Value;
        for (int i = 0; i < mails.FilteredMailCount; i++)
        {
            if (mails.GetSortedMailInfoBySlotIndex(i) is not { } mail)
                continue;
            foreach (Action refresh in mail.m_timeUpdateAction.ToArray())
                refresh();
        }
    }

    public void RemoveMailAfterExpireTime(DateTime nowTime)
    {
        var expired = new List<long>();
        foreach ((int expireSeconds, long mailId) in m_mailScheduleList)
        {
            if (MailManager.GetExpireTime(expireSeconds) > nowTime)
                break;
            expired.Add(mailId);
        }
        if (expired.Count == 0)
            return;
        m_mailScheduleList.RemoveRange(0, expired.Count);
        UserDataStorage.MailBoxInfo.Value.RemoveMail(expired);
    }
}
