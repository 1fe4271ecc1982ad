using Hearth;

namespace Ostrel;

/// <summary>
/// The one-second ticker: once a second, while it is active and enabled, timed character titles expire and
/// <see cref="Tick_1Sec"/> is raised. It lives on the application object, so it ticks in every scene after "Main".
/// </summary>
public class TickingManager : Behaviour
{
    private const float TICK_SECONDS = 1f;

    /// <summary>Starts with an empty handler, so raising it needs no check.</summary>
    public static event Action Tick_1Sec = static () => { };

    protected override void Start() => InvokeRepeating(OnTimer_1sec, TICK_SECONDS, TICK_SECONDS);

    protected override void OnDestroy() => CancelInvoke();

    public void OnTimer_1sec()
    {
        // Delayed calls keep running while a behaviour is switched off; the ticker must not.
        if (!IsActiveAndEnabled)
            return;
        Singleton<CharacterTitleDataTable>.instance.UpdateModel_ExpiredItem();
        Tick_1Sec();
    }
}
