using Hearth;
using Hearth.Graph;

namespace Ostrel;

/// <summary>What the waypoint placing tool shows beside a node; nothing reads it while playing.</summary>
[Authored]
public class WayPointNodeToolInfo : Behaviour
{
    public string m_label = "";

    [OptionalReference] public SceneObject? m_marker;

    public bool m_dirReverse;
}
