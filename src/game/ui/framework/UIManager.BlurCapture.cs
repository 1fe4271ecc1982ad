using System.Collections;
using Hearth;
using Hearth.Rendering;
using Hearth.UI;

namespace Ostrel;

public partial class UIManager
{
    private CpuTexture? m_BluredSceneTexture;

    /// <summary>The colour storage of the temporary target the scene is drawn into for the shot.</summary>
    private RenderTargetFormat m_blurRenderTextureFormat = RenderTargetFormat.Default;

    /// <summary>Draws the main camera once into a temporary target of the texture's size and keeps its pixels.</summary>
    private void RenderSceneInto(CpuTexture? texture)
    {
        Camera? camera = Camera.Main;
        if (texture is not null && camera.IsAlive())
            RenderBlurred(camera, texture, m_blurRenderTextureFormat);
    }

    /// <summary>
    /// Draws the camera once into a temporary target of the texture's size in the given format and leaves its
    /// pixels, blurred, in the texture; the camera's own target is restored. The gallery draws its backdrop so too.
    /// </summary>
    public static void RenderBlurred(Camera camera, CpuTexture texture, RenderTargetFormat format)
    {
        RenderTarget? remembered = camera.TargetTexture;
        RenderTarget temporary = RenderTarget.GetTemporary(texture.Width, texture.Height, 0, format);
        try
        {
            camera.TargetTexture = temporary;
            camera.Render();
            CpuTexture? shot = ScreenCapture.CaptureTarget(temporary);
            if (shot is not null && shot.Width == texture.Width && shot.Height == texture.Height)
            {
                shot.ReadPixels().CopyTo(texture.Pixels);
                BoxBlur.Apply(texture.Pixels, texture.Width, texture.Height);
                texture.MarkChanged();
            }
        }
        finally
        {
            camera.TargetTexture = remembered;
            RenderTarget.ReleaseTemporary(temporary);
        }
    }

    /// <summary>
    /// A quarter of the scene's drawing size in each direction (the scene texture's when the scene is drawn into
    /// one, else the screen's), made again only when the size changed.
    /// </summary>
    private void PrepareBlurTexture()
    {
        GameApp? app = GameApp.instance;
        if (!app.IsAlive() || !app.enableBlurBG)
            return;
        RenderTarget? scene = app.m_enableSceneRenderToTexture ? app.m_SceneRenderTexture : null;
        int width = Math.Max(1, (scene?.Width ?? Screen.Width) / 4);
        int height = Math.Max(1, (scene?.Height ?? Screen.Height) / 4);
        if (m_BluredSceneTexture is not null && m_BluredSceneTexture.Width == width && m_BluredSceneTexture.Height == height)
            return;
        m_BluredSceneTexture = new CpuTexture(width, height);
    }

    /// <summary>
    /// Waits for the end of the frame so that the scene is complete, draws it at a quarter size and puts the shot
    /// behind the pages (or into the popup's own image).
    /// </summary>
    private IEnumerator CaptureBlurScreenShot(RawImage? rawImage)
    {
        yield return new WaitFrameEnd();
        PrepareBlurTexture();
        RenderSceneInto(m_BluredSceneTexture);
        if (rawImage.IsAlive())
        {
            if (m_BluredSceneTexture is not null)
                rawImage.Texture = m_BluredSceneTexture;
            if (m_BluredImageRenderedScene.IsAlive())
                m_BluredImageRenderedScene.SceneObject.SetActive(false);
        }
        else if (m_BluredImageRenderedScene.IsAlive())
        {
            if (m_BluredSceneTexture is not null)
                m_BluredImageRenderedScene.Texture = m_BluredSceneTexture;
            m_BluredImageRenderedScene.SceneObject.SetActive(true);
        }
        yield return null;
    }
}
