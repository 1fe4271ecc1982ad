using Hearth;
using Hearth.Rendering;

namespace Ostrel.ImageEffect;

/// <summary>
/// One stage of the one-pass stack: it owns its textures and sees whether its stage was on at the previous frame;
/// its settings reach the stack's material only when that changes.
/// </summary>
public abstract class PostProcessBaseComponent
{
    protected bool m_bPrevEnabled;

    public virtual void Init(Material? uberMaterial) => m_bPrevEnabled = false;

    public abstract void OnDisable();

    public abstract void Reset();

    public abstract void Prepare(Texture source, Material? uberMaterial);

    /// <summary>Re-applies the stage's settings when its switch differs from the previous frame's; returns the switch.</summary>
    public bool CheckEnabled(bool bEnabled)
    {
        if (bEnabled != m_bPrevEnabled)
        {
            Reset();
            m_bPrevEnabled = bEnabled;
        }
        return bEnabled;
    }

    /// <summary>
    /// The size the effects size their fixed targets for: the saved screen-resolution preset, or the screen where no
    /// settings object runs.
    /// </summary>
    internal static (int Width, int Height) TargetResolution()
    {
        if (!Configuration.instance.IsAlive())
            return (Screen.Width, Screen.Height);
        var option = (Configuration.BasicOption)Preferences.GetInt(SystemDefine.Config.SCREEN_RESOLUTION, (int)Configuration.BasicOption.HIGH);
        var resolution = Configuration.GetResolutionForOption(option);
        return (resolution.width, resolution.height);
    }

    /// <summary>Remakes the two fixed bloom targets at the resolution divided by radius x 8.</summary>
    internal static void CreateBloomTargets(float radius, ref RenderTarget? rt0, ref RenderTarget? rt1)
    {
        var (width, height) = TargetResolution();
        float divisor = radius * 8f;
        // A radius too small to divide by keeps the targets at the full resolution.
        int w = Math.Clamp((int)(width / divisor), 1, Math.Max(1, width));
        int h = Math.Clamp((int)(height / divisor), 1, Math.Max(1, height));
        var format = Graphics.SupportsFormat(RenderTargetFormat.DefaultHDR) ? RenderTargetFormat.DefaultHDR : RenderTargetFormat.Default;
        ReleaseTarget(rt0);
        ReleaseTarget(rt1);
        rt0 = new RenderTarget(w, h, 0, format) { Name = "Bloom 0", Bilinear = true };
        rt1 = new RenderTarget(w, h, 0, format) { Name = "Bloom 1", Bilinear = true };
        rt0.Create();
        rt1.Create();
    }

    /// <summary>Frees a target's GPU storage; it is made again at the same size when next drawn into.</summary>
    internal static void ReleaseTarget(RenderTarget? target)
    {
        if (target == null)
            return;
        target.Release();
        Graphics.Device?.ReleaseTarget(target);
    }

    /// <summary>The format of the bloom targets and whether colours above one must be packed into eight bits.</summary>
    internal static bool NeedsRgbm => !Graphics.SupportsFormat(RenderTargetFormat.DefaultHDR);
}
