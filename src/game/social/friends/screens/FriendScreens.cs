using Hearth;

namespace Ostrel;

/// <summary>What the friend screens share: going back through the top bar and showing a tab's New tag.</summary>
internal static class FriendScreens
{
    /// <summary>The back key does what the top bar's back button does.</summary>
    public static bool PressTopBarBack()
    {
        var manager = UIManager.instance;
        var topBar = manager.IsAlive() ? manager.uiGameSystemTopBar : null;
        if (topBar.IsAlive())
            topBar.OnClickPrevButton();
        return true;
    }

    public static void SetTabNew(UI_TabControl? tabs, int index, bool isNew)
    {
        if (!tabs.IsAlive() || index < 0 || index >= tabs.TabButtonList.Count)
            return;
        var button = tabs.TabButtonList[index];
        if (button.IsAlive())
            button.SetNew(isNew);
    }

    /// <summary>Shows the selected tab's content and hides the others; a missing content is passed over.</summary>
    public static void ShowContent(SceneObject?[] contents, int tabIndex)
    {
        for (int i = 0; i < contents.Length; i++)
        {
            var content = contents[i];
            if (content.IsAlive())
                content.SetActive(i == tabIndex);
        }
    }
}
