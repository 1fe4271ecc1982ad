using Hearth;

namespace Ostrel;

/// <summary>
/// Keeps a second request of one message class from going out while the first is unanswered, covering the screen
/// meanwhile. Each message class has its own lock; one nobody releases lapses after <see cref="WAIT_SECONDS"/>.
/// </summary>
public static class PacketLock<T>
{
    public const float WAIT_SECONDS = 5.0f;

    private static bool m_isLock;
    private static float m_lockTime;

    /// <summary>Called when the screen lock shown by this lock runs out.</summary>
    public static Action OnTimeOver = static () => { };

    public static bool IsLock
    {
        get
        {
            CheckWaitTime();
            return m_isLock;
        }
    }

    public static void Lock() => Take(useUI: true, OnTimeOver);

    public static void Lock(bool locking, bool useUI)
    {
        if (locking)
        {
            Take(useUI, null);
            return;
        }
        if (useUI)
            UI_ScreenLock.Unlock();
        m_isLock = false;
    }

    public static void Unlock()
    {
        UI_ScreenLock.Unlock();
        m_isLock = false;
    }

    public static void CheckWaitTime()
    {
        if (Time.GameTime - m_lockTime > WAIT_SECONDS)
            m_isLock = false;
    }

    private static void Take(bool useUI, Action? onTimeOver)
    {
        if (m_isLock)
        {
            CheckWaitTime();
            return;
        }
        if (useUI)
            UI_ScreenLock.Lock(WAIT_SECONDS, onTimeOver, null);
        m_lockTime = Time.GameTime;
        m_isLock = true;
    }
}
