using Hearth;
using Hearth.Graph;
using Hearth.Rendering;

namespace Ostrel.ImageEffect;

/// <summary>The base of full-screen camera effects: checks what the device supports and makes the effect's materials.</summary>
[Authored]
public abstract class PostEffectsBase : Behaviour
{
    protected bool supportHDRTextures = true;
    protected bool supportDX11;
    protected bool isSupported = true;

    protected override void Start() => CheckResources();

    public virtual bool CheckResources()
    {
        Debug.LogWarning("CheckResources () for " + Name + " should be overwritten.");
        return isSupported;
    }

    /// <summary>Records what the device offers; disables the component when it cannot run the effect at all.</summary>
    protected bool CheckSupport(bool needDepth)
    {
        isSupported = true;
        supportHDRTextures = Graphics.SupportsFormat(RenderTargetFormat.DefaultHDR);
        // The device has no compute stage, so the high shader level is never there.
        supportDX11 = false;
        if (!Graphics.SupportsImageEffects || (needDepth && !Graphics.SupportsFormat(RenderTargetFormat.Depth)))
        {
            NotSupported();
            return false;
        }
        if (needDepth)
        {
            var camera = GetComponent<Camera>();
            if (camera.IsAlive())
                camera!.DepthCapture = DepthCapture.Depth;
        }
        return true;
    }

    protected Material? CheckShaderAndCreateMaterial(Shader? shader, Material? material)
    {
        if (shader == null)
        {
            Debug.Log("Missing shader in " + Name);
            Enabled = false;
            return null;
        }
        if (material != null && material.Shader == shader)
            return material;
        return new Material(shader, shader.Name);
    }

    protected void ReportAutoDisable() =>
        Debug.LogWarning("The image effect " + Name + " has been disabled as it's not supported on the current platform.");

    private void NotSupported()
    {
        Enabled = false;
        isSupported = false;
    }
}
