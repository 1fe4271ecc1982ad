using System.Collections;
using Hearth;
using Hearth.Audio;
using Hearth.Graph;
using Hearth.Physics;
using Hearth.Rendering;

namespace Ostrel;

/// <summary>
/// Owns the scene's prepared main cameras: activates those of the device family, names the current one and switches
/// its image effects by the camera-effect setting. It is also the one place through which other features change what
/// the main camera draws (culling masks, a temporary colour look-up, audio listeners, the screen-grab buffer).
/// </summary>
[Authored]
public partial class MainCameraSwitch : Behaviour
{
    private const string UNTAGGED = "Untagged";
    private const string UI_LAYER = "UI";
    private const float RESUME_FIRST_DELAY = 0.1f;
    private const float RESUME_RETRY_DELAY = 0.5f;

    /// <summary>A camera and the camera-effect option it is prepared for.</summary>
    [Authored]
    public struct CameraPair
    {
        [AuthoredField]
        public Configuration.CameraEffectOption Option;

        [AuthoredField]
        public Camera? Camera;
    }

    [AuthoredField]
    public List<CameraPair> m_cameraPairs = [];

    /// <summary>The mask the current camera is meant to use now; applied at every quality switch.</summary>
    public int CurrentCullingLayerMask;

    private CommandBufferRef? commandBufferRef;
    private readonly Dictionary<Camera, Texture?> m_originalLUT = [];
    private bool m_lutModified;

    public static event Action<Camera> OnMainWillCameraChange = static _ => { };

    public static event Action<Camera> OnMainCameraChangedEvent = static _ => { };

    public Camera? Current { get; private set; }

    /// <summary>The culling mask the camera had when the switch woke: the "normal" mask.</summary>
    public int CullLayerMask { get; private set; }

    public CommandBufferRef? CommandBuffer => commandBufferRef;

    public bool IsLutModified => m_lutModified;

    static MainCameraSwitch() => Engine.RegisterReset(static () =>
    {
        OnMainWillCameraChange = static _ => { };
        OnMainCameraChangedEvent = static _ => { };
    });

    protected override void OnCreate()
    {
        Current = Camera.Main;
        if (!Current.IsAlive())
        {
            GetCurrentCameraQuality();
            if (Current.IsAlive())
                OnMainCameraChangedEvent(Current!);
        }
        CullLayerMask = CurrentCullingLayerMask = Current.IsAlive() ? Current!.CullingMask : Layers.All;
        int ui = LayerBit(UI_LAYER);
        foreach (var pair in m_cameraPairs)
        {
            if (!pair.Camera.IsAlive())
                continue;
            var camera = pair.Camera!;
            camera.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            camera.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
            camera.BackgroundColor = new Color(0f, 0f, 0f, 1f);
            camera.CullingMask &= ~ui;
        }
        Configuration.OnCameraEffectChangedEvent += OnCameraEffectChanged;
        commandBufferRef = CommandBufferRef.Create(SceneObject);
        m_originalLUT.Clear();
        m_lutModified = false;
    }

    protected override void OnDestroy()
    {
        Configuration.OnCameraEffectChangedEvent -= OnCameraEffectChanged;
    }

    /// <summary>Activates the cameras of the device family, picks the last of them as current and returns the quality index.</summary>
    public int GetCurrentCameraQuality()
    {
        var option = Configuration.GetCameraEffectOption();
        bool android = IsAndroid(option);
        int quality = android ? (int)option : (int)option - 4;
        foreach (var pair in m_cameraPairs)
        {
            if (!pair.Camera.IsAlive())
                continue;
            bool sameFamily = android == IsAndroid(pair.Option);
            var camera = pair.Camera!;
            camera.SceneObject.SetActive(sameFamily);
            camera.SceneObject.Tag = sameFamily ? Camera.MAIN_CAMERA_TAG : UNTAGGED;
            if (sameFamily)
                Current = camera;
        }
        if (Current.IsAlive())
            Current!.UseOcclusionCulling = false;
        return quality;
    }

    private static bool IsAndroid(Configuration.CameraEffectOption option) => (int)option < 4;

    public void OnCameraEffectChanged()
    {
        var previous = Current;
        int quality = GetCurrentCameraQuality();
        if (quality is >= 0 and <= 3 && Current.IsAlive())
            CameraQualityEffects.Apply(Current!, quality);
        if (previous.IsAlive() && Current.IsAlive() && previous != Current)
        {
            var to = Current!;
            to.Transform.Position = previous!.Transform.Position;
            to.Transform.Rotation = previous.Transform.Rotation;
            to.Enabled = previous.Enabled;
            to.FieldOfView = previous.FieldOfView;
        }
        if (previous.IsAlive())
            OnMainWillCameraChange(previous!);
        if (Current.IsAlive())
        {
            OnMainCameraChangedEvent(Current!);
            Current!.CullingMask = CurrentCullingLayerMask;
        }
        Configuration.UpdateCameraRenderTexture();
    }

