namespace Ostrel;

/// <summary>The touch phases in the platform's order, and <see cref="None"/> for a frame without a pointer.</summary>
public enum POINTING_INPUT_PHASE : byte
{
    Began = 0,
    Moved = 1,
    Stationary = 2,
    Ended = 3,
    Canceled = 4,
    None = 5,
}
