namespace Ostrel.UI;

/// <summary>A panel hosted by the skill window, refreshed from the skill model.</summary>
public interface ISkillPanel
{
    UI_Skill? Owner { get; set; }

    void UpdateView();
}
