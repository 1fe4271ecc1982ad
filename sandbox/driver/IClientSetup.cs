namespace Ostrel.Driver;

/// <summary>
/// Runs inside a client's load context before its first frame, so that a scenario can add what the game does not
/// have yet (a screen built from engine parts). Implementations need a public parameterless constructor.
/// </summary>
public interface IClientSetup
{
    void Prepare();
}
