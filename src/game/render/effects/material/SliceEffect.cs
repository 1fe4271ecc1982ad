using Hearth;
using Hearth.Rendering;

namespace Ostrel;

/// <summary>Cuts the model into thin horizontal bands that narrow away as "_Factor" rises; "_Border" is the bands per unit of height.</summary>
public class SliceEffect : MaterialEffect
{
    public const float BORDER = 7.8f;

    private static readonly int FactorId = Shader.PropertyToID("_Factor");

    public readonly int borderID = Shader.PropertyToID("_Border");

    protected override Material? EffectMaterial => EffectManager.instance.IsAlive() ? EffectManager.instance!.SliceEffectMat : null;

    protected override int FactorParameterName => FactorId;

    protected override void Step()
    {
        base.Step();
        SetOnEffectMaterials(borderID, BORDER);
    }
}
