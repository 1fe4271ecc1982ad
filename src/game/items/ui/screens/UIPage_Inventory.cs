/*
 * Opens the character screen and stages the preview around it in one of two ways, depending on
 * whether the lobby scene is running. OnOpen locks the screen and starts an asynchronous load;
 * OnLoadCompleted activates the result, unlocks, enters lobby or field mode and then raises
 * OnLoadCompletedEvent. In the field the page also follows equipment changes. OnClose reverses the
 * camera, shadow, fade and layer changes and hides the preview objects.
 */
using Hearth;
using Hearth.Rendering;
using Ostrel;
using Ostrel.DataTypes;
using Ostrel.UI;

/// <summary>
/// The page that hosts the character screen and stages a preview of the selected character beside it: the lobby's
/// own character in the lobby, or in a field a preview character far from the field, in front of a backdrop, seen
/// by the preview camera while the field behind the UI is blacked out.
/// </summary>
[UIPageBase.CurrencyView(CurrencyType.Gold, CurrencyType.UserCash, CurrencyType.CharacterCash)]
[UIPageBase.ShortcutView(UIPageBase.ShortcutTypes.Exit, UIPageBase.ShortcutTypes.Option, UIPageBase.ShortcutTypes.Mail)]
public partial class UIPage_Inventory : UIPageBase
{
    public const string TITLE = "장비";

    public static readonly System.Numerics.Vector3 PREVIEW_POSITION = new(-1500, -1000, 0);
    /// <summary>
    /// Same x and y as the character, 5 units further along z.
    /// </summary>
    public static readonly System.Numerics.Vector3 BACKGROUND_POSITION = new(-1500, -1000, 5);

    /// <summary>
    /// Static, so the preview character outlasts one page and the next opening can refresh it
    /// instead of creating another.
    /// </summary>
    private static CharacterObject? m_FieldPreviewCharacterObject;
    private static LightShadows? m_LastShadows;
    private static SceneObject? m_FieldPreviewCharacterObjectBackground;

    /// <summary>
    /// Static fields outlive the pages, so the engine's reset has to drop them; otherwise they
    /// would keep pointing at objects from before it.
    /// </summary>
    static UIPage_Inventory() => Engine.RegisterReset(() =>
    {
        m_FieldPreviewCharacterObject = null;
        m_LastShadows = null;
        m_FieldPreviewCharacterObjectBackground = null;
    });

    public event Action<UI_CharacterInfo> OnLoadCompletedEvent = static _ => { };

    public static CharacterObject? FieldPreviewCharacterObject => m_FieldPreviewCharacterObject;

    public override string GetTitleText() => TITLE;

    public override bool BackCulling => false;

    /// <summary>
    /// Asked afresh at each use instead of being stored; without a living SceneManager the page
    /// behaves as in a field.
    /// </summary>
    private static bool InLobby => SceneManager.instance.IsAlive() && SceneManager.instance.IsLobbyScene();

    protected override void OnOpen()
    {
        var manager = UIManager.instance;
        var fader = manager.IsAlive() ? manager.Flash(UIFrame.Layer.Fader, null, 0, 0.5f) : null;
        if (fader.IsAlive())
            fader.Color = Color.Black;
        // Held until the load answers, so each way through OnLoadCompleted has to unlock.
        UI_ScreenLock.Lock((Action?)null);
        OnPrevEvent = OnClickPrev;
        LoadUIAsync<UI_CharacterInfo>(OnLoadCompleted);
    }

    public void OnLoadCompleted(string path, object? loaded)
    {
        // A failed load, another type or a screen already destroyed ends here: no staging, no
        // subscription and no completed event.
        if (loaded is not UI_CharacterInfo screen || !screen.IsAlive())
        {
            UI_ScreenLock.Unlock();
            return;
        }
        screen.SceneObject.SetActive(true);
        UI_ScreenLock.Unlock();
        if (InLobby)
        {
            SetLobbyInventoryMode();
        }
        else
        {
            SetFieldInventoryMode();
            // Subscribed in the field only. OnClose removes it in both modes, which is harmless
            // when it was never added.
            PacketFlow_Item.OnPlayerEquipChanged += OnPlayerEquipChanged;
        }
        // Raised after the staging, so listeners in a field can already use
        // FieldPreviewCharacterObject.
        OnLoadCompletedEvent(screen);
    }

