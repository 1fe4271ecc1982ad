using System.Numerics;
using Hearth;
using Hearth.Rendering;

namespace Ostrel.ImageEffect;

/// <summary>
/// On a flat water mesh: whenever a camera is about to draw it, renders the world mirrored in the water's plane into
/// a reflection texture and, in refractive mode, the world below the plane into a refraction texture, and hands both
/// to the water's material. It also moves the material's waves every frame and gives the material the shader of the
/// mode asked for.
/// </summary>
[Hearth.Graph.Authored]
public partial class WaterKorvo : Behaviour, IBeforeDraw
{
    /// <summary>Layer 4, the water's own: never drawn into its passes.</summary>
    private const int WATER_LAYER_BIT = 1 << 4;

    private static readonly int s_reflectionTex = Shader.PropertyToID("_ReflectionTex");
    private static readonly int s_refractionTex = Shader.PropertyToID("_RefractionTex");
    private static readonly int s_reflDistort = Shader.PropertyToID("_ReflDistort");
    private static readonly int s_refrDistort = Shader.PropertyToID("_RefrDistort");

    public enum WaterMode
    {
        Simple = 0,
        Reflective = 1,
        Refractive = 2,
    }

    public WaterMode waterMode = WaterMode.Reflective;
    public bool disablePixelLights = true;
    public int textureSize = 256;
    public float clipPlaneOffset = 0.07f;
    public int reflectLayers = -1;
    public int refractLayers = -1;

    [Hearth.Graph.NotAuthored]
    public WaterMode m_prevWaterMode = WaterMode.Reflective;

    private readonly Dictionary<Camera, Camera> m_ReflectionCameras = [];
    private readonly Dictionary<Camera, Camera> m_RefractionCameras = [];
    private RenderTarget? m_ReflectionTexture;
    private RenderTarget? m_RefractionTexture;
    private WaterMode m_HardwareWaterSupport = WaterMode.Refractive;
    private int m_OldReflectionTextureSize;
    private int m_OldRefractionTextureSize;

    private static bool s_InsideWater;

    /// <summary>Whether this water renders its passes; the group handler leaves it only to the nearest water.</summary>
    [Hearth.Graph.NotAuthored]
    public bool UseCameraEffect = true;

    /// <summary>Where the camera that last prepared any water stood.</summary>
    public static Vector3 CameraPosition { get; private set; }

    public RenderTarget? ReflectionTexture => m_ReflectionTexture;

    public RenderTarget? RefractionTexture => m_RefractionTexture;

    /// <summary>The hidden cameras made so far, reflection and refraction, per viewing camera.</summary>
    public int HiddenCameraCount => m_ReflectionCameras.Count + m_RefractionCameras.Count;

    static WaterKorvo() => Engine.RegisterReset(static () =>
    {
        s_InsideWater = false;
        CameraPosition = Vector3.Zero;
    });

    protected override void OnCreate()
    {
        m_prevWaterMode = waterMode;
        WaterShaders.EnsureRegistered();
    }

    public WaterMode GetWaterMode() => waterMode < m_HardwareWaterSupport ? waterMode : m_HardwareWaterSupport;

    public WaterMode FindHardwareWaterSupport()
    {
        if (!(Graphics.Device?.SupportsRenderTargets ?? false))
            return WaterMode.Simple;
        var renderer = GetComponent<Renderer>();
        if (!renderer.IsAlive() || renderer!.SharedMaterial == null)
            return WaterMode.Simple;
        return renderer.SharedMaterial.GetTag(WaterShaders.WATERMODE_TAG) switch
        {
            "Refractive" => WaterMode.Refractive,
            "Reflective" => WaterMode.Reflective,
            _ => WaterMode.Simple,
        };
    }

    public void OnWillRenderObject()
    {
        CheckChangeWaterModeShader();
        var renderer = GetComponent<Renderer>();
        if (!IsActiveAndEnabled || !renderer.IsAlive() || renderer!.SharedMaterial == null || !renderer.Enabled)
            return;
        var cam = Camera.Current;
        if (cam == null)
            return;
        CameraPosition = cam.Transform.Position;
        if (s_InsideWater)
            return;
        s_InsideWater = true;
        try
        {
            RenderPasses(cam, renderer.SharedMaterial, renderer.Bounds);
        }
        finally
        {
            s_InsideWater = false;
        }
    }

