/*
 * Groups the camera and touch settings of a preview. Flags start false, and the ranges start with
 * minimum, maximum and current all at zero until values are assigned.
 */
using System.Numerics;
using Hearth.Graph;

namespace Ostrel;

[Authored]
public class PreviewStyles
{
    public bool AllowChangeCameraDistance { get; set; }

    public bool AllowSwipeAngleX { get; set; }

    public bool AllowSwipeAngleY { get; set; }

    public bool AllowTouchCharacter { get; set; }

    public bool AllowSmoothCameraMovingAtStart { get; set; }

    public bool AllowTraceCamera { get; set; }

    public bool AllowAutoHideUI { get; set; }

    public bool AllowSwipeYWithOneFinger { get; set; }

    public MinMaxValue CameraDistance { get; set; } = new(0, 0, 0);

    public MinMaxValue SwipeAngleX { get; set; } = new(0, 0, 0);

    public MinMaxValue SwipeAngleY { get; set; } = new(0, 0, 0);

    public MinMaxValue ViewCenter { get; set; } = new(0, 0, 0);

    public Vector2 CameraOffset { get; set; }

    /// <summary>
    /// Init-only record compared by value; to move Current, assign a new instance, for example with
    /// { Current = 5 }.
    /// </summary>
    public sealed record MinMaxValue(float Min, float Max, float Current);
}
