using Hearth;
using Hearth.Rendering;

namespace Ostrel;

/// <summary>Eats the model away in a noisy pattern with a glowing edge as "_Amount" rises: actors and effects vanishing on death.</summary>
public class DissolveEffect : MaterialEffect
{
    private static readonly int AmountId = Shader.PropertyToID("_Amount");

    protected override Material? EffectMaterial => EffectManager.instance.IsAlive() ? EffectManager.instance!.DissolveEffectMat : null;

    protected override int FactorParameterName => AmountId;
}
