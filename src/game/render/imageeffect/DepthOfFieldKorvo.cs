/*
 * Blurs a camera's picture by distance from a focal plane, in three passes run from OnRenderImage.
 * The first writes each texel's circle of confusion into the source's own alpha, the second blurs
 * the source into a temporary half-size target, and the third mixes sharp and blurred into the
 * destination. Both later passes read the alpha left by the first, so their order is fixed. When
 * CheckResources reports no support or there is no material, the picture is copied unchanged.
 */
using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.Rendering;

namespace Ostrel.ImageEffect;

/// <summary>
/// Depth of field: what lies off the focal plane (at a distance, or at a focal object) is blurred at half resolution
/// by how far it is from that plane; what lies on it stays sharp.
/// </summary>
[Authored]
public class DepthOfFieldKorvo : PostEffectsBase, IImageEffect
{
    /// <summary>
    /// These index the pass array registered under DEPTH_OF_FIELD_KORVO, so reordering either side
    /// means changing both.
    /// </summary>
    private const int COC_PASS = 0;
    private const int BLUR_PASS = 1;
    private const int FINAL_PASS = 2;
    private static readonly int s_curveParams = Shader.PropertyToID("_CurveParams");
    private static readonly int s_offsets = Shader.PropertyToID("_Offsets");
    private static readonly int s_lowRez = Shader.PropertyToID("_LowRez");
    private static readonly int s_fgOverlap = Shader.PropertyToID("_FgOverlap");

    public float focalLength = 10f;
    public float focalSize = 0.05f;
    public float aperture = 11.5f;
    public Transform? focalTransform;
    public float maxBlurSize = 2f;

    [NotAuthored]
    public Shader? dofHdrShader;

    private Material? dofHdrMaterial;

    [NotAuthored]
    public float focalDistance01 = 10f;

    [NotAuthored]
    public float internalBlurWidth = 1f;

    public override bool CheckResources()
    {
        CheckSupport(true);
        dofHdrShader ??= ImageEffectShaders.Find(ImageEffectShaders.DEPTH_OF_FIELD_KORVO);
        dofHdrMaterial = CheckShaderAndCreateMaterial(dofHdrShader, dofHdrMaterial);
        if (!isSupported)
            ReportAutoDisable();
        return isSupported;
    }

    protected override void OnEnable()
    {
        var camera = GetComponent<Camera>();
        // The circle of confusion pass samples the camera's depth texture, which is requested
        // here.
        if (camera.IsAlive())
            camera!.DepthCapture = DepthCapture.Depth;
    }

    protected override void OnDisable()
    {
        dofHdrMaterial = null;
    }

    /// <summary>The viewport depth of the point at that world distance ahead of the camera, over the clip range.</summary>
    public float FocalDistance01(float worldDist)
    {
        var camera = GetComponent<Camera>()!;
        var point = camera.Transform.Position + camera.Transform.Forward * (worldDist - camera.NearClipPlane);
        return camera.WorldToViewportPoint(point).Z / (camera.FarClipPlane - camera.NearClipPlane);
    }

    public void OnRenderImage(RenderTarget source, RenderTarget? destination)
    {
        if (!CheckResources() || dofHdrMaterial == null)
        {
            Graphics.Blit(source, destination);
            return;
        }
        // The limits are written back to the public fields, so an out-of-range setting stays
        // corrected after the frame.
        if (aperture < 0f)
            aperture = 0f;
        if (maxBlurSize < 0.1f)
            maxBlurSize = 0.1f;
        focalSize = Math.Clamp(focalSize, 0f, 2f);
        internalBlurWidth = Math.Max(maxBlurSize, 0f);
        var camera = GetComponent<Camera>()!;
        // A live focal object overrides focalLength. Its depth is divided by the far plane, the
        // scale on which the shader measures depth01.
        focalDistance01 = focalTransform.IsAlive()
            ? camera.WorldToViewportPoint(focalTransform!.Position).Z / camera.FarClipPlane
            : FocalDistance01(focalLength);
        var mat = dofHdrMaterial;
        mat.SetVector(s_curveParams, new Vector4(1f, focalSize, aperture / 10f, focalDistance01));
        source.Bilinear = true;
        WriteCoc(source, mat);
        // Halving rounds down, and the floor of one keeps a one-texel side from becoming zero.
        var lowRez = RenderTarget.GetTemporary(Math.Max(1, source.Width >> 1), Math.Max(1, source.Height >> 1), 0, source.Format);
        try
        {
            lowRez.Bilinear = true;
            mat.SetVector(s_offsets, new Vector4(0f, internalBlurWidth, 0.1f, internalBlurWidth));
            Graphics.Blit(source, lowRez, mat, BLUR_PASS);
            mat.SetTexture(s_lowRez, lowRez);
            mat.SetTexture(s_fgOverlap, null);
            // For a source 1920 wide and a blur of 2 this gives 2 * 2 = 4. The final pass takes a
            // quarter of it, so its taps fall one half-size texel away.
            mat.SetVector(s_offsets, Vector4.One * ((float)source.Width / lowRez.Width) * internalBlurWidth);
            Graphics.Blit(source, destination, mat, FINAL_PASS);
        }
        finally
        {
            RenderTarget.ReleaseTemporary(lowRez);
        }
    }

    /// <summary>Writes each texel's circle of confusion into the picture's alpha, keeping its colour.</summary>
    private static void WriteCoc(RenderTarget source, Material mat)
    {
        // The source is drawn onto itself; its colour survives because the pass is registered as
        // AlphaOnly.
        mat.SetTexture(s_fgOverlap, null);
        Graphics.Draw(source, mat, COC_PASS);
    }
}
