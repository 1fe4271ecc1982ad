using Hearth;
using Hearth.Rendering;

namespace Ostrel;

/// <summary>
/// Pushes shader values to the materials of an object tree and switches a shader keyword on them while its value is
/// away from the default. Kinds say which keyword, which values and which materials.
/// </summary>
public abstract class MaterialPropertyAdapter : Behaviour
{
    protected bool propertyEnabled;

    protected readonly List<Material> materialList = [];

    /// <summary>The keyword switched with <see cref="Enabled"/>; empty for none.</summary>
    protected virtual string Keyword => "";

    /// <summary>Whether the keyword should be on; hides the component's own switch only inside the adapter family.</summary>
    protected new virtual bool Enabled => false;

    /// <summary>The materials the adapter drives, as last collected.</summary>
    public IReadOnlyList<Material> Materials => materialList;

    /// <summary>Forgets the materials; the next step switches the keyword on the new ones when needed.</summary>
    public virtual void ConnectMaterial()
    {
        materialList.Clear();
        propertyEnabled = false;
    }

    protected override void Update() => Step();

    /// <summary>A removed adapter takes its look along: the keyword it switched on goes off its materials.</summary>
    protected override void OnDestroy()
    {
        if (!propertyEnabled)
            return;
        propertyEnabled = false;
        var keyword = Keyword;
        if (keyword.Length == 0)
            return;
        foreach (var material in materialList)
            material.DisableKeyword(keyword);
    }

    protected virtual void Step()
    {
        bool enabled = Enabled;
        if (enabled == propertyEnabled)
            return;
        propertyEnabled = enabled;
        var keyword = Keyword;
        if (keyword.Length == 0)
            return;
        foreach (var material in materialList)
        {
            if (enabled)
                material.EnableKeyword(keyword);
            else
                material.DisableKeyword(keyword);
        }
    }
}
