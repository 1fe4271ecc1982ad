using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// A full-screen overlay with a spinning timer that swallows every touch while an answer is awaited. It removes
/// itself after its dead time and calls the time-over callback, so a lost answer never locks the player out. There
/// is no count of holders: one <see cref="Unlock"/> ends every outstanding lock.
/// </summary>
[Authored]
public class UI_ScreenLock : UIBase
{
    public const float DEFUALT_MAX_WAIT_TIME = 10;

    /// <summary>Degrees per second of the timer image.</summary>
    public float m_RPS = 360;

    public Image? m_timerObject;

    private readonly TickTimer m_deadTimer = new();
    private float m_angle;
    private Action? m_onUnlockTimeOver;

    public float Angle => m_angle;

    public static void Lock(UIBase? covered) => Lock(DEFUALT_MAX_WAIT_TIME, null, covered);

    public static void Lock(Action? onUnlockTimeOver) => Lock(DEFUALT_MAX_WAIT_TIME, onUnlockTimeOver, null);

    public static void Lock(float lockTime, Action? onUnlockTimeOver, UIBase? covered)
    {
        UIManager? manager = UIManager.instance;
        if (!manager.IsAlive())
            return;
        UI_ScreenLock? screenLock = manager.GetLoadedUI<UI_ScreenLock>();
        if (!screenLock.IsAlive())
        {
            screenLock = manager.New<UI_ScreenLock>();
            if (!screenLock.IsAlive())
                return;
            // Only a new lock is armed: a second Lock neither restarts nor extends the dead time.
            screenLock.m_deadTimer.SetTimer(Math.Max(0, lockTime));
        }
        if (covered.IsAlive())
            screenLock.Transform.SetParent(covered.Transform.Parent, worldPositionStays: false);
        screenLock.m_onUnlockTimeOver = onUnlockTimeOver;
        screenLock.SceneObject.SetActive(true);
    }

    public static void Unlock()
    {
        UIManager? manager = UIManager.instance;
        if (manager.IsAlive() && manager.GetLoadedUI<UI_ScreenLock>().IsAlive())
            manager.Delete<UI_ScreenLock>();
    }

    protected override void Update()
    {
        if (m_deadTimer.Tick())
        {
            m_onUnlockTimeOver?.Invoke();
            Enabled = false;
            UIManager? manager = UIManager.instance;
            if (manager.IsAlive())
                manager.Delete(uiFrame);
            return;
        }
        m_angle += m_RPS * Time.DeltaTime;
        if (m_angle > 360)
            m_angle -= 360;
        if (m_timerObject.IsAlive())
            m_timerObject.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -m_angle * MathF.PI / 180f);
    }
}
