using Hearth;
using Hearth.Rendering;

namespace Ostrel.ImageEffect;

/// <summary>The support check and material making that the two blooms share.</summary>
public static class ImageEffectHelper
{
    /// <summary>Whether the device can run an effect with this shader; the first thing missing is logged as a warning.</summary>
    public static bool IsSupported(Shader? shader, bool needDepth, bool needHdr, Behaviour effect)
    {
        if (shader == null)
        {
            Debug.LogWarningFormat("Missing shader for image effect {0}", effect);
            return false;
        }
        if (!Graphics.SupportsImageEffects)
        {
            Debug.LogWarningFormat("Image effects aren't supported on this device ({0})", effect);
            return false;
        }
        if (needDepth && !Graphics.SupportsFormat(RenderTargetFormat.Depth))
        {
            Debug.LogWarningFormat("Depth textures aren't supported on this device ({0})", effect);
            return false;
        }
        if (needHdr && !Graphics.SupportsFormat(RenderTargetFormat.DefaultHDR))
        {
            Debug.LogWarningFormat("Floating point textures aren't supported on this device ({0})", effect);
            return false;
        }
        return true;
    }

    /// <summary>A new material of the shader, or none when the shader is missing.</summary>
    public static Material? CheckShaderAndCreateMaterial(Shader? shader) =>
        shader == null ? null : new Material(shader, shader.Name);
}
