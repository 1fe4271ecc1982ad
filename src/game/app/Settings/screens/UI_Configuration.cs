using Hearth;
using Hearth.Graph;

namespace Ostrel;

/// <summary>The settings screen: a tab strip over its pages, opened on the graphics tab. The back key closes it.</summary>
[Authored]
[UIPrefabPath("UI_OptionSystem")]
public class UI_Configuration : UIBase
{
    public enum ConfigType
    {
        Graphic = 0,
        Game = 1,
        Sound = 2,
        Account = 3,
        Develop = 4,
        Count = 5,
    }

    /// <summary>The tab the screen opens on; nothing changes it.</summary>
    public static ConfigType m_lastConfigType = ConfigType.Graphic;

    /// <summary>The page objects, by tab index.</summary>
    public SceneObject?[] m_uiConfigurations = [];
    public UI_TabControl_Basic? m_uiTab;
    public SceneObject? m_DevelopObj;
    public SceneObject? m_btnDevelop;

    public override void OnAwake()
    {
        if (m_uiTab.IsAlive())
        {
            m_uiTab!.OnSelectTabEvent += OnSelectTab;
            m_uiTab.selected = 0;
        }
        if (m_btnDevelop.IsAlive())
            m_btnDevelop!.SetActive(false);
    }

    protected override void Start()
    {
        var index = (int)m_lastConfigType;
        if (m_uiTab.IsAlive())
            m_uiTab!.OnSelectTab(index);
        OnSelectTab(index);
    }

    protected override void OnDestroy()
    {
        if (m_uiTab.IsAlive())
            m_uiTab!.OnSelectTabEvent -= OnSelectTab;
    }

    /// <summary>Shows the page of the tab and hides the others; the developer page stays hidden whatever is chosen.</summary>
    public void OnSelectTab(int tabIndex)
    {
        if (tabIndex < 0 || tabIndex >= m_uiConfigurations.Length)
            return;
        for (var i = 0; i < m_uiConfigurations.Length; i++)
        {
            var page = m_uiConfigurations[i];
            if (page.IsAlive())
                page!.SetActive(i == tabIndex);
        }
        if (m_DevelopObj.IsAlive() && m_DevelopObj!.ActiveSelf)
            m_DevelopObj.SetActive(false);
    }

    public void OnClick_Develop()
    {
    }

    /// <summary>The close cross does what the back key does.</summary>
    public void OnClickClose() => Close();

    public override bool OnDownBackButton()
    {
        Close();
        return true;
    }
}
