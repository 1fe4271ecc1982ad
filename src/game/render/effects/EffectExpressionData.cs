using System.Numerics;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>A numbered, ordered list of effects that status effects name and the effect manager plays.</summary>
[Table("TBL_EFFECT_EXPRESSION")]
public class EffectExpressionData
{
    [CSVFieldInfo("Index", IsPrimaryKey = true)]
    public int Index { get; set; }

    public List<EffectAttachData> EffectAttachDatas { get; } = [];
}

/// <summary>One effect of an expression: where on the actor it attaches, its placement, delay and life time.</summary>
[Table("TBL_EFFECT_ATTACH")]
public class EffectAttachData
{
    [CSVFieldInfo("ParentIndex")]
    public int ParentIndex { get; set; }

    [CSVFieldInfo("Order")]
    public int Order { get; set; }

    [CSVFieldInfo("EffectAssetName")]
    public string EffectAssetName { get; set; } = "";

    [CSVFieldInfo("Offset")]
    public Vector3 Offset { get; set; }

    [CSVFieldInfo("Scale")]
    public Vector3 Scale { get; set; }

    [CSVFieldInfo("Rotation")]
    public Vector3 Rotation { get; set; }

    [CSVFieldInfo("RaiseType")]
    public EffectRaiseTypes RaiseType { get; set; }

    [CSVFieldInfo("PlayerType")]
    public EffectPlayerTypes PlayerType { get; set; }

    [CSVFieldInfo("AttachType")]
    public EffectAttachTypes AttachType { get; set; }

    [CSVFieldInfo("LinkType")]
    public EffectLinkTypes LinkType { get; set; }

    [CSVFieldInfo("UseRadius")]
    public bool UseRadius { get; set; }

    [CSVFieldInfo("LinkAnimationSpeed")]
    public bool LinkAnimationSpeed { get; set; }

    [CSVFieldInfo("CreateDelay")]
    public float CreateDelay { get; set; }

    [CSVFieldInfo("DestroyTime")]
    public float DestroyTime { get; set; }
}
