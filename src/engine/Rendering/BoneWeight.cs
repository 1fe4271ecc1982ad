namespace Hearth.Rendering;

/// <summary>Up to four bones that move one vertex; the weights add up to 1.</summary>
public record struct BoneWeight(int Bone0, float Weight0, int Bone1 = 0, float Weight1 = 0, int Bone2 = 0, float Weight2 = 0,
    int Bone3 = 0, float Weight3 = 0)
{
    /// <summary>A vertex that follows one bone only.</summary>
    public static BoneWeight Single(int bone) => new(bone, 1f);
}
