using Hearth;
using Hearth.Graph;

namespace Ostrel;

/// <summary>The root of a conflict effect, knowing the conflict object that made it.</summary>
[Authored]
public class ConflictEffect : Behaviour
{
    [NotAuthored] public ConflictObject? m_ConflictObject;

    public ConflictObject? ConflictObject => m_ConflictObject;

    public void SetConflictObject(ConflictObject? conflictObject) => m_ConflictObject = conflictObject;
}
