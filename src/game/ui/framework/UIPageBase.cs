using System.Reflection;
using Hearth;
using Hearth.Tweening;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// A full-screen screen on the page stack. A page owns the UIs it loads and deletes them when it closes for the last
/// time; it decides whether the scene behind it is switched off, how it fades in and what the top bar shows.
/// </summary>
[UIPageBase.CurrencyView(CurrencyType.Gold, CurrencyType.UserCash, CurrencyType.CharacterCash)]
[UIPageBase.ShortcutView(ShortcutTypes.Exit, ShortcutTypes.Option, ShortcutTypes.Mail)]
public partial class UIPageBase
{
    public static readonly List<UIFrame.Layer> NOT_CULLING_LAYERS =
        [UIFrame.Layer.USER, UIFrame.Layer.SYSTEM, UIFrame.Layer.Tutorial, UIFrame.Layer.Fader];

    public static readonly List<UIFrame.SubLayer> NOT_CULLING_SUB_LAYERS =
        [UIFrame.SubLayer.PAGE, UIFrame.SubLayer.SYSTEM, UIFrame.SubLayer.POPUP, UIFrame.SubLayer.DIALOG];

    /// <summary>When set, the top bar's back button runs this instead of going back a page.</summary>
    public Action? OnPrevEvent;

    protected UIPageController? m_parent;
    protected readonly List<UIBase> m_listLoadedUIs = [];
    private int m_PageStackCount;

    /// <summary>Counts first openings, so a load requested by an earlier opening is told apart on arrival.</summary>
    private int m_openCount;

    public enum UIPageType
    {
        UIPage_Lobby = 0,
        UIPage_Mission = 1,
        UIPage_BattleMenu = 2,
        UIPage_RaidMain = 3,
        UIPage_RaidBossSelect = 4,
        UIPage_RaidMemberForm = 5,
        UIPage_SpecialDungeon = 6,
        UIPage_PVPBattle = 7,
        UIPage_Equipment = 8,
        UIPage_Shop = 9,
        UIPage_ArenaSetting = 10,
    }

    public enum UIFadeType
    {
        Black = 0,
        Clear = 1,
    }

    /// <summary>How many places the page holds in the stack.</summary>
    public int PageStackCount => m_PageStackCount;

    public IReadOnlyList<UIBase> LoadedUIs => m_listLoadedUIs;

    public virtual string GetTitleText() => "";

    public virtual bool BackCulling => true;

    public virtual UIFadeType OpenFade => UIFadeType.Black;

    public virtual UIFadeType ShowFade => UIFadeType.Black;

    public virtual bool ShowTopBar => true;

    public virtual bool ShowBackButton => true;

    public virtual CurrencyType[] GetViewingCurrencyTypes() =>
        GetType().GetCustomAttribute<CurrencyView>(inherit: true)?.CurrencyTypes ?? [];

    public virtual ShortcutTypes[] GetViewingShortcutTypes() =>
        GetType().GetCustomAttribute<ShortcutView>(inherit: true)?.ShortcutTypes ?? [];

    /// <summary>Fades the page in: a black flash that clears, or the whole UI fading in.</summary>
    protected virtual void OnOpen()
    {
        UIManager? manager = UIManager.instance;
        if (!manager.IsAlive())
            return;
        manager.UIFadeRestore();
        if (OpenFade == UIFadeType.Black)
            manager.Flash(UIFrame.Layer.Fader, Color.Black, 0, 0.5f);
        else
            manager.UIFadeIn(0.5f)?.OnComplete(ProcessBackCulling);
    }

    protected virtual void OnOpenEnd()
    {
    }

    protected virtual void OnClose()
    {
    }

    protected virtual void OnShow()
    {
        UIManager? manager = UIManager.instance;
        if (!manager.IsAlive())
            return;
        manager.UIFadeRestore();
        if (ShowFade == UIFadeType.Black)
            manager.Flash(UIFrame.Layer.Fader, Color.Black, 0, 0.5f);
        else
            manager.UIFadeIn(0.5f);
    }

    protected virtual void OnShowEnd()
    {
    }

    protected virtual void OnHide()
    {
    }

    public void Create(UIPageController controller) => m_parent = controller;

    public void Open()
    {
        m_PageStackCount++;
        if (m_PageStackCount > 1)
        {
            Show();
            return;
        }
        m_openCount++;
        m_listLoadedUIs.Clear();
        SetTitleDesc();
        ProcessBackCullingUI();
        OnOpen();
        UIManager? manager = UIManager.instance;
        if (IsBlurBackground() && manager.IsAlive())
        {
            if (BackCulling)
                manager.CreateBlurScreenShot(null);
            else
                ProcessBackCulling();
            manager.ShowBlurScreenShot(BackCulling);
        }
        else
        {
            ProcessBackCulling();
        }
        OnOpenEnd();
    }

