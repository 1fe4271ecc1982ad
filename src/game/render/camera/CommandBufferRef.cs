/*
 * Effects count themselves in with AddRef and out with Release, and UpdateCommandBuffer turns that
 * count and allowEnable into the buffer's on or off state. AddRef applies the result at once,
 * while Release leaves it to the repeating check begun in Start. Changes of effect level or main
 * camera arrive through events subscribed while the component is enabled, and they refresh the
 * buffer before the state is applied again.
 */
using Hearth;
using Ostrel;

/// <summary>
/// Keeps the screen copy attached to the main camera only while an effect that needs it is shown and the effect level
/// allows it; a released copy is detached at the next check, at most <see cref="UPDATE_DELAY"/> seconds later.
/// </summary>
public class CommandBufferRef : Behaviour
{
    public const string OBJECT_NAME = "CommandBuffer";

    /// <summary>
    /// Null until Init runs, so the methods that use it test that it is alive first.
    /// </summary>
    public RefractionCommandBuffer? commandBuffer;

    public int refCount;

    public float UPDATE_DELAY = 2f;

    /// <summary>
    /// Starts false and is set by OnEffectChanged; while it is false, AddRef counts but the copy
    /// stays off.
    /// </summary>
    public bool allowEnable;

    public static CommandBufferRef? Create(SceneObject parent)
    {
        var obj = new SceneObject(OBJECT_NAME);
        var reference = obj.AddComponent<CommandBufferRef>();
        var grab = obj.AddComponent<RefractionCommandBuffer>();
        obj.Transform.SetParent(parent.Transform, worldPositionStays: false);
        reference.Init(grab);
        return reference;
    }

    public void Init(RefractionCommandBuffer buffer) => commandBuffer = buffer;

    public void AddRef()
    {
        refCount++;
        UpdateCommandBuffer();
    }

    /// <summary>
    /// Never drops below 0. The buffer is left alone, so an AddRef before the next check keeps it
    /// on without a switch off and on.
    /// </summary>
    public void Release() => refCount = Math.Max(0, refCount - 1);

    public void UpdateCommandBuffer()
    {
        if (refCount > 0 && allowEnable)
            EnableBuffer();
        else
            DisableBuffer();
    }

    public void EnableBuffer()
    {
        if (allowEnable && commandBuffer.IsAlive() && !commandBuffer!.Enabled)
            commandBuffer.Enabled = true;
    }

    public void DisableBuffer()
    {
        if (commandBuffer.IsAlive() && commandBuffer!.Enabled)
            commandBuffer.Enabled = false;
    }

    public void OnEffectChanged()
    {
        var level = Configuration.EffectLevel;
        // Set before the buffer is tested, so the permission is right even when there is no buffer
        // yet.
        allowEnable = level != Configuration.EffectOption.OFF;
        var resolution = level switch
        {
            Configuration.EffectOption.OFF => RefractionCommandBuffer.Resolution.None,
            Configuration.EffectOption.JUSTME => RefractionCommandBuffer.Resolution.Quarter,
            _ => RefractionCommandBuffer.Resolution.Half,
        };
        if (!commandBuffer.IsAlive())
            return;
        // The resolution must be in place before the buffer's own update, which comes first; this
        // class's method of the same name then decides on or off.
        commandBuffer!.TargetResolution = resolution;
        commandBuffer.UpdateCommandBuffer();
        UpdateCommandBuffer();
    }

    public void OnCameraChanged(Hearth.Rendering.Camera camera)
    {
        if (commandBuffer.IsAlive())
            commandBuffer!.UpdateCommandBuffer();
        UpdateCommandBuffer();
    }

    protected override void OnEnable()
    {
        Configuration.OnCameraEffectChangedEvent += OnEffectChanged;
        Configuration.OnEffectChangedEvent += OnEffectChanged;
        MainCameraSwitch.OnMainCameraChangedEvent += OnCameraChanged;
    }

    protected override void OnDisable()
    {
        // Mirrors OnEnable; a handler left on these static events would keep this object
        // referenced and called.
        Configuration.OnCameraEffectChangedEvent -= OnEffectChanged;
        Configuration.OnEffectChangedEvent -= OnEffectChanged;
        MainCameraSwitch.OnMainCameraChangedEvent -= OnCameraChanged;
    }

    /// <summary>
    /// The delay is read once here, as first wait and as period, so changing the field later does
    /// not alter the running schedule.
    /// </summary>
    protected override void Start() => InvokeRepeating(LowFrequencyUpdate, UPDATE_DELAY, UPDATE_DELAY);

    public void LowFrequencyUpdate() => UpdateCommandBuffer();
}
