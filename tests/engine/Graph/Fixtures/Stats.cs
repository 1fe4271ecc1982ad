using Hearth.Graph;

namespace Hearth.Tests.Graph.Fixtures;

/// <summary>A nested record with its own reference and list, to show that copies are deep and remapped.</summary>
[Authored]
public class Stats
{
    public string title = "";
    public List<int> values = [];
    public SceneObject? target;
    public Stats? inner;
}

/// <summary>A derived record, stored under its own type name.</summary>
[Authored]
public sealed class BonusStats : Stats
{
    public float bonus;
}
