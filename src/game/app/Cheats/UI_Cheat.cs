using Hearth;
using Hearth.Graph;

namespace Ostrel;

/// <summary>
/// The developer cheat panel: one page per kind of cheat behind a row of tabs. It hides itself when it is made and
/// shows the page last chosen, kept across openings.
/// </summary>
[Authored]
public class UI_Cheat : UIBase
{
    public enum ConfigType
    {
        Character = 0,
        Gold_Item = 1,
        Quest_Achieve = 2,
        Combat = 3,
        Event = 4,
        Contents = 5,
        Guild = 6,
        Rank = 7,
        Count = 8,
    }

    public static ConfigType m_lastConfigType = ConfigType.Character;

    /// <summary>The page of each kind, indexed by <see cref="ConfigType"/>.</summary>
    public SceneObject?[] m_uiConfigurations = new SceneObject?[(int)ConfigType.Count];

    /// <summary>The tab highlight of each kind.</summary>
    public SceneObject?[] m_uiHighlights = new SceneObject?[(int)ConfigType.Count];

    public override void OnAwake()
    {
        SceneObject.SetActive(false);
        RefreshUI();
    }

    public void OnClick_ConfigButton(ConfigType type)
    {
        m_lastConfigType = type;
        RefreshUI();
    }

    public void OnClick_Close() => SceneObject.SetActive(false);

    public void RefreshUI()
    {
        for (int i = 0; i < (int)ConfigType.Count; i++)
        {
            bool shown = i == (int)m_lastConfigType;
            var page = m_uiConfigurations.ElementAtOrDefault(i);
            if (page.IsAlive())
                page.SetActive(shown);
            var highlight = m_uiHighlights.ElementAtOrDefault(i);
            if (highlight.IsAlive())
                highlight.SetActive(shown);
        }
    }
}