    private void RenderPasses(Camera cam, Material material, Bounds surface)
    {
        m_HardwareWaterSupport = FindHardwareWaterSupport();
        var mode = GetWaterMode();
        var (reflectionCamera, refractionCamera) = CreateWaterObjects(cam);
        var pos = Transform.Position;
        var normal = Transform.Up;
        int oldPixelLightCount = QualitySettings.PixelLightCount;
        if (disablePixelLights)
            QualitySettings.PixelLightCount = 0;
        try
        {
            UpdateCameraModes(cam, reflectionCamera);
            UpdateCameraModes(cam, refractionCamera);
            if (mode >= WaterMode.Reflective && UseCameraEffect && reflectionCamera != null)
                RenderReflection(cam, reflectionCamera, material, pos, normal, surface);
            if (GetWaterMode() >= WaterMode.Refractive && UseCameraEffect && refractionCamera != null)
                RenderRefraction(cam, refractionCamera, material, pos, normal, surface);
        }
        finally
        {
            if (disablePixelLights)
                QualitySettings.PixelLightCount = oldPixelLightCount;
        }
        switch (mode)
        {
            case WaterMode.Refractive:
                Shader.DisableKeyword("WATER_SIMPLE");
                Shader.DisableKeyword("WATER_REFLECTIVE");
                Shader.EnableKeyword("WATER_REFRACTIVE");
                break;
            case WaterMode.Simple:
                Shader.EnableKeyword("WATER_SIMPLE");
                Shader.DisableKeyword("WATER_REFLECTIVE");
                Shader.DisableKeyword("WATER_REFRACTIVE");
                break;
        }
    }

    private void RenderReflection(Camera cam, Camera reflection, Material material, Vector3 pos, Vector3 normal, Bounds surface)
    {
        float d = -Vector3.Dot(normal, pos) - clipPlaneOffset;
        var mirror = CalculateReflectionMatrix(new Vector4(normal, d));
        var eye = cam.Transform.Position;
        var mirrored = Vector3.Transform(eye, mirror);
        // Row vectors: the mirror is applied first, then the viewing camera's own view.
        reflection.WorldToCameraMatrix = mirror * cam.WorldToCameraMatrix;
        var clip = CameraSpacePlane(reflection, pos, normal, 1f);
        reflection.ProjectionMatrix = cam.CalculateObliqueMatrix(clip);
        reflection.CullingMask = ~WATER_LAYER_BIT & reflectLayers;
        reflection.TargetTexture = m_ReflectionTexture;
        CullToSurface(cam, reflection, surface, material.GetFloat(s_reflDistort));
        bool invert = Camera.InvertCulling;
        Camera.InvertCulling = true;
        try
        {
            var angles = cam.Transform.EulerAngles;
            reflection.Transform.Position = mirrored;
            reflection.Transform.EulerAngles = new Vector3(-angles.X, angles.Y, angles.Z);
            reflection.Render();
            reflection.Transform.Position = eye;
        }
        finally
        {
            Camera.InvertCulling = invert;
        }
        material.SetTexture(s_reflectionTex, m_ReflectionTexture);
    }

    private void RenderRefraction(Camera cam, Camera refraction, Material material, Vector3 pos, Vector3 normal, Bounds surface)
    {
        refraction.WorldToCameraMatrix = cam.WorldToCameraMatrix;
        var clip = CameraSpacePlane(refraction, pos, normal, -1f);
        refraction.ProjectionMatrix = cam.CalculateObliqueMatrix(clip);
        refraction.CullingMask = ~WATER_LAYER_BIT & refractLayers;
        refraction.TargetTexture = m_RefractionTexture;
        CullToSurface(cam, refraction, surface, material.GetFloat(s_refrDistort));
        refraction.Transform.Position = cam.Transform.Position;
        refraction.Transform.Rotation = cam.Transform.Rotation;
        refraction.Render();
        material.SetTexture(s_refractionTex, m_RefractionTexture);
    }

