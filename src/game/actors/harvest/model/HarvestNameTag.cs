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
    /// <summary>The name's glyph height in pixels, at 100 pixels a metre.</summary>
    public float m_nameSize = 26f;
    public Color32 m_nameColor = new(170, 235, 150, 255);

    // The scene text is made with the tag rather than kept in its template.
    protected override void OnCreate()
    {
        if (m_name.IsAlive())
            return;
        var node = new SceneObject("Name");
        node.Transform.SetParent(Transform, worldPositionStays: false);
        m_name = node.AddComponent<WorldText>();
        m_name.FontSize = m_nameSize;
        m_name.Bold = true;
        m_name.Color = m_nameColor;
        m_name.CastShadows = false;
    }

    /// <summary>Names the tag after the node's row and stands it at the node's name position; nodes do not move.</summary>
    public void SetHarvestObject(HarvestObject harvestObject)
    {
        if (m_name.IsAlive())
            m_name.Text = harvestObject.CurHarvestData?.Name ?? "";
        Transform.Position = harvestObject.GetNamePos();
    }
}
