/*
 * Takes a skill ID for the skill-up popup through an empty method, keeping nothing.
 */
using Hearth.Graph;

namespace Ostrel;

[Authored]
public class UI_SkillUp_Popup : UIBase
{
    public void UpdateView(int skillID)
    {
    }
}
