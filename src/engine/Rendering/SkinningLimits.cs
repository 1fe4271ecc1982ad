namespace Hearth.Rendering;

/// <summary>The skinning shaders hold this many bone matrices; a skin with more bones is refused when it is bound.</summary>
public static class SkinningLimits
{
    public const int MaxBones = 64;
}
