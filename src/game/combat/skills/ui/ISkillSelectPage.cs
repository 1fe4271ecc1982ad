namespace Ostrel.UI;

/// <summary>One page of the skill selection panel: the normal skills, or the specialisation skills.</summary>
public interface ISkillSelectPage
{
    UI_SkillSelect? Parent { get; set; }

    void Initialize(int selectSlotIndex);

    void Show();

    void Hide();

    void UpdateView();

    void ClearSelection();
}
