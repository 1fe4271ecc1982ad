/*
 * Reads the wave speed and scale from the renderer's shared material when enabled, then passes
 * them on each update to WaterWaves.Animate, which writes the moved offsets back to that material.
 * While no material has been found, each update looks again, so a renderer that gets one later
 * still starts to move.
 */
using System.Numerics;
using Hearth;
using Hearth.Rendering;

namespace Ostrel.ImageEffect;

/// <summary>Moves the waves of a water material without rendering any pass; the speed and scale are read once.</summary>
[Hearth.Graph.Authored]
public class WaterReflectProbe : Behaviour
{
    [Hearth.Graph.NotAuthored]
    public Material? m_mat;

    [Hearth.Graph.NotAuthored]
    public int m_waveSpeedID = Shader.PropertyToID("WaveSpeed");

    [Hearth.Graph.NotAuthored]
    public int m_waveScaleID = Shader.PropertyToID("_WaveScale");

    [Hearth.Graph.NotAuthored]
    public int m_waveOffsetID = Shader.PropertyToID("_WaveOffset");

    [Hearth.Graph.NotAuthored]
    public int m_waveScale4ID = Shader.PropertyToID("_WaveScale4");

    /// <summary>
    /// Copied by Acquire; a later change in the material has no effect here until Acquire runs
    /// again.
    /// </summary>
    [Hearth.Graph.NotAuthored]
    public Vector4 m_waveSpeed;

    [Hearth.Graph.NotAuthored]
    public float m_waveScale;

    public Material? GetMaterial()
    {
        var renderer = GetComponent<Renderer>();
        return renderer.IsAlive() ? renderer!.SharedMaterial : null;
    }

    protected override void OnEnable() => Acquire();

    private void Acquire()
    {
        m_mat = GetMaterial();
        if (m_mat == null)
            return;
        m_waveSpeed = m_mat.GetVector(m_waveSpeedID);
        m_waveScale = m_mat.GetFloat(m_waveScaleID);
    }

    protected override void Update()
    {
        if (m_mat == null)
            Acquire();
        if (m_mat != null)
            WaterWaves.Animate(m_mat, m_waveSpeed, m_waveScale);
    }
}
