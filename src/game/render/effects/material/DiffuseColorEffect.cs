using Hearth;
using Hearth.Rendering;

namespace Ostrel;

/// <summary>Tints what it covers towards "_TintColor" by "_Power": the map colour fade of cutscenes.</summary>
public class DiffuseColorEffect : MaterialEffect
{
    private static readonly int PowerId = Shader.PropertyToID("_Power");
    private static readonly int TintColorId = Shader.PropertyToID("_TintColor");

    protected override Material? EffectMaterial => EffectManager.instance.IsAlive() ? EffectManager.instance!.DiffuseColorEffectMat : null;

    protected override int FactorParameterName => PowerId;

    public void SetColor(Color color)
    {
        foreach (var material in EffectMaterials)
            material.SetColor(TintColorId, color);
    }
}
