using Hearth;
using QarnLib;
using Share;

namespace Ostrel;

/// <summary>
/// What the states of a typed process add to the generic ones: they feed the type's gauge panel with every notice and
/// close it, after a delay, when the end of the fight is left.
/// </summary>
public static class ConflictGaugeStates
{
    /// <summary>How long the gauge panel stays once the end of the fight has passed, in seconds.</summary>
    public const float END_CLOSE_DELAY = 3.0f;

    public static void Feed<TGauge>(Packet packet, Action<TGauge, SC_ConflictFieldNoti> update) where TGauge : UIBase
    {
        var ui = UIManager.instance;
        if (packet is not SC_ConflictFieldNoti notice || !ui.IsAlive())
            return;
        var gauge = ui!.GetOrNew<TGauge>();
        if (gauge.IsAlive())
            update(gauge!, notice);
    }

    public static void Close<TGauge>(Action<TGauge, float> close) where TGauge : UIBase
    {
        var ui = UIManager.instance;
        if (!ui.IsAlive())
            return;
        var gauge = ui!.GetLoadedUI<TGauge>();
        if (gauge.IsAlive())
            close(gauge!, END_CLOSE_DELAY);
    }
}
