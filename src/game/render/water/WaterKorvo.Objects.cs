/*
 * Supplies WaterKorvo's render passes with their targets and hidden cameras, and frees them on
 * disable. RenderPasses calls CreateWaterObjects before drawing; the mode decides how much is
 * made. The two textures are shared by all viewing cameras of this water, while each viewing
 * camera gets its own hidden ones.
 */
using Hearth;
using Hearth.Rendering;

namespace Ostrel.ImageEffect;

/// <summary>The water's hidden cameras and textures, made at the first render that needs them.</summary>
public partial class WaterKorvo
{
    public (Camera? Reflection, Camera? Refraction) CreateWaterObjects(Camera cam)
    {
        var mode = GetWaterMode();
        if (mode == WaterMode.Simple)
            return (null, null);
        // Changing textureSize from 256 to 512, for example, frees the old target here and makes a
        // new one on the next render.
        if (m_ReflectionTexture == null || textureSize != m_OldReflectionTextureSize)
        {
            DestroyTexture(ref m_ReflectionTexture);
            m_ReflectionTexture = new RenderTarget(textureSize, textureSize, 16) { Name = "__WaterReflection" + InstanceId };
            m_OldReflectionTextureSize = textureSize;
        }
        var reflection = HiddenCamera(m_ReflectionCameras, cam, "Water Refl Camera id");
        // The modes are ordered, so Reflective (1) stops here with a null refraction camera and
        // Refractive (2) goes on.
        if (mode < WaterMode.Refractive)
            return (reflection, null);
        if (m_RefractionTexture == null || textureSize != m_OldRefractionTextureSize)
        {
            DestroyTexture(ref m_RefractionTexture);
            m_RefractionTexture = new RenderTarget(textureSize, textureSize, 16) { Name = "__WaterRefraction" + InstanceId };
            m_OldRefractionTextureSize = textureSize;
        }
        return (reflection, HiddenCamera(m_RefractionCameras, cam, "Water Refr Camera id"));
    }

    /// <summary>The camera of <paramref name="cameras"/> for the viewing camera, made if missing or destroyed; it renders only on request.</summary>
    private Camera HiddenCamera(Dictionary<Camera, Camera> cameras, Camera cam, string prefix)
    {
        if (!cameras.TryGetValue(cam, out var hidden) || !hidden.IsAlive())
        {
            var obj = new SceneObject(prefix + InstanceId + " for " + cam.InstanceId);
            hidden = obj.AddComponent<Camera>();
            obj.AddComponent<Skybox>();
            hidden.Enabled = false;
            cameras[cam] = hidden;
        }
        // This pose is provisional: RenderReflection and RenderRefraction place the camera from
        // the viewing camera before rendering.
        hidden.Transform.Position = Transform.Position;
        hidden.Transform.Rotation = Transform.Rotation;
        return hidden;
    }

    protected override void OnDisable()
    {
        DestroyTexture(ref m_ReflectionTexture);
        DestroyTexture(ref m_RefractionTexture);
        // The dictionaries hold the references to the hidden cameras, so the scene objects are
        // destroyed before the entries are cleared.
        foreach (var hidden in m_ReflectionCameras.Values.Concat(m_RefractionCameras.Values))
            if (hidden.IsAlive())
                EngineObject.DestroyImmediate(hidden.SceneObject);
        m_ReflectionCameras.Clear();
        m_RefractionCameras.Clear();
    }

    /// <summary>
    /// Setting the caller's field to null makes CreateWaterObjects build a new target even when the
    /// size is unchanged.
    /// </summary>
    private static void DestroyTexture(ref RenderTarget? texture)
    {
        if (texture == null)
            return;
        texture.Release();
        Graphics.Device?.ReleaseTarget(texture);
        texture = null;
    }

    protected override void Update() => WaterWaves.Animate(GetComponent<Renderer>()?.SharedMaterial);
}
