namespace Hearth;

/// <summary>One key of a <see cref="Curve"/>: a value at a time, with the slopes that leave it to the left and right.</summary>
public readonly record struct CurveKey(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
