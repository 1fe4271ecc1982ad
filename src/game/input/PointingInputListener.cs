namespace Ostrel;

/// <summary>Hears every pointer record of the frame, until a listener before it answers <see cref="INPUT_PROCESS.DONE"/>.</summary>
public interface PointingInputListener
{
    INPUT_PROCESS OnInput(PointingInput input);
}
