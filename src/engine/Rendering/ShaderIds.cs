/*
 * Resolves shader property names to integer ids once, when the class is initialised, so that later
 * calls by id skip the locked string lookup.
 */
namespace Hearth.Rendering;

/// <summary>Ids of the properties the engine's own shaders and the renderer use.</summary>
public static class ShaderIds
{
    /// <summary>
    /// Ids count up from 1 in order of first request, so a number may differ between runs; save the
    /// name instead.
    /// </summary>
    public static readonly int Color = Shader.PropertyToID("_Color");
    public static readonly int MainTex = Shader.PropertyToID("_MainTex");
    public static readonly int MainTexST = Shader.PropertyToID("_MainTex_ST");
    public static readonly int GrabTexture = Shader.PropertyToID("_GrabTexture");
    public static readonly int ShadowMap = Shader.PropertyToID("_ShadowMap");
    public static readonly int SkyTop = Shader.PropertyToID("_SkyTop");
    public static readonly int SkyHorizon = Shader.PropertyToID("_SkyHorizon");
    public static readonly int SkyBottom = Shader.PropertyToID("_SkyBottom");
    public static readonly int SunSize = Shader.PropertyToID("_SunSize");
    public static readonly int Exposure = Shader.PropertyToID("_Exposure");
}
