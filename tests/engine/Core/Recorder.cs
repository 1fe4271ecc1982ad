namespace Hearth.Tests.Core;

/// <summary>A behaviour that writes every hook it receives to a shared journal, and can act inside a hook.</summary>
public class Recorder : Behaviour
{
    public List<string>? Journal { get; set; }

    public string Label { get; set; } = "";

    public Action<Recorder>? OnEnableDo { get; set; }

    public Action<Recorder>? OnDisableDo { get; set; }

    public Action<Recorder>? OnUpdateDo { get; set; }

    private void Note(string hook) => (Journal ?? Shared)?.Add(Label.Length > 0 ? $"{Label}.{hook}" : hook);

    /// <summary>Where hooks go before a test can set <see cref="Journal"/> (the created hook runs inside AddComponent).</summary>
    public static List<string>? Shared { get; set; }

    protected override void OnCreate() => Note("OnCreate");

    protected override void OnEnable()
    {
        Note("OnEnable");
        OnEnableDo?.Invoke(this);
    }

    protected override void Start() => Note("Start");

    protected override void FixedUpdate() => Note("FixedUpdate");

    protected override void Update()
    {
        Note("Update");
        OnUpdateDo?.Invoke(this);
    }

    protected override void LateUpdate() => Note("LateUpdate");

    protected override void OnDisable()
    {
        Note("OnDisable");
        OnDisableDo?.Invoke(this);
    }

    protected override void OnDestroy() => Note("OnDestroy");
}