    public void SetLobbyInventoryMode()
    {
        var lobby = Main_Lobby.Instance;
        var character = lobby.PreviewCharacter;
        var manager = UIManager.instance;
        if (!character.IsAlive() || !manager.IsAlive())
            return;
        Main_Lobby.SetLocation(character.SceneObject, lobby.Locations.LobbyCharacter);
        manager.PreviewSystem.Enable(character.SceneObject, lobby.Properties.Camera, lobby.Properties.CameraContainer,
            lobby.PreviewStyles.m_Inventory, AnimState.StandIdle, false);
        CrashReporter.LeaveBreadcrumb("UIPage_Inventory: lobby preview on");
    }

    public void SetFieldInventoryMode()
    {
        var camera = CameraController.instance;
        if (camera.IsAlive())
            camera.DoFadingBackground(true);
        HideCulledLayers();
        // Comes before the preview system is switched on, since that needs a living character to
        // start with.
        EnablePreviewCharacter(true);
        EnableBackground(true);
        EnableLightShadow(false);
        EnablePreviewCamera(true);
        EnablePreviewSystem(true);
    }

    private static void HideCulledLayers()
    {
        var manager = UIManager.instance;
        if (!manager.IsAlive())
            return;
        // Leaves on only the listed layers and sub-layers; OnClose turns them all on again.
        manager.OffLayerExcept(NOT_CULLING_LAYERS);
        manager.OffSubLayerExcept(NOT_CULLING_SUB_LAYERS);
    }

    protected override void OnOpenEnd()
    {
        if (InLobby)
            return;
        var camera = CameraController.instance;
        if (camera.IsAlive())
            camera.DoFadingBackground(true);
    }

    protected override void OnShow()
    {
        base.OnShow();
        // The lobby staging is applied again in full, while the field only hides its layers again
        // and leaves character, backdrop and camera alone.
        if (InLobby)
            SetLobbyInventoryMode();
        else
            HideCulledLayers();
    }

    protected override void OnShowEnd()
    {
        if (InLobby)
            return;
        var camera = CameraController.instance;
        if (camera.IsAlive())
            camera.DoFadingBackground(true);
        HideCulledLayers();
    }

    protected override void OnClose()
    {
        // Camera, shadows and fade are changed only by the field staging, so the lobby has nothing
        // to put back.
        if (!InLobby)
        {
            EnablePreviewCamera(false);
            EnableLightShadow(true);
            var camera = CameraController.instance;
            if (camera.IsAlive())
                camera.DoFadingBackground(false);
        }
        var manager = UIManager.instance;
        if (manager.IsAlive())
        {
            manager.OnLayerAll();
            manager.OnSubLayerAll();
        }
        // Stopped before the character is hidden. The character is deactivated, not destroyed, so
        // the next opening finds it.
        EnablePreviewSystem(false);
        if (m_FieldPreviewCharacterObject.IsAlive())
            m_FieldPreviewCharacterObject.SceneObject.SetActive(false);
        PacketFlow_Item.OnPlayerEquipChanged -= OnPlayerEquipChanged;
        if (m_FieldPreviewCharacterObjectBackground.IsAlive())
            m_FieldPreviewCharacterObjectBackground.SetActive(false);
    }

    public void OnClickPrev()
    {
        if (InLobby)
            EnablePreviewSystem(false);
        // The item popups have a frame of their own and would otherwise stay up after the page
        // goes back.
        UI_ItemInfoPopupBoth.HideAll();
        m_parent?.BackTo();
    }

    public void OnMovieSceneEnd()
    {
        // Stopped first, so the staging starts the preview again with refreshed parts. The
        // equipment subscription is made in OnLoadCompleted, so this does not add a second one.
        EnablePreviewSystem(false);
        SetFieldInventoryMode();
    }
}
