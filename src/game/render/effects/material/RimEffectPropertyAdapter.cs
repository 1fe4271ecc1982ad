using Hearth;
using Hearth.Rendering;

namespace Ostrel;

/// <summary>
/// The rim light of a model's skinned meshes: hit flashes, fury and equipment looks tween <see cref="rimPower"/>, and
/// "RIM_EFFECT" is on while it is away from 0. Only materials whose shader has "_RimColor" take part.
/// </summary>
public class RimEffectPropertyAdapter : MaterialPropertyAdapter
{
    public const string RIM_KEYWORD = "RIM_EFFECT";

    private static readonly int RimColorId = Shader.PropertyToID("_RimColor");

    public MaterialPropertyAdapterValue_Float rimPower;

    public MaterialPropertyAdapterValue_Float rimExponential;

    protected override string Keyword => RIM_KEYWORD;

    protected override bool Enabled => rimPower.Enabled;

    protected override void OnCreate() => CreateValues();

    protected override void Start() => ConnectMaterial();

    /// <summary>Collects the skinned meshes' materials again and pushes the current values to those that have a rim.</summary>
    public override void ConnectMaterial()
    {
        CreateValues();
        base.ConnectMaterial();
        rimPower.Value!.ConnectMeshMaterial<SkinnedMeshRenderer>(SceneObject, materialList);
        for (int i = materialList.Count - 1; i >= 0; i--)
        {
            if (!materialList[i].HasProperty(RimColorId))
                materialList.RemoveAt(i);
        }
        foreach (var material in materialList)
        {
            rimPower.Update(material);
            rimExponential.Update(material);
        }
    }

    /// <summary>
    /// Pushes a changed power, then switches the keyword by the power just pushed: a flash whose height lasts a single
    /// frame (a tenth-of-a-second rise at ten frames a second) is drawn lit in that frame, not unlit at its height and
    /// lit a frame later at nothing.
    /// </summary>
    protected override void Step()
    {
        if (rimPower.Changed)
        {
            // The exponent rides along with the power: a change of the exponent alone waits for the next change of power.
            foreach (var material in materialList)
            {
                rimPower.Update(material);
                rimExponential.Update(material);
            }
        }
        base.Step();
    }

    /// <summary>Values set in the frame the adapter goes are still pushed, so a fade that ends with it ends at its last value.</summary>
    protected override void OnDestroy()
    {
        if (rimPower.Changed)
        {
            foreach (var material in materialList)
            {
                rimPower.Update(material);
                rimExponential.Update(material);
            }
        }
        base.OnDestroy();
    }

    private void CreateValues()
    {
        if (rimPower.Value is null)
            rimPower = new MaterialPropertyAdapterValue_Float("_RimPower", 0f);
        if (rimExponential.Value is null)
            rimExponential = new MaterialPropertyAdapterValue_Float("_RimExponential", 0f);
    }
}