    /// <summary>
    /// The water reads its mirror and its view below only where it lies on the viewing camera's screen, shifted by
    /// its waves at most by the distortion (the swells tilt it by up to 0.8 of it each way) and a texel's filtering:
    /// the water's camera draws only what can land there, and clears and shades only that part of its picture. Both
    /// of its pictures share the viewing camera's screen.
    /// </summary>
    private void CullToSurface(Camera cam, Camera water, Bounds surface, float distort)
    {
        float margin = 2f * (0.8f * MathF.Abs(distort) + 2f / Math.Max(1, textureSize));
        var part = Hearth.Rendering.CameraMath.ScreenPart(cam.ViewProjectionMatrix, surface, margin);
        if (part == null)
        {
            water.ResetCullingMatrix();
            water.DrawArea = null;
        }
        else
        {
            water.CullingMatrix = water.WorldToCameraMatrix * water.ProjectionMatrix * part.Value;
            water.DrawArea = Hearth.Rendering.CameraMath.ScreenBox(cam.ViewProjectionMatrix, surface, margin);
        }
    }

    public void CheckChangeWaterModeShader()
    {
        if (waterMode == m_prevWaterMode)
            return;
        var renderer = GetComponent<Renderer>();
        if (renderer.IsAlive() && renderer!.SharedMaterial != null)
        {
            var name = waterMode == WaterMode.Reflective ? WaterShaders.REFLECTIVE_SHADER_NAME : WaterShaders.REFRACTIVE_SHADER_NAME;
            if (Shader.Find(name) is { } shader)
                renderer.SharedMaterial.Shader = shader;
        }
        m_prevWaterMode = waterMode;
    }

    /// <summary>The clip plane through the water (pushed along its normal by the offset) in the camera's view space.</summary>
    public Vector4 CameraSpacePlane(Camera cam, Vector3 pos, Vector3 normal, float sideSign)
    {
        var p = pos + normal * clipPlaneOffset;
        var m = cam.WorldToCameraMatrix;
        var cp = Vector3.Transform(p, m);
        var cn = Vector3.Normalize(Vector3.TransformNormal(normal, m)) * sideSign;
        return new Vector4(cn, -Vector3.Dot(cp, cn));
    }

    /// <summary>The mirror in the plane (x, y, z, w), for row vectors: the transpose of the column form.</summary>
    public static Matrix4x4 CalculateReflectionMatrix(Vector4 plane)
    {
        float x = plane.X, y = plane.Y, z = plane.Z, w = plane.W;
        return new Matrix4x4(
            1f - 2f * x * x, -2f * x * y, -2f * x * z, 0f,
            -2f * y * x, 1f - 2f * y * y, -2f * y * z, 0f,
            -2f * z * x, -2f * z * y, 1f - 2f * z * z, 0f,
            -2f * w * x, -2f * w * y, -2f * w * z, 1f);
    }

    public static void UpdateCameraModes(Camera src, Camera? dest)
    {
        if (dest == null)
            return;
        dest.ClearFlags = src.ClearFlags;
        dest.BackgroundColor = src.BackgroundColor;
        if (src.ClearFlags == CameraClearFlags.Skybox)
        {
            var sky = src.GetComponent<Skybox>();
            var destSky = dest.GetComponent<Skybox>();
            if (destSky.IsAlive())
            {
                if (sky.IsAlive() && sky!.Material != null)
                {
                    destSky!.Enabled = true;
                    destSky.Material = sky.Material;
                }
                else
                {
                    destSky!.Enabled = false;
                }
            }
        }
        dest.FarClipPlane = src.FarClipPlane;
        dest.NearClipPlane = src.NearClipPlane;
        dest.Orthographic = src.Orthographic;
        dest.FieldOfView = src.FieldOfView;
        dest.Aspect = src.Aspect;
        dest.OrthographicSize = src.OrthographicSize;
    }
}
