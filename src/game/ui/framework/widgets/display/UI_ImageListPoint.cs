/*
 * Rebuilds a row of dots by cloning a prototype, spaces them evenly and marks one as current.
 * SetListPoints does the whole job: it destroys the old dots, makes new ones, positions them and
 * marks the first. Later page changes need only TogglePointAlert, which works on the mark pairs
 * collected while the dots were made.
 */
using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>A centred row of page dots, one marked on.</summary>
[Authored]
public class UI_ImageListPoint : Behaviour
{
    private const float GAP = 10;

    public SceneObject? m_Point;

    private readonly List<SceneObject> m_ListPoints = [];
    /// <summary>
    /// Holds a pair only for dots that have both marks, so it can be shorter than m_ListPoints.
    /// </summary>
    private readonly List<OnOffPair> m_PointAlert = [];

    /// <summary>The two marks inside one dot.</summary>
    public sealed class OnOffPair(SceneObject on, SceneObject off)
    {
        public SceneObject On { get; } = on;

        public SceneObject Off { get; } = off;
    }

    public IReadOnlyList<SceneObject> ListPoints => m_ListPoints;

    public void SetListPoints(int countNum)
    {
        foreach (SceneObject point in m_ListPoints)
        {
            if (point.IsAlive())
                Destroy(point);
        }
        m_ListPoints.Clear();
        m_PointAlert.Clear();
        // The old dots are already gone here, so a missing prototype leaves an empty row.
        if (!m_Point.IsAlive())
            return;
        for (int i = 0; i < countNum; i++)
        {
            SceneObject dot = Instantiate(m_Point, Vector3.Zero, Transform.Rotation);
            m_ListPoints.Add(dot);
            Transform? on = dot.Transform.Find("UIControll_On");
            Transform? off = dot.Transform.Find("UIControll_Off");
            if (!on.IsAlive() || !off.IsAlive())
                continue;
            m_PointAlert.Add(new OnOffPair(on.SceneObject, off.SceneObject));
            on.SceneObject.SetActive(false);
            off.SceneObject.SetActive(true);
        }
        SetListPointsPosition();
        TogglePointAlert(0);
    }

    /// <summary>Dots as wide as the prototype, ten apart, the row centred in this widget.</summary>
    public void SetListPointsPosition()
    {
        float width = Transform is RectTransform own ? own.Rect.Width : 0;
        float dotWidth = m_Point.IsAlive() && m_Point.Transform is RectTransform proto ? proto.Rect.Width : 0;
        int n = m_ListPoints.Count;
        // The last dot has no gap after it, hence the subtraction. A width of 200 with three dots
        // of 20 gives a row of 80 and a start of 60, so the dots sit at 60, 90 and 120.
        float start = (width - ((dotWidth + GAP) * n - GAP)) * 0.5f;
        for (int i = 0; i < n; i++)
        {
            Transform dot = m_ListPoints[i].Transform;
            dot.SetParent(Transform, worldPositionStays: false);
            dot.LocalPosition = new Vector3(start + (dotWidth + GAP) * i, 0, 0);
        }
    }

    /// <summary>
    /// The index counts mark pairs from zero; one outside the range turns every dot off.
    /// </summary>
    public void TogglePointAlert(int index)
    {
        for (int i = 0; i < m_PointAlert.Count; i++)
        {
            m_PointAlert[i].On.SetActive(i == index);
            m_PointAlert[i].Off.SetActive(i != index);
        }
    }
}