    public void Show()
    {
        OnShow();
        SetTitleDesc();
        UIManager? manager = UIManager.instance;
        foreach (UIBase ui in m_listLoadedUIs)
        {
            if (!ui.IsAlive())
                continue;
            if (manager.IsAlive())
                manager.RaiseOpenUi(ui.Name);
            ui.SceneObject.SetActive(true);
        }
        if (IsBlurBackground() && manager.IsAlive())
            manager.ShowBlurScreenShot(BackCulling);
        ProcessBackCulling();
        ProcessBackCullingUI();
        OnShowEnd();
    }

    public void Hide()
    {
        OnHide();
        foreach (UIBase ui in m_listLoadedUIs)
        {
            if (ui.IsAlive())
                ui.SceneObject.SetActive(false);
        }
    }

    public void Close()
    {
        int before = m_PageStackCount;
        m_PageStackCount--;
        if (before > 1)
        {
            Hide();
            return;
        }
        UIManager? manager = UIManager.instance;
        if (IsBlurBackground() && BackCulling && manager.IsAlive())
        {
            manager.UIFadeRestore();
            manager.ReleaseBlurScreenShot();
        }
        OnClose();
        if (!manager.IsAlive())
            return;
        // A UI destroyed behind the page's back is only forgotten by the manager, so the rest still close.
        foreach (UIBase ui in m_listLoadedUIs)
            manager.Delete(ui.uiFrame);
    }

    public T? LoadUI<T>() where T : UIBase
    {
        UIManager? manager = UIManager.instance;
        T? ui = manager.IsAlive() ? manager.New<T>() : null;
        if (ui.IsAlive())
            m_listLoadedUIs.Add(ui);
        return ui;
    }

    public void LoadUIAsync<T>(OnLoadCompleteCallback? callback) where T : UIBase
    {
        UIManager? manager = UIManager.instance;
        if (!manager.IsAlive())
            return;
        int opening = m_openCount;
        manager.NewAsync<T>((path, created) =>
        {
            // A load that arrives after the page closed (or closed and opened again) belongs to no open page: it is
            // deleted at once, so it neither lingers on screen nor lands in the next opening's list.
            if (m_PageStackCount == 0 || opening != m_openCount)
            {
                if (created is UIBase late && late.IsAlive() && UIManager.instance.IsAlive())
                    UIManager.instance.Delete(late.uiFrame);
                return;
            }
            if (created is UIBase ui)
                m_listLoadedUIs.Add(ui);
            callback?.Invoke(path, created);
        });
    }

    public void AddLoadedUI<T>(T ui) where T : UIBase => m_listLoadedUIs.Add(ui);

    public T? GetUI<T>() where T : UIBase
    {
        foreach (UIBase ui in m_listLoadedUIs)
        {
            if (ui is T found && ui.IsAlive())
                return found;
        }
        return null;
    }

    public void SetTitleDesc()
    {
        UIManager? manager = UIManager.instance;
        UI_GameSystemTopBar? topBar = manager.IsAlive() ? manager.uiGameSystemTopBar : null;
        if (topBar.IsAlive())
            topBar.SetTitleTexts(GetTitleText(), m_parent?.GetPrevTitleText() ?? "");
    }

    private void ProcessBackCullingUI()
    {
        UIManager? manager = UIManager.instance;
        if (!manager.IsAlive())
            return;
        if (BackCulling)
        {
            manager.OffLayerExcept(NOT_CULLING_LAYERS);
            manager.OffSubLayerExcept(NOT_CULLING_SUB_LAYERS);
        }
        else
        {
            manager.OnLayerAll();
            manager.OnSubLayerAll();
        }
    }

    /// <summary>A covering page stops the scene from being drawn; another brings it back unless the camera is fading it.</summary>
    private void ProcessBackCulling()
    {
        SceneManager? scenes = SceneManager.instance;
        if (BackCulling)
        {
            if (scenes.IsAlive() && scenes.CameraSwitch.IsAlive())
                scenes.CameraSwitch.SetCullingMaskOff(true);
            return;
        }
        CameraController? camera = CameraController.instance;
        if (camera.IsAlive() && camera.IsFadingBackground)
        {
            camera.DoFadingBackground(true);
            return;
        }
        if (scenes.IsAlive() && scenes.CameraSwitch.IsAlive())
            scenes.CameraSwitch.SetCullingMaskOff(false);
    }

    private static bool IsBlurBackground()
    {
        GameApp? app = GameApp.instance;
        return app.IsAlive() && app.enableBlurBG;
    }
}
