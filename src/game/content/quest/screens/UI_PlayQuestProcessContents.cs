using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>One line of a quest step: the step in progress in full size, a done one smaller, grey and struck through.</summary>
public class UI_PlayQuestProcessContents : UIBase
{
    /// <summary>How much smaller a step that is not the one in progress is written.</summary>
    public const int SMALLER_FONT = 3;

    /// <summary>The strike line reaches a little past the text.</summary>
    public const float STRIKE_OVERHANG = 4;

    public static readonly Color DoneColor = new Color32(150, 150, 150, 255);

    public Label? m_questProcessDesc;
    public Image? m_completeLine;
    public SceneObject? m_targetMark;

    [NotAuthored] public int baseFontSize;

    public override void OnAwake()
    {
        base.OnAwake();
        if (m_questProcessDesc.IsAlive())
            baseFontSize = (int)m_questProcessDesc!.FontSize;
    }

    public void SetQuestProcessing()
    {
        if (m_questProcessDesc.IsAlive())
        {
            m_questProcessDesc!.FontSize = baseFontSize;
            m_questProcessDesc.Color = Color.White;
        }
        if (m_targetMark.IsAlive())
            m_targetMark!.SetActive(true);
    }

    public void SetQuestProcessDesc(string desc)
    {
        if (m_questProcessDesc.IsAlive())
        {
            m_questProcessDesc!.FontSize = baseFontSize - SMALLER_FONT;
            m_questProcessDesc.Text = desc;
            m_questProcessDesc.Color = DoneColor;
        }
        if (m_completeLine.IsAlive())
            m_completeLine!.SceneObject.SetActive(false);
    }

    public void SetCompleteQuestProcess()
    {
        if (m_questProcessDesc.IsAlive())
        {
            m_questProcessDesc!.FontSize = baseFontSize - SMALLER_FONT;
            m_questProcessDesc.Color = DoneColor;
        }
        if (m_completeLine.IsAlive() && m_questProcessDesc.IsAlive())
        {
            m_completeLine!.SceneObject.SetActive(true);
            RectTransform line = m_completeLine.RectTransform;
            line.SizeDelta = new System.Numerics.Vector2(m_questProcessDesc!.PreferredWidth + STRIKE_OVERHANG, line.SizeDelta.Y);
        }
        if (m_targetMark.IsAlive())
            m_targetMark!.SetActive(false);
    }
}
