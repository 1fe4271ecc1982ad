using Hearth;
using Hearth.Rendering;

/// <summary>
/// Copies the main camera's picture, as drawn before transparent geometry, into a temporary texture at full, half or
/// quarter size and publishes it to every shader as "_GrabTexture", for effects that refract what lies behind them.
/// </summary>
public class RefractionCommandBuffer : Behaviour
{
    public const string BUFFER_NAME = "Grab";
    public const string GRAB_TEXTURE = "_GrabTexture";
    private const CameraStage STAGE = CameraStage.BeforeForwardAlpha;

    private static readonly int s_screenCopyId = Shader.PropertyToID("_ScreenCopyTexture");

    public enum Resolution
    {
        None = 0,
        Full = 1,
        Half = 2,
        Quarter = 3,
    }

    private readonly Dictionary<Camera, CommandBuffer> m_Cameras = [];

    public CommandBuffer? commandBuffer;

    private Resolution m_targetResolution = Resolution.None;

    public Resolution TargetResolution
    {
        get => m_targetResolution;
        set
        {
            if (value == m_targetResolution)
                return;
            m_targetResolution = value;
            Cleanup();
        }
    }

    /// <summary>The size of the copy that the last built list makes.</summary>
    public (int Width, int Height) CopySize { get; private set; }

    /// <summary>The cameras that carry a copy list now.</summary>
    public IReadOnlyCollection<Camera> Cameras => m_Cameras.Keys;

    public void Cleanup()
    {
        foreach (var (camera, list) in m_Cameras)
            if (camera.IsAlive())
                camera.RemoveCommandBuffer(STAGE, list);
        m_Cameras.Clear();
    }

    public static Camera? GetMainCamera()
    {
        var rig = Ostrel.CameraController.instance;
        if (rig.IsAlive() && rig!.CameraSwitch.IsAlive() && rig.CameraSwitch!.Current.IsAlive())
            return rig.CameraSwitch.Current;
        return Camera.Main;
    }

    public void UpdateCommandBuffer()
    {
        if (m_targetResolution == Resolution.None)
        {
            Cleanup();
            return;
        }
        var cam = GetMainCamera();
        if (cam == null)
            return;
        if (m_Cameras.TryGetValue(cam, out var kept))
        {
            // A camera made current again still carries the list built for it. It is the list to switch from now on,
            // and while no effect needs the copy it comes off, as every list does then.
            commandBuffer = kept;
            if (!Enabled)
            {
                cam.RemoveCommandBuffer(STAGE, kept);
                m_Cameras.Remove(cam);
            }
            return;
        }
        var list = new CommandBuffer { Name = BUFFER_NAME };
        commandBuffer = list;
        var (width, height) = cam.TargetTexture != null ? (cam.TargetTexture.Width, cam.TargetTexture.Height) : (cam.PixelWidth, cam.PixelHeight);
        (width, height) = m_targetResolution switch
        {
            Resolution.Quarter => (width / 4, height / 4),
            Resolution.Half => (width / 2, height / 2),
            _ => (width, height),
        };
        list.GetTemporaryRT(s_screenCopyId, width, height, 0, bilinear: true, RenderTargetFormat.DefaultHDR);
        list.Blit(CommandBuffer.CURRENT_ACTIVE, s_screenCopyId);
        list.SetGlobalTexture(GRAB_TEXTURE, s_screenCopyId);
        list.ReleaseTemporaryRT(s_screenCopyId);
        CopySize = (width, height);
        // While no effect needs the copy the component is off: the list waits for it to be switched on, so that no
        // camera copies its picture every frame for nobody.
        if (!Enabled)
            return;
        m_Cameras[cam] = list;
        cam.AddCommandBuffer(STAGE, list);
    }

    protected override void OnEnable() => AddCommandBuffer();

    protected override void OnDisable() => RemoveCommandBuffer();

    protected override void OnDestroy() => Cleanup();

    public void AddCommandBuffer()
    {
        if (commandBuffer == null)
            return;
        var cam = GetMainCamera();
        if (cam == null || m_Cameras.ContainsKey(cam))
            return;
        m_Cameras[cam] = commandBuffer;
        cam.AddCommandBuffer(STAGE, commandBuffer);
    }

    public void RemoveCommandBuffer()
    {
        if (commandBuffer == null)
            return;
        var cam = GetMainCamera();
        if (cam == null)
            return;
        // A camera that was current before keeps the list built for it then, which need not be the last one built.
        cam.RemoveCommandBuffer(STAGE, m_Cameras.Remove(cam, out var list) ? list : commandBuffer);
    }
}
