using Hearth;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// Actors standing side by side put their gauges on nearly the same screen point, and two names drawn over each other
/// read as one. The nearest actor's gauge keeps its place; each farther one whose lines would cover a nearer one's
/// is lifted just above it.
/// </summary>
public partial class UI_Gauge_PlayMonster
{
    /// <summary>Canvas units between two stacked gauges.</summary>
    public const float GAUGE_STACK_GAP = 2f;

    private readonly List<float> m_gaugeDepths = [];
    private readonly List<(UI_Gauge Gauge, float Depth)> m_stackOrder = [];
    private readonly List<Rect> m_stackedBoxes = [];

    private void RememberDepth(int i, float depth)
    {
        while (m_gaugeDepths.Count <= i)
            m_gaugeDepths.Add(0);
        m_gaugeDepths[i] = depth;
    }

    /// <summary>Lifts the farther of any two shown gauges whose lines overlap on the screen; run after every gauge is placed.</summary>
    public void SeparateGauges()
    {
        m_stackOrder.Clear();
        for (int i = 0; i < m_uiGaugeList.Count && i < m_gaugeDepths.Count; i++)
        {
            if (m_uiGaugeList[i].IsVisible && m_uiGaugeList[i].RectTransform.IsAlive())
                m_stackOrder.Add((m_uiGaugeList[i], m_gaugeDepths[i]));
        }
        m_stackOrder.Sort((a, b) => a.Depth.CompareTo(b.Depth));
        m_stackedBoxes.Clear();
        foreach (var (gauge, _) in m_stackOrder)
        {
            RectTransform rect = gauge.RectTransform!;
            if (ShownLines(rect) is not { } box)
                continue;
            float lift = 0;
            for (bool moved = true; moved;)
            {
                moved = false;
                foreach (Rect placed in m_stackedBoxes)
                {
                    var shifted = new Rect(box.X, box.Y + lift, box.Width, box.Height);
                    if (!placed.Overlaps(shifted))
                        continue;
                    lift = placed.YMax + GAUGE_STACK_GAP * WorldPerUnit(rect) - box.Y;
                    moved = true;
                }
            }
            m_stackedBoxes.Add(new Rect(box.X, box.Y + lift, box.Width, box.Height));
            if (lift > 0)
                rect.AnchoredPosition = new System.Numerics.Vector2(0, lift / WorldPerUnit(rect));
        }
    }

    /// <summary>The screen box of a gauge's lines that show, or none when none does.</summary>
    private static Rect? ShownLines(RectTransform gauge)
    {
        Rect? box = null;
        for (int i = 0; i < gauge.ChildCount; i++)
        {
            if (gauge.GetChild(i) is not RectTransform line || !line.SceneObject.ActiveSelf)
                continue;
            Rect r = line.WorldRect;
            if (r.Width <= 0 || r.Height <= 0)
                continue;
            box = box is { } b ? Rect.MinMax(MathF.Min(b.XMin, r.XMin), MathF.Min(b.YMin, r.YMin), MathF.Max(b.XMax, r.XMax), MathF.Max(b.YMax, r.YMax)) : r;
        }
        return box;
    }

    private static float WorldPerUnit(RectTransform rect)
    {
        float scale = rect.Parent.IsAlive() ? rect.Parent!.LossyScale.Y : 1f;
        return scale > 0 ? scale : 1f;
    }
}
