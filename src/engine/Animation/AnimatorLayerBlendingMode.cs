namespace Hearth.Animation;

/// <summary>How a layer's pose meets the layers below: replacing it by its weight, or adding to it.</summary>
public enum AnimatorLayerBlendingMode
{
    Override,

    /// <summary>Each clip adds its change from its own first frame.</summary>
    Additive,
}
