/*
 * Keeps one tooltip request (level, cooldown, texts and anchor kind) while the tooltip window
 * loads, then places the window over the matching HUD anchor. Show passes its values to the shared
 * instance, which stores them and starts the load, and OnLoaded reads them back. There is a single
 * set of fields, so a second request made before the first load ends replaces it, and both
 * callbacks then show the newer values.
 */
using Hearth;

namespace Ostrel;

/// <summary>Opens the skill tooltip over the HUD button it describes, once the tooltip window is loaded.</summary>
public sealed class SkillTooltipManager
{
    private static SkillTooltipManager? s_instance;

    private int m_level;
    private int m_cooltime;
    private string m_title = "";
    private string m_desc = "";
    private SkillTooltipPositionClassType m_type;

    public static SkillTooltipManager instance => s_instance ??= new SkillTooltipManager();

    public static void Show(int level, int cooltime, string title, string desc, SkillTooltipPositionClassType type) =>
        instance.Open(level, cooltime, title, desc, type);

    private void Open(int level, int cooltime, string title, string desc, SkillTooltipPositionClassType type)
    {
        m_level = level;
        m_cooltime = cooltime;
        m_title = title;
        m_desc = desc;
        m_type = type;
        var manager = UIManager.instance;
        if (manager.IsAlive())
            manager!.GetOrNewAsync<UI_Skill_Tooltip>(OnLoaded);
    }

    private void OnLoaded(string path, object? loaded)
    {
        // The manager is fetched again because it may have gone while the window loaded. If any
        // piece is missing, the tooltip is left unfilled.
        var manager = UIManager.instance;
        if (loaded is not UI_Skill_Tooltip tooltip || !tooltip.IsAlive() || !manager.IsAlive())
            return;
        var buttons = manager!.GetLoadedUI<UI_PlayActionButtons>();
        if (!buttons.IsAlive() || buttons!.SkillTooltipPositionInfo is not { } anchors || !anchors.IsAlive())
            return;
        if (anchors.GetRectTransform(m_type) is { } anchor && anchor.IsAlive())
            tooltip.UpdateView(m_level, m_cooltime, m_title, m_desc, anchor);
    }
}
