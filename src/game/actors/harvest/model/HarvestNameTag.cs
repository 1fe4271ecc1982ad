using Hearth;
using Hearth.Graph;
using Hearth.Rendering;

namespace Ostrel;

/// <summary>The name floating over a harvest node that an accepted quest asks for.</summary>
[Authored]
public class HarvestNameTag : Behaviour
{
    public const string TEMPLATE_PATH = "UI/Prefab/HarvestNameTag";

    [NotAuthored] public WorldText? m_name;
    public NameTagLook m_look = new() { m_size = 26f, m_color = new(170, 235, 150, 255) };

    // The scene text is made with the tag rather than kept in its template.
    protected override void OnCreate()
    {
        if (m_name.IsAlive())
            return;
        m_name = m_look.CreateText(Transform);
    }

    /// <summary>Names the tag after the node's row and stands it at the node's name position; nodes do not move.</summary>
    public void SetHarvestObject(HarvestObject harvestObject)
    {
        if (m_name.IsAlive())
            m_name.Text = harvestObject.CurHarvestData?.Name ?? "";
        Transform.Position = harvestObject.GetNamePos();
    }
}