    /// <summary>Switches the world off (true) or back to the normal mask (false); the previous meant mask comes back.</summary>
    public int SetCullingMaskOff(bool off)
    {
        int previous = CurrentCullingLayerMask;
        CurrentCullingLayerMask = off ? 0 : CullLayerMask;
        if (Current.IsAlive())
            Current!.CullingMask = CurrentCullingLayerMask;
        return previous;
    }

    /// <summary>Stores the mask only; the camera takes it at the next quality switch.</summary>
    public int SetCullingMask(int mask)
    {
        int previous = CurrentCullingLayerMask;
        CurrentCullingLayerMask = mask;
        return previous;
    }

    public void SetCullingMask(bool on, string layerName)
    {
        if (!Current.IsAlive())
            return;
        int bit = LayerBit(layerName);
        Current!.CullingMask = on ? Current.CullingMask | bit : Current.CullingMask & ~bit;
    }

    public void RestoreCullingMask()
    {
        if (Current.IsAlive())
            Current!.CullingMask = CullLayerMask;
    }

    /// <summary>1 shifted by the layer's index modulo 32; an unknown name (index -1) addresses bit 31.</summary>
    public static int LayerBit(string layerName) => 1 << (Layers.NameToLayer(layerName) & 31);

    public void EnableAudioListeners(bool enable)
    {
        foreach (var pair in m_cameraPairs)
        {
            var listener = pair.Camera.IsAlive() ? pair.Camera!.GetComponent<AudioListener>() : null;
            if (listener.IsAlive())
                listener!.Enabled = enable;
        }
    }

    public void RemoveAllAudioListeners()
    {
        foreach (var pair in m_cameraPairs)
        {
            var listener = pair.Camera.IsAlive() ? pair.Camera!.GetComponent<AudioListener>() : null;
            if (listener.IsAlive())
                Destroy(listener!);
        }
    }

    /// <summary>Takes the UI layer out of every paired camera; the mask given is not used.</summary>
    public void CullingMaskUpdate(int mask)
    {
        int ui = LayerBit(UI_LAYER);
        foreach (var pair in m_cameraPairs)
            if (pair.Camera.IsAlive())
                pair.Camera!.CullingMask &= ~ui;
    }

    public void ChangePostProcessingLUT(Texture? texture)
    {
        if (!m_lutModified)
            m_originalLUT.Clear();
        foreach (var camera in LutCameras())
        {
            var uber = CameraQualityEffects.Uber(camera);
            if (uber is null)
                continue;
            if (!m_lutModified)
                m_originalLUT[camera] = uber.Lut.LutSettings.texture;
            uber.Lut.LutSettings.texture = texture;
        }
        m_lutModified = true;
    }

    public void RestorePostProcessingLUT()
    {
        foreach (var camera in LutCameras())
        {
            var uber = CameraQualityEffects.Uber(camera);
            if (uber is not null && m_originalLUT.TryGetValue(camera, out var saved))
                uber.Lut.LutSettings.texture = saved;
        }
        m_originalLUT.Clear();
        m_lutModified = false;
    }

    /// <summary>
    /// The cameras a temporary colour table reaches: the paired ones, or, for a switch without pairs (one that stands in
    /// for a scene's single camera), the current camera, so that a cutscene's look is not lost there.
    /// </summary>
    private IEnumerable<Camera> LutCameras()
    {
        if (m_cameraPairs.Count == 0)
        {
            if (Current.IsAlive())
                yield return Current!;
            yield break;
        }
        foreach (var pair in m_cameraPairs)
            if (pair.Camera.IsAlive())
                yield return pair.Camera!;
    }

    /// <summary>Told by the engine when the application goes to the background (true) and comes back (false).</summary>
    private void OnApplicationPause(bool paused)
    {
        if (paused)
            return;
        var app = GameApp.instance;
        if (app.IsAlive() && app!.m_enableSceneRenderToTexture)
            StartTask(RestoreCameraRenderTexture());
    }

    /// <summary>After a return from the background, points the main camera at the scene texture again until it sticks.</summary>
    private IEnumerator RestoreCameraRenderTexture()
    {
        yield return new WaitSeconds(RESUME_FIRST_DELAY);
        Configuration.UpdateCameraRenderTexture();
        while (true)
        {
            while (!Camera.Main.IsAlive())
                yield return new WaitFrameEnd();
            var app = GameApp.instance;
            var texture = app.IsAlive() ? app!.m_SceneRenderTexture : null;
            if (texture is not null && Camera.Main!.TargetTexture == texture)
                yield break;
            Configuration.UpdateCameraRenderTexture();
            yield return new WaitSeconds(RESUME_RETRY_DELAY);
        }
    }
}
