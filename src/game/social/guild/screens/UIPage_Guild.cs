using Hearth;
using Hearth.Graph;
using Ostrel.DataTypes;
using Ostrel.UI;

namespace Ostrel;

/// <summary>The guild page, "길드": the joining screens without a guild, the guild's own screens with one.</summary>
[UIPageBase.CurrencyView(CurrencyType.Gold, CurrencyType.UserCash, CurrencyType.CharacterCash, CurrencyType.HonorPoint)]
public class UIPage_Guild : UIPageBase
{
    public const string TITLE = "길드";

    [NotAuthored] public UI_GuildSystem? uiGuildSystem;

    public override string GetTitleText() => TITLE;

    /// <summary>The UI camera stands as the main camera while the page is open; closing the page takes the tag off.</summary>
    protected override void OnOpen()
    {
        UI_ScreenLock.Lock((Action?)null);
        if (UIManager.instance.IsAlive())
            UIManager.instance.SetUICamTagToMain();
        LoadUIAsync<UI_GuildSystem>(OnLoadCompleted);
    }

    public void OnLoadCompleted(string path, object? loaded)
    {
        base.OnOpen();
        if (loaded is UI_GuildSystem system && system.IsAlive())
        {
            uiGuildSystem = system;
            OnPrevEvent = system.OnClickPrev;
            system.SceneObject.SetActive(true);
        }
        UI_ScreenLock.Unlock();
    }

    protected override void OnClose()
    {
        if (uiGuildSystem.IsAlive())
            uiGuildSystem.ClearSubUI();
        uiGuildSystem = null;
        OnPrevEvent = null;
        if (UIManager.instance.IsAlive())
            UIManager.instance.SetUICamTagRemove();
        base.OnClose();
    }
}
