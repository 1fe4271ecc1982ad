/*
 * Implements ISkillSelectPage for the specialize page, so a holder can drive it through that
 * interface. The page methods have empty bodies.
 */
namespace Ostrel.UI;

public class UI_SkillSelectPage_Specialize : UIBase, ISkillSelectPage
{
    /// <summary>
    /// Null until set from outside; Initialize does not assign it.
    /// </summary>
    public UI_SkillSelect? Parent { get; set; }

    public void Initialize(int selectSlotIndex)
    {
    }

    public void Show()
    {
    }

    public void Hide()
    {
    }

    public void UpdateView()
    {
    }

    public void ClearSelection()
    {
    }
}
