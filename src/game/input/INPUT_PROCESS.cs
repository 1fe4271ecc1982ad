namespace Ostrel;

/// <summary>A listener's answer: whether the input is consumed or the next listener may see it.</summary>
public enum INPUT_PROCESS : byte
{
    DONE = 0,
    PASS = 1,
}
