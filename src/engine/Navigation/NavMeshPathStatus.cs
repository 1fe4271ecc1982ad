namespace Hearth.Navigation;

/// <summary>How far a path gets: to the goal, only as near to it as the mesh allows, or not at all.</summary>
public enum NavMeshPathStatus
{
    PathComplete = 0,
    PathPartial = 1,
    PathInvalid = 2,
}
