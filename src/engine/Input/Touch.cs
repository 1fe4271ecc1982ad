using System.Numerics;

namespace Hearth;

/// <summary>
/// One finger in one frame. Positions are window pixels with the origin at the bottom left; <see cref="DeltaPosition"/>
/// is the movement since the previous frame and <see cref="DeltaTime"/> the seconds since the finger last changed.
/// </summary>
public readonly record struct Touch(
    int FingerId,
    Vector2 Position,
    Vector2 DeltaPosition,
    float DeltaTime,
    int TapCount,
    TouchPhase Phase);
