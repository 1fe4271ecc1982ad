using Hearth;
using Hearth.UI;

namespace Ostrel.Content.Layouts;

public static partial class Kit
{
    /// <summary>
    /// Fills the gauge's title, state, party and realm pieces, which a plain bar never shows, with hidden nodes so
    /// the gauge's layout references are all set.
    /// </summary>
    public static void UnusedGaugeParts(UI_Gauge gauge, SceneObject node)
    {
        gauge.m_TitleName = Hidden<Label>(node, "Title");
        gauge.m_StateDesc = Hidden<Label>(node, "StateDesc");
        gauge.m_FriendlyPartyText = Hidden<Label>(node, "FriendlyPartyText");
        gauge.m_EnemyPartyText = Hidden<Label>(node, "EnemyPartyText");
        gauge.m_IconRealm = Hidden<Image>(node, "Realm");
        gauge.m_IconHard = Hidden<Image>(node, "Hard").SceneObject;
        gauge.m_FriendlyParty = Hidden<Image>(node, "FriendlyParty").SceneObject;
        gauge.m_EnemyParty = Hidden<Image>(node, "EnemyParty").SceneObject;
        gauge.m_uiGaugeFlicker = Hidden<Image>(node, "Flicker").SceneObject;
    }

    /// <summary>A hidden child of <paramref name="parent"/> carrying a <typeparamref name="T"/>.</summary>
    public static T Hidden<T>(SceneObject parent, string name) where T : Component
    {
        var node = Node(name, typeof(T));
        node.Transform.SetParent(parent.Transform, worldPositionStays: false);
        node.SetActive(false);
        return node.GetComponent<T>()!;
    }
}
