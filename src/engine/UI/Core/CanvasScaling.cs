using Hearth.Graph;
using System.Numerics;

namespace Hearth.UI;

/// <summary>How a root canvas's units map to window pixels.</summary>
[Authored]
public sealed class CanvasScaling : Behaviour
{
    public enum ScaleMode { ConstantPixelSize, ScaleWithScreenSize, ConstantPhysicalSize }

    public enum ScalingMatch { MatchWidthOrHeight, Expand, Shrink }

    [field: AuthoredField]
    public ScaleMode UiScaleMode { get; set; } = ScaleMode.ScaleWithScreenSize;

    /// <summary>The design canvas: 1280 x 720 for this game.</summary>
    [field: AuthoredField]
    public Vector2 ReferenceResolution { get; set; } = new(1280, 720);

    /// <summary>Expand by default: the whole design canvas stays visible whatever the window's shape.</summary>
    [field: AuthoredField]
    public ScalingMatch MatchMode { get; set; } = ScalingMatch.Expand;

    /// <summary>0 follows the width, 1 the height, in between a logarithmic blend.</summary>
    [field: AuthoredField]
    public float MatchWidthOrHeight { get; set; }

    /// <summary>For <see cref="ScaleMode.ConstantPixelSize"/>: pixels per unit.</summary>
    [field: AuthoredField]
    public float ScaleFactor { get; set; } = 1;

    [field: AuthoredField]
    public float ReferencePixelsPerUnit { get; set; } = 100;

    /// <summary>Window pixels per unit for a window of the given size and density.</summary>
    public float ComputeScale(Vector2 screen, float dpiScale)
    {
        switch (UiScaleMode)
        {
            case ScaleMode.ConstantPixelSize:
                return ScaleFactor;
            case ScaleMode.ConstantPhysicalSize:
                return ScaleFactor * MathF.Max(0.01f, dpiScale);
        }
        var reference = ReferenceResolution;
        if (reference.X <= 0 || reference.Y <= 0 || screen.X <= 0 || screen.Y <= 0) return 1;
        float sx = screen.X / reference.X, sy = screen.Y / reference.Y;
        return MatchMode switch
        {
            ScalingMatch.Expand => MathF.Min(sx, sy),
            ScalingMatch.Shrink => MathF.Max(sx, sy),
            _ => MathF.Pow(2, float.Lerp(MathF.Log2(sx), MathF.Log2(sy), Math.Clamp(MatchWidthOrHeight, 0, 1))),
        };
    }
}
