/*
 * Opens the skill window under a screen lock, then steers it by three static values: which inner
 * page, which selection screen and which preset. OnOpen starts the load and OnLoadCompleted does
 * the rest, so the values must be set before that callback runs. Being static, they outlive the
 * page.
 */
using Hearth;
using Ostrel.DataTypes;
using Ostrel.UI;
using Share;

namespace Ostrel;

/// <summary>
/// The skill management page. Its three opening parameters are set by a caller before it opens the page; the
/// selection screen and its preset return to their resting values after every load.
/// </summary>
[UIPageBase.CurrencyView(CurrencyType.Gold, CurrencyType.UserCash, CurrencyType.CharacterCash)]
[UIPageBase.ShortcutView(UIPageBase.ShortcutTypes.Exit, UIPageBase.ShortcutTypes.Option, UIPageBase.ShortcutTypes.Mail)]
public class UIPage_Skill : UIPageBase
{
    public const string TITLE = "스킬관리";
    public const string PREV_TITLE_SELECT = "캐릭터 상태";
    public const string PREV_TITLE_SET_EFFECT = "창고";

    public enum InnerPageTypes
    {
        Select = 0,
        SetEffect = 1,
    }

    public enum PanelTypes
    {
        None = 0,
        SelectSkill_Normal = 1,
        SelectSkill_Specialize = 2,
    }

    public static InnerPageTypes NextInnerPage { get; set; }

    public static PanelTypes PanelType { get; set; }

    public static E_PRESET_TYPE SelectPreset { get; set; }

    public override string GetTitleText() => TITLE;

    protected override void OnOpen()
    {
        base.OnOpen();
        // The matching unlock stands at the end of OnLoadCompleted, outside the window check, so a
        // load that yields no window still frees the screen.
        UI_ScreenLock.Lock((Action?)null);
        LoadUIAsync<UI_Skill>(OnLoadCompleted);
    }

    public void OnLoadCompleted(string path, object? loaded)
    {
        base.OnOpen();
        if (loaded is UI_Skill window && window.IsAlive())
        {
            window.SceneObject.SetActive(true);
            // NextInnerPage is not reset after the load, so it stays in force for later openings
            // until a caller sets it again.
            if (NextInnerPage == InnerPageTypes.SetEffect)
                window.ShowPanel_SetEffect();
            var manager = UIManager.instance;
            if (manager.IsAlive() && manager!.uiGameSystemTopBar.IsAlive())
                manager.uiGameSystemTopBar!.SetTitleTexts(TITLE, NextInnerPage == InnerPageTypes.SetEffect ? PREV_TITLE_SET_EFFECT : PREV_TITLE_SELECT);
            if (PanelType == PanelTypes.SelectSkill_Normal)
                window.OpenSkillSelect(SelectPreset, UI_SkillSelect.Pages.Normal);
            else if (PanelType == PanelTypes.SelectSkill_Specialize)
                window.OpenSkillSelect(SelectPreset, UI_SkillSelect.Pages.Specialize);
        }
        // Cleared even when no window came, or the next opening would jump to a selection screen
        // asked for earlier.
        PanelType = PanelTypes.None;
        SelectPreset = E_PRESET_TYPE.EXPLORATION;
        UI_ScreenLock.Unlock();
    }
}
