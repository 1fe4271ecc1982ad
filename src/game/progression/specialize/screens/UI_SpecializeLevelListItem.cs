using Hearth;
using Hearth.UI;

namespace Ostrel;

/// <summary>The label of one tier: its level, grey until reached, with a mark while the reached tier has nothing owned.</summary>
public class UI_SpecializeLevelListItem : UIBase
{
    public Label? m_txtLevel;
    public Image? m_AttentionImage;

    [Hearth.Graph.NotAuthored] public int m_LevelLimit;

    public int LevelLimit
    {
        get => m_LevelLimit;
        set
        {
            m_LevelLimit = value;
            if (m_txtLevel.IsAlive())
                m_txtLevel!.Text = "Lv" + value;
        }
    }

    public bool ConditionPass
    {
        set
        {
            if (m_txtLevel.IsAlive())
                m_txtLevel!.Color = value ? new Color(1f, 1f, 1f, 1f) : new Color(0.3f, 0.3f, 0.3f, 1f);
        }
    }

    public void CheckIndicator(int characterLevel) =>
        m_AttentionImage?.SceneObject.SetActive(characterLevel >= LevelLimit
            && IndicatorManager.SpecializeIndicatorInformation?.HasNotSelectedSpecialize(LevelLimit) == true);
}
