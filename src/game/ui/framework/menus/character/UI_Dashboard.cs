/*
 * Shows the selected character and hosts its 3D preview. OnEnable starts CO_Init, which puts the
 * first preset in place, sets up the preview and the title and attaches the level and badge
 * listeners; it also subscribes to status, title and content limit changes. Messages lead back to
 * UpdateCharacterStatus or UpdateCharacterTitle, which read the selected character again instead
 * of using the values they are sent. Dispose undoes what CO_Init set up, and OnDisable calls it
 * before dropping its own subscriptions.
 */
using System.Collections;
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel.UI;

/// <summary>
/// The character dashboard of the lobby: realm emblem and background, level and nickname, class, attack and
/// defence, title, the 3D preview of the character, and buttons to character management, equipment, the collection
/// book and the public profile.
/// </summary>
[Authored]
public class UI_Dashboard : UIBase
{
    private const string NO_TITLE = "(칭호없음)";
    /// <summary>
    /// Position of the equipment button in m_menuPackages, the one that carries the inventory
    /// badge.
    /// </summary>
    private const int EQUIPMENT_BUTTON = 1;

    public Image? m_realm;
    public Image? m_realmBackground;
    public Label? m_levelAndJob;
    public Label? m_nickname;
    public Label? m_attackPointTotal;
    public Label? m_defencePointTotal;
    public Label? m_titleName;
    public UI_DashboardButton?[] m_menuPackages = [];

    /// <summary>
    /// Kept in fields and filled in OnAwake, so that adding and removing use the same delegates.
    /// </summary>
    private Action<long>? m_statusListener;
    private Action<long, int>? m_titleChangedListener;
    private Action<int>? m_titleAcquireListener;
    private Action? m_itemListListener;
    private Action<IndicatorState>? m_invenBadgeListener;

    public override void OnAwake()
    {
        m_statusListener = packetflow_StatusChanged;
        m_titleChangedListener = packetflow_TitleChanged;
        m_titleAcquireListener = packetflow_TitleAcquire;
        m_itemListListener = model_ChangedItemList;
        m_invenBadgeListener = OnInvenIndicatorStateChanged;
    }

    protected override void OnEnable()
    {
        StartTask(CO_Init());
        PacketFlow.OnStatusChanged += m_statusListener;
        PacketFlow_Title.OnTitleChanged += m_titleChangedListener;
        PacketFlow_Title.OnTitleAcquire += m_titleAcquireListener;
        CharacterTitleDataTable.instance.OnChangedItemList += m_itemListListener;
        SourceValueManager<ContentLimitInformation>.Bind(OnUpdateContentLimit, UserDataStorage.ContentLimitInfo, true);
    }

    protected override void OnDisable()
    {
        // Takes down the preview and the two listeners from CO_Init; the lines below undo only
        // what OnEnable attached itself.
        Dispose();
        // Removing the last handler gives null, so an empty one replaces it and the delegate stays
        // callable without a check.
        PacketFlow.OnStatusChanged = (Action<long>?)Delegate.Remove(PacketFlow.OnStatusChanged, m_statusListener) ?? (static _ => { });
        PacketFlow_Title.OnTitleChanged -= m_titleChangedListener;
        PacketFlow_Title.OnTitleAcquire -= m_titleAcquireListener;
        CharacterTitleDataTable.instance.OnChangedItemList -= m_itemListListener;
        SourceValueManager<ContentLimitInformation>.Unbind(OnUpdateContentLimit);
    }

    /// <summary>Without a selected character the panel stays as its layout left it.</summary>
    public IEnumerator CO_Init()
    {
        CharacterObjectData? selected = CharacterManager.GetSelectedCharacterObjectData();
        // Leaving here also skips the preview, the badge listener and the switching on of the
        // lobby scene, not just the texts.
        if (selected?.LevelChanged is null)
            yield break;
        // The preset goes first, because it can change the figures that UpdateCharacterStatus
        // shows once its listener is attached below.
        UpdateCharacterPreset();
        UpdatePreviewController();
        UpdateCharacterTitle();
        selected.LevelChanged.AddListenerDelegate(UpdateCharacterStatus, true, ParameterType.None);
        IndicatorManager.AddIndicatorStateChangeListener(IndicatorTarget.Inventory, m_invenBadgeListener, true);
        Main_Lobby.SetLobbySceneActive(true);
        // The only wait comes last, so the steps above run in one go without a frame between them.
        yield return WaitFrameEnd.Instance;
    }

