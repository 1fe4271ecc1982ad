using Hearth;
using Hearth.Rendering;
using Hearth.UI;
using Ostrel.Platform;

namespace Ostrel;

/// <summary>
/// The resolution presets. A phone changes its screen's size, or draws the scene into a texture of the preset's
/// size; a desktop keeps its window and scales only the scene's picture: the top presets draw at the window's own
/// size and the lower ones into a smaller texture, in proportion to their widths.
/// </summary>
public partial class Configuration
{
    /// <summary>Drawn below every other canvas.</summary>
    private const int SCENE_IMAGE_SORTING_ORDER = -30000;

    /// <summary>The window width a phone's scene texture mode sets.</summary>
    private const int SCENE_TEXTURE_SCREEN_WIDTH = 1280;

    /// <summary>The share of the window's size the scene is drawn at on a desktop; 1 draws straight to the window.</summary>
    public static float DesktopRenderScale { get; private set; } = 1f;

    /// <summary>A desktop run: neither phone kind. Its keys count as activity and its resolution presets scale the picture.</summary>
    public static bool IsDesktopDevice => PlatformConfigurationInstance.platformConfiguration is StandaloneConfiguration;

    /// <summary>Sizes the screen or the scene texture from the present resolution preset.</summary>
    public static void UpdateCameraRenderTexture()
    {
        var resolution = GetResolutionForOption(m_screenResolution);
        UpdateCameraRenderTexture(resolution.width, resolution.height);
    }

    public static void UpdateCameraRenderTexture(int width, int height)
    {
        var app = GameApp.instance;
        var toTexture = app.IsAlive() && app!.m_enableSceneRenderToTexture;
        if (IsDesktopDevice)
        {
            UpdateDesktopRenderScale(app, width, toTexture);
            return;
        }
        if (toTexture)
        {
            DrawSceneIntoTexture(app!, width, height);
            Screen.SetResolution(SCENE_TEXTURE_SCREEN_WIDTH, (int)((float)Screen.Height / Screen.Width * SCENE_TEXTURE_SCREEN_WIDTH), true);
            return;
        }
        HideSceneImage(app);
        Screen.SetResolution(width, height, Screen.FullScreen, Screen.RefreshRate);
    }

    private static void UpdateDesktopRenderScale(GameApp? app, int width, bool toTexture)
    {
        var full = GetResolutionForOption(BasicOption.HIGH).width;
        DesktopRenderScale = full > 0 ? Math.Clamp((float)width / full, 0.1f, 1f) : 1f;
        if (!app.IsAlive())
            return;
        if (DesktopRenderScale >= 1f && !toTexture)
        {
            HideSceneImage(app);
            return;
        }
        DrawSceneIntoTexture(app!, Math.Max(1, (int)(Screen.Width * DesktopRenderScale)), Math.Max(1, (int)(Screen.Height * DesktopRenderScale)));
    }

    private static void DrawSceneIntoTexture(GameApp app, int width, int height)
    {
        ReleaseSceneTexture(app);
        var texture = RenderTarget.GetTemporary(width, height, 16, RenderTargetFormat.DefaultHDR);
        app.m_SceneRenderTexture = texture;
        var camera = MainCamera(app);
        if (camera.IsAlive())
            camera!.TargetTexture = texture;
        var image = SceneImage(app);
        image.Texture = texture;
        image.SceneObject.SetActive(true);
    }

    private static void HideSceneImage(GameApp? app)
    {
        if (!app.IsAlive())
            return;
        ReleaseSceneTexture(app!);
        if (app!.m_ImageRenderedScene.IsAlive())
        {
            app.m_ImageRenderedScene!.Texture = null;
            app.m_ImageRenderedScene.SceneObject.SetActive(false);
        }
    }

    private static void ReleaseSceneTexture() => ReleaseSceneTexture(GameApp.instance);

    private static void ReleaseSceneTexture(GameApp? app)
    {
        if (!app.IsAlive() || app!.m_SceneRenderTexture is not { } previous)
            return;
        var camera = MainCamera(app);
        if (camera.IsAlive() && camera!.TargetTexture == previous)
            camera.TargetTexture = null;
        RenderTarget.ReleaseTemporary(previous);
        app.m_SceneRenderTexture = null;
    }

    private static Camera? MainCamera(GameApp app) => app.GetMainCamera() is { } camera && camera.IsAlive() ? camera : Camera.Main;

    /// <summary>The root object's full-screen image of the scene; made below every other canvas when the scene has none.</summary>
    private static RawImage SceneImage(GameApp app)
    {
        if (app.m_ImageRenderedScene.IsAlive())
            return app.m_ImageRenderedScene!;
        var node = new SceneObject("SceneImage", typeof(RectTransform), typeof(Canvas), typeof(RawImage));
        node.Transform.SetParent(app.Transform, worldPositionStays: false);
        var canvas = node.GetComponent<Canvas>()!;
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        canvas.SortingOrder = SCENE_IMAGE_SORTING_ORDER;
        var image = node.GetComponent<RawImage>()!;
        image.RaycastTarget = false;
        app.m_ImageRenderedScene = image;
        return image;
    }
}
