using Hearth;
using Hearth.UI;

namespace Ostrel.UI;

/// <summary>One action slot of the selection screen: its skill icon, lock and opening level, selection frame and highlight.</summary>
public class UI_SkillSelectSlotItem : UIBase
{
    public int Index = -1;
    public Button? Button;
    public Image? ImageActive;
    public Image? ImageHighlight;
    public Image? ImageSkillIcon;
    public Image? ImageSkillLock;
    public Label? TextOpenLevel;

    public event Action<int> OnButtonClick = static _ => { };

    /// <summary>Turning it on restarts whatever the highlight plays; turning it off ends it.</summary>
    public bool Highlight
    {
        set
        {
            if (!ImageHighlight.IsAlive())
                return;
            ImageHighlight!.SceneObject.SetActive(!value);
            ImageHighlight.SceneObject.SetActive(value);
        }
    }

    public override void OnAwake()
    {
        base.OnAwake();
        Button?.OnClick.AddListener(RaiseClick);
    }

    protected override void OnDestroy()
    {
        Button?.OnClick.RemoveListener(RaiseClick);
        base.OnDestroy();
    }

    private void RaiseClick() => OnButtonClick(Index);
}