    /// <summary>The dashboard always shows the first equipment preset, and every screen bound to the character redraws.</summary>
    public void UpdateCharacterPreset()
    {
        CharacterObjectData? selected = CharacterManager.GetSelectedCharacterObjectData();
        if (selected is null)
            return;
        // The preset is set only when it differs, but the recalculation and the notices below run
        // either way.
        if (selected.GetPresetIndex() != 0)
            selected.SetPresetIndex(0);
        // Recomputed before the notices go out, so that listeners reading the totals find values
        // that belong to preset 0.
        selected.CalcStatusCurrent();
        // The three notices reach different listeners: those of the character list, of the
        // selected index and of the inventory. The battle popup's UpdateInvenInfo hangs on the
        // last one, for example.
        CharacterManager.CharacterObjectDataList.NotifyValueChange(ParameterType.None);
        CharacterManager.SelectedCharacterIndex.NotifyValueChange(ParameterType.None);
        UserDataStorage.ItemInventoryInfo.NotifyValueChange(ParameterType.None);
    }

    public void UpdatePreviewController()
    {
        Main_Lobby? lobby = Main_Lobby.Instance;
        if (!lobby.IsAlive())
            return;
        // Without a live preview character null is passed on to both the placing and the preview
        // system.
        SceneObject? preview = lobby.PreviewCharacter.IsAlive() ? lobby.PreviewCharacter.SceneObject : null;
        // The character is moved to the lobby spot before the preview is enabled with the lobby's
        // camera and style.
        Main_Lobby.SetLocation(preview, lobby.Locations.LobbyCharacter);
        CrashReporter.LeaveBreadcrumb("PreviewController.Enable : UI_DashBoard.UpdatePreviewController");
        UIManager? manager = UIManager.instance;
        if (manager.IsAlive())
            manager.PreviewSystem.Enable(preview, lobby.Properties.Camera, lobby.Properties.CameraContainer,
                lobby.PreviewStyles.Lobby, AnimState.StandIdle, false);
    }

    /// <summary>Every value is read from the selected character; the level only says that it changed.</summary>
    public void UpdateCharacterStatus(int level, ParameterType param1)
    {
        CharacterObjectData? selected = CharacterManager.GetSelectedCharacterObjectData();
        if (selected is null)
            return;
        // The totals written below come from this recalculation, so it has to run before they are
        // read.
        selected.CalcStatusCurrent();
        CharacterDataRecord? record = CharacterDataTable.instance.GetItemFromPool(selected.CharacterTableIndex);
        if (m_realm.IsAlive())
            m_realm.Sprite = CharacterTitleText.ClassEmblem(selected, SceneObject);
        GameResourceManager? resources = GameResourceManager.instance;
        if (m_realmBackground.IsAlive() && resources.IsAlive())
        {
            // Realm 1 gets the empire background and other realms the alliance one. A character
            // without a record also gets the alliance background, as null is not equal to 1.
            string background = record?.Realm == 1 ? "CharacterTag_OpenEmpireLobby" : "CharacterTag_OpenAllianceLobby";
            m_realmBackground.Sprite = resources.GetSpriteFromPool(background, SceneObject);
        }
        // Go by the values here: m_levelAndJob receives the level and the character's nick, such
        // as Lv12 followed by the nick, while m_nickname receives the name from the character
        // table record.
        SetText(m_levelAndJob, string.Format(CultureInfo.InvariantCulture, "Lv{0} {1}", selected.Level, selected.CharacterNick));
        SetText(m_nickname, record?.Name ?? "");
        SetText(m_attackPointTotal, selected.TotalAttack.ToString("#,##0", CultureInfo.InvariantCulture));
        SetText(m_defencePointTotal, selected.TotalDefence.ToString("#,##0", CultureInfo.InvariantCulture));
    }

