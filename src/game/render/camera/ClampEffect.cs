using Hearth;
using Hearth.Graph;
using Hearth.Rendering;

/// <summary>A full-screen pass that hands one threshold, "_Cutoff", to its shader.</summary>
[Authored]
public class ClampEffect : Behaviour, IImageEffect
{
    private static readonly int s_cutoff = Shader.PropertyToID("_Cutoff");

    public float cutoff = 3f;

    /// <summary>The pass's shader; the built-in clamp when none is set in the scene.</summary>
    public string shaderName = Ostrel.CameraShaders.CLAMP_SHADER_NAME;

    private Material? m_material;

    public void OnRenderImage(RenderTarget source, RenderTarget? destination)
    {
        m_material ??= Ostrel.CameraShaders.Find(shaderName) is { } shader ? new Material(shader, "ClampEffect") : null;
        if (m_material is null)
        {
            Graphics.Blit(source, destination);
            return;
        }
        m_material.SetFloat(s_cutoff, cutoff);
        Graphics.Blit(source, destination, m_material);
    }
}
