namespace Hearth.Animation;

/// <summary>How a blend tree weighs its children: along one parameter, or over a plane of two.</summary>
public enum BlendTreeType
{
    Simple1D,
    Freeform2D,
}