    public void UpdateCharacterTitle() => CharacterTitleText.Show(m_titleName, NO_TITLE);

    public void packetflow_StatusChanged(long characterNumber)
    {
        // The number in the message is not compared; a status message redraws the selected
        // character whoever it names. The level passed on only fills the listener's signature.
        if (CharacterManager.GetSelectedCharacterObjectData() is { } selected)
            UpdateCharacterStatus(selected.Level, ParameterType.None);
    }

    public void packetflow_TitleChanged(long characterNumber, int titleIndex) => UpdateCharacterTitle();

    public void packetflow_TitleAcquire(int titleIndex) => UpdateCharacterTitle();

    /// <summary>
    /// Title names are looked up in the title table, so a change to its list can change the text
    /// even when the character's title stays the same.
    /// </summary>
    public void model_ChangedItemList() => UpdateCharacterTitle();

    public void OnInvenIndicatorStateChanged(IndicatorState indicatorState)
    {
        // A layout with fewer than two buttons has no equipment slot, and the badge is then
        // dropped.
        if (m_menuPackages.Length <= EQUIPMENT_BUTTON)
            return;
        UI_DashboardButton? equipment = m_menuPackages[EQUIPMENT_BUTTON];
        if (equipment.IsAlive())
            equipment.SetIndicatorState(indicatorState);
    }

    public void OnUpdateContentLimit(ContentLimitInformation info, ParameterType param1)
    {
    }

    public void OnClickCharacters()
    {
        // Set before the page opens, so that the mode is already in place when the pages that
        // follow read it.
        UIPage_CreateCharacter.OpenType = UIPage_CreateCharacter.OpenTypes.CharacterManage;
        OpenPage<UIPage_CharacterSelect>();
    }

    public void OnClickEquipment() => OpenPage<UIPage_Inventory>();

    public void OnClickWiki() => OpenPage<UIPage_Wiki>();

    public void OnClickDetailInfo()
    {
        // Only sends the request for the public profile, with the character's user and character
        // numbers; nothing is opened here.
        if (CharacterManager.GetSelectedCharacterObjectData() is { } selected)
            PacketFlow_Friend.Send_CS_CharacterPublicInfo(selected.UserNumber, selected.CharacterNumber);
    }

    public void Dispose()
    {
        CrashReporter.LeaveBreadcrumb("PreviewController.Disable : UI_Dashboard.Dispose");
        UIManager? manager = UIManager.instance;
        if (manager.IsAlive())
            manager.PreviewSystem.Disable();
        IndicatorManager.RemoveIndicatorStateChangeListener(IndicatorTarget.Inventory, m_invenBadgeListener);
        // Looks up the selected character again, since the dashboard keeps no reference to it;
        // with none selected there is no level value to detach from.
        if (CharacterManager.GetSelectedCharacterObjectData()?.LevelChanged is { } level)
            level.RemoveListenerDelegate(UpdateCharacterStatus);
    }

    public override bool OnDownBackButton()
    {
        UIManager? manager = UIManager.instance;
        // Hands the back press to the top bar, so it follows the same order as the bar's own
        // button, and returns true whether or not a bar exists.
        if (manager.IsAlive() && manager.uiGameSystemTopBar.IsAlive())
            manager.uiGameSystemTopBar.OnClickPrevButton();
        return true;
    }

    private static void OpenPage<T>() where T : UIPageBase
    {
        UIManager? manager = UIManager.instance;
        // Without a live UI manager the press is dropped.
        if (manager.IsAlive())
            manager.PageController.Open<T>(true);
    }

    private static void SetText(Label? label, string text)
    {
        if (label.IsAlive())
            label.Text = text;
    }
}
