using Hearth;
using Hearth.UI;

namespace Ostrel.UI;

/// <summary>A row of a skill list: the pieces every such row shows, and a press on it that names its skill.</summary>
public abstract class SkillListItem : UIBase
{
    public Button? m_Button;
    public Image? m_ImageActive;
    public Image? m_ImageSkill;
    public Image? m_ImageLock;
    public Label? m_TextBoxName;
    public Label? m_TextBoxLevel;

    public event Action<int> OnClick = static _ => { };

    public int SkillIndex { get; set; }

    public override void OnAwake()
    {
        base.OnAwake();
        m_Button?.OnClick.AddListener(RaiseClick);
    }

    protected override void OnDestroy()
    {
        m_Button?.OnClick.RemoveListener(RaiseClick);
        base.OnDestroy();
    }

    private void RaiseClick() => OnClick(SkillIndex);
}
