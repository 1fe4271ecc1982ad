/*
 * Collects the active, enabled waters below its object and, on each update, sets UseCameraEffect
 * on the one nearest WaterKorvo.CameraPosition and clears it on the others. The list is a snapshot
 * taken at creation; later additions count only after Refresh is set or GetChildWaterComponents is
 * called. An update collects before it measures, so the chosen index fits the current list.
 */
using System.Numerics;
using Hearth;

namespace Ostrel.ImageEffect;

/// <summary>Lets only the water nearest the camera render its passes; the others keep their last textures.</summary>
[Hearth.Graph.Authored]
public class WaterKorvoGroupHandler : Behaviour
{
    /// <summary>Set by the scene to collect the waters again in the next frame.</summary>
    public bool Refresh;

    [Hearth.Graph.NotAuthored]
    public List<WaterKorvo> m_listWaterKorvo = [];

    /// <summary>
    /// A position in m_listWaterKorvo, not a lasting id; it keeps its old value when no listed
    /// water is alive.
    /// </summary>
    [Hearth.Graph.NotAuthored]
    public int m_idxShortest;

    protected override void OnCreate() => GetChildWaterComponents();

    public void GetChildWaterComponents()
    {
        m_listWaterKorvo.Clear();
        m_listWaterKorvo.AddRange(GetComponentsInChildren<WaterKorvo>().Where(w => w.IsActiveAndEnabled));
    }

    protected override void Update()
    {
        if (Refresh)
        {
            Refresh = false;
            GetChildWaterComponents();
        }
        CalcShortestDistanceWater();
    }

    public void CalcShortestDistanceWater()
    {
        if (m_listWaterKorvo.Count == 0)
            return;
        float shortest = float.PositiveInfinity;
        for (int i = 0; i < m_listWaterKorvo.Count; i++)
        {
            var water = m_listWaterKorvo[i];
            if (!water.IsAlive())
                continue;
            float distance = Vector3.Distance(water.Transform.Position, WaterKorvo.CameraPosition);
            // Strictly less, so the earlier water wins a tie: distances 8, 5, 5 choose index 1.
            if (distance < shortest)
            {
                shortest = distance;
                m_idxShortest = i;
            }
        }
        for (int i = 0; i < m_listWaterKorvo.Count; i++)
            if (m_listWaterKorvo[i].IsAlive())
                m_listWaterKorvo[i].UseCameraEffect = i == m_idxShortest;
    }
}
