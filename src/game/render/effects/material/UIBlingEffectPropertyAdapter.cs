/*
 * Start creates the value and collects the graphics' materials; later steps push the factor to
 * them only when it has moved.
 */
using Hearth.Graph;

namespace Ostrel;

/// <summary>A shine across UI graphics: the target status display tweens <see cref="factor"/>; no keyword is switched.</summary>
[Authored]
public class UIBlingEffectPropertyAdapter : MaterialPropertyAdapter
{
    public MaterialPropertyAdapterValue_Float factor;

    protected override bool Enabled => factor.Enabled;

    protected override void Start()
    {
        // Discards any factor set before Start.
        factor = new MaterialPropertyAdapterValue_Float("_Factor", 0f);
        ConnectMaterial();
    }

    public override void ConnectMaterial()
    {
        base.ConnectMaterial();
        // With no value yet, the list stays empty until Start connects again.
        if (factor.Value is null)
            return;
        factor.ConnectMeshMaterial(SceneObject, materialList);
        // Step pushes only changes, so newly collected materials need the present factor here.
        foreach (var material in materialList)
            factor.Update(material);
    }

    protected override void Step()
    {
        base.Step();
        if (!factor.Changed)
            return;
        foreach (var material in materialList)
            factor.Update(material);
    }
}
