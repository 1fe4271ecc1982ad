/*
 * Records what happens to it in two places: lifecycle hooks go to the static Journal shared by all
 * objects, while the Press handlers add to the instance's own presses list. Entries begin with
 * Name, so the order across several objects can be read from one journal.
 */
using Hearth.Graph;

namespace Hearth.Tests.Graph.Fixtures;

/// <summary>A behaviour with references and handlers that writes its hooks to the journal.</summary>
[Authored]
public class Probe : Behaviour
{
    public int number;
    public SceneObject? other;
    public Probe? peer;
    public Transform? anchor;
    public Stats? stats;
    public AuthoredEvent onPress = new();

    [NotAuthored]
    public List<string> presses = [];

    /// <summary>
    /// The field is private but marked as authored; Secret is the way for tests to set and read it.
    /// </summary>
    [AuthoredField]
    private string m_secret = "";

    public string Secret
    {
        get => m_secret;
        set => m_secret = value;
    }

    public void Press() => presses.Add($"{Name}:press");

    public void PressWith(int value) => presses.Add($"{Name}:{value}");

    public void PressText(string value) => presses.Add($"{Name}:{value}");

    public void PressObject(SceneObject target) => presses.Add($"{Name}:{target.Name}");

    protected override void OnCreate() => Journal.Add($"{Name}.create");

    protected override void OnEnable() => Journal.Add($"{Name}.enable");

    protected override void Start() => Journal.Add($"{Name}.start");

    protected override void OnDestroy() => Journal.Add($"{Name}.destroy");
}
