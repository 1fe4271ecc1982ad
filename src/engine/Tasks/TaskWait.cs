namespace Hearth;

/// <summary>What a task is waiting for between its steps.</summary>
internal enum TaskWait
{
    None,
    Frame,
    GameSeconds,
    RealSeconds,
    FixedStep,
    EndOfFrame,
    Task,
    Request,
    Condition,
}
