using Hearth;
using Hearth.UI;

namespace Ostrel;

/// <summary>The message line over the player or a boss: a state's description, and the link-combo notice.</summary>
public class UI_PlayerStatus_Message : UIBase
{
    public Label? m_StateDesc;
    public SceneObject? m_Combo;

    /// <summary>Sets the description and replays its show animation from the start.</summary>
    public void ShowStateDesc(string stateDesc)
    {
        if (!m_StateDesc.IsAlive())
            return;
        m_StateDesc!.Text = stateDesc;
        Replay(m_StateDesc.SceneObject);
    }

    public void ShowCombo()
    {
        if (m_Combo.IsAlive())
            Replay(m_Combo!);
    }

    /// <summary>At its home place, or off every screen.</summary>
    public void SetVisibleTo(bool visible)
    {
        if (thisRect.IsAlive())
            thisRect!.AnchoredPosition = visible ? System.Numerics.Vector2.Zero : UIManager.INVALID_POSITION;
    }

    private static void Replay(SceneObject node)
    {
        node.SetActive(false);
        node.SetActive(true);
    }
}
