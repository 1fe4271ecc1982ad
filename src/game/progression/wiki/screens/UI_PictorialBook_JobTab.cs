using Hearth;
using Hearth.UI;

namespace Ostrel;

/// <summary>One class tab of the collection book.</summary>
public class UI_PictorialBook_JobTab : UIBase
{
    public Label? m_jobName;
    public SceneObject? m_SelectedTag;

    public event Action<int>? OnSelectedJobAction;

    /// <summary>Reached from the tab's own button with the tab's class position.</summary>
    public void OnSelectedJob(int index)
    {
        if (OnSelectedJobAction is null)
            return;
        SelectTab(true);
        OnSelectedJobAction(index);
    }

    public void SelectTab(bool isSelected)
    {
        if (m_SelectedTag.IsAlive())
            m_SelectedTag!.SetActive(isSelected);
    }
}
