using Hearth.Graph;

namespace Ostrel;

/// <summary>
/// A gauge with a current and a maximum value. The base setters only store: a caller sets both values and then
/// redraws with <see cref="UpdateView"/>; the bar gauges override the values and redraw from their setters.
/// </summary>
[Authored]
public abstract class UI_BaseGauge : UIBase
{
    private float m_baseCurValue;

    private float m_baseMaxValue;

    public virtual float CurValue
    {
        get => m_baseCurValue;
        set => m_baseCurValue = value;
    }

    public virtual float MaxValue
    {
        get => m_baseMaxValue;
        set => m_baseMaxValue = value;
    }

    public abstract void UpdateView();

    /// <summary>The share of the maximum that <paramref name="current"/> makes; an empty maximum counts as no share.</summary>
    public static float SafeRatio(float current, float max) => max == 0 ? 0 : current / max;
}
