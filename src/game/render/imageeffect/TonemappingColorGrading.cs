/*
 * Draws the camera's picture through a material carrying exposure and saturation. The material is
 * made on the first render that finds the shader and then kept, while both values are sent again
 * on each render, so edits show at once.
 */
using Hearth;
using Hearth.Graph;
using Hearth.Rendering;

namespace Ostrel.ImageEffect;

/// <summary>A plain tonemapping effect: a filmic shoulder by an exposure, then a saturation.</summary>
[Authored]
public class TonemappingColorGrading : Behaviour, IImageEffect
{
    private static readonly int s_exposure = Shader.PropertyToID("_Exposure");
    private static readonly int s_saturation = Shader.PropertyToID("_Saturation");

    [Min(0f)]
    public float exposure = 1f;

    [Min(0f)]
    public float saturation = 1f;

    private Material? m_material;

    public void OnRenderImage(RenderTarget source, RenderTarget? destination)
    {
        if (m_material == null && ImageEffectShaders.Find(ImageEffectShaders.TONEMAPPING_COLOR_GRADING) is { } shader)
            m_material = new Material(shader, "TonemappingColorGrading");
        // Without the shader the picture is copied through unchanged, and the lookup is tried
        // again at the next render.
        if (m_material == null)
        {
            Graphics.Blit(source, destination);
            return;
        }
        m_material.SetFloat(s_exposure, exposure);
        m_material.SetFloat(s_saturation, saturation);
        Graphics.Blit(source, destination, m_material);
    }
}
