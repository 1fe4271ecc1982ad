namespace Ostrel;

/// <summary>Hears every key record of the frame; its answer is not read.</summary>
public interface KeyboardInputListener
{
    INPUT_PROCESS OnInput(KeyboardInput input);
}
