using Hearth;
using Hearth.Graph;

namespace Ostrel;

/// <summary>Marks the object under which an editor lays out the handles of a trail's control points.</summary>
[Authored]
public class MeshTrailControlPointHandler : Behaviour
{
}

/// <summary>Marks one control point's handle.</summary>
[Authored]
public class MeshTrailControlPointHandlerUnit : Behaviour
{
}
