/*
 * Takes a skill ID for a slot through an empty method, so the slot does not remember it.
 */
using Hearth;
using Hearth.Graph;

namespace Ostrel;

[Authored]
public class UI_SkillSlot : Behaviour
{
    public void UpdateView(int skillID)
    {
    }
}
