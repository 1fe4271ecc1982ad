/*
 * Runs the screen from set-up to teardown. OnAwake builds the model, dresses the buttons, requests
 * the previews and binds the account data; OnEnable takes the realm from the page, chooses a
 * starting class and draws it. OnDisable ends what belongs to one showing, and OnDestroy releases
 * what OnAwake set up. The selected realm and class, m_ClassChosen and m_DoNotDiablePrevewSystem
 * are shared with the button handlers, which change them between these calls.
 */
using Hearth;
using Hearth.Rendering;
using Hearth.UI;
using Ostrel.DataTypes;
using Ostrel.Platform;
using static Ostrel.LobbyUi;

namespace Ostrel;

public partial class UI_CharacterCreate
{
    private const string ERROR_TEXT = "알 수 없는 에러";
    private const string RETRY_TEXT = "다시 시도하시겠습니까?";
    /// <summary>
    /// Shown when StartingCharacterIndex finds no class to start on.
    /// </summary>
    private const int DEFAULT_CLASS_REALM1 = SystemDefine.CharacterID.Guardian;
    private const int DEFAULT_CLASS_REALM2 = SystemDefine.CharacterID.Archer;

    public override void OnAwake()
    {
        WireButtons();
        // Needed by the steps below, which read the classes from it. The account binding comes
        // last because userData_Changed reads the model as well.
        m_Model = new Model();
        SetPortraits();
        foreach (var row in ClassesInRealmOrder())
            SetAnimationState(m_Model.GetCharacterObject(row.Index), AnimState.StandIdle);
        PreloadPreviews();
        SourceValueManager<AccountInformation>.Bind(userData_Changed, UserDataStorage.AccountInfo, true);
    }

    private void WireButtons()
    {
        // Handlers are paired with buttons by position. The skill loop stops at the shorter list,
        // but the class loop does not check, so the panel must supply at least six buttons: realm
        // 1's at 0 to 2, then realm 2's at 3 to 5.
        var info = m_PanelCharacterInfo;
        Listen(info.ButtonCreate, btnCreate_Click);
        Listen(info.ButtonSelect, btnSelect_Click);
        Action[] skills = [btnSkill01_Click, btnSkill02_Click, btnSkill03_Click, btnSkill04_Click];
        for (int i = 0; i < skills.Length && i < info.ButtonSkills.Length; i++)
            Listen(info.ButtonSkills[i], skills[i]);
        Action[] classes =
        [
            btnRealm1Character1_Click, btnRealm1Character2_Click, btnRealm1Character3_Click,
            btnRealm2Character1_Click, btnRealm2Character2_Click, btnRealm2Character3_Click,
        ];
        var buttons = m_PanelSelectCharacter.All;
        for (int i = 0; i < classes.Length; i++)
            Listen(buttons[i].Button, classes[i]);
    }

    /// <summary>A realm with fewer than three classes cannot fill its buttons: the player is sent back to start-up.</summary>
    private void SetPortraits()
    {
        // Too few classes make the list index throw, and a button without a portrait image throws
        // in SetPortrait; both end in the same message. OnAwake carries on after the catch.
        try
        {
            var buttons = m_PanelSelectCharacter.All;
            for (int k = 0; k < 3; k++)
            {
                SetPortrait(buttons[k], m_Model.Realm1CharacterDatas[k]);
                // Realm 2's buttons follow realm 1's three, so k = 1 fills buttons 1 and 4.
                SetPortrait(buttons[k + 3], m_Model.Realm2CharacterDatas[k]);
            }
        }
        catch (Exception e)
        {
            CrashReporter.LeaveBreadcrumb("CharacterDataTable.GetAll().Count : " + CharacterDataTable.instance.GetAll().Count);
            CrashReporter.LogHandledException(e);
            UtilCode.ShowErrorAndGoIntro(ERROR_TEXT + "\n" + RETRY_TEXT);
        }
    }

    private static void SetPortrait(ButtonChracter button, CharacterDataRecord row)
    {
        var image = button.ImageIcon ?? throw new InvalidOperationException("a class button has no portrait");
        image.Sprite = PoolSprite(row.IconClassPortrait, image.SceneObject);
    }

    private IEnumerable<CharacterDataRecord> ClassesInRealmOrder() => m_Model.Realm1CharacterDatas.Concat(m_Model.Realm2CharacterDatas);

    /// <summary>Every class's preview effects, resources and cutscene are asked for once, at once.</summary>
    private void PreloadPreviews()
    {
        var resources = GameResourceManager.instance;
        var movies = MovieSceneManager.instance;
        foreach (var row in ClassesInRealmOrder())
        {
            EffectManager.PreLoadCharacterPreviewEffects(row.Index, LOAD_PRIORITY.IMMEDIATELY);
            if (resources.IsAlive())
                resources.PreLoadCharacterPreviewResources(row.Index, LOAD_PRIORITY.IMMEDIATELY);
            var resource = new MovieSceneResouce();
            // Stored under the class index even when no movie manager is alive. OnDestroy hands
            // these same objects to ClearPools, so an entry dropped earlier would not be cleared
            // there.
            m_Model.MovieSceneResources[row.Index] = resource;
            if (movies.IsAlive())
                movies.LoadMovieSceneResources(row.RefPreviewMovieScene, resource, null);
        }
    }

    protected override void OnEnable()
    {
        OfferwallHandler.instance.RequestPlacementSelectCharacter();
        MainCameraSwitch.OnMainCameraChangedEvent += OnMainCameraChanged;
        // Set before StartingCharacterIndex runs, which uses it to choose the realm's class list.
        m_SelectedRealmIndex = UIPage_CreateCharacter.VisibleRealmIndex;
        // Each showing starts with no pick by the player, so a character list that arrives late
        // can still move the screen to another class.
        m_ClassChosen = false;
        int start = StartingCharacterIndex();
        // While no realm is chosen nothing is drawn and the selected class stays as it was; the
        // camera subscription above holds until OnDisable.
        if (m_SelectedRealmIndex is not (1 or 2))
            return;
        // For example, in realm 2 with no characters and a last played class from realm 1, start
        // is 0 and the realm 2 default is used.
        m_SelectedCharacterIndex = start >= 1 ? start : m_SelectedRealmIndex == 1 ? DEFAULT_CLASS_REALM1 : DEFAULT_CLASS_REALM2;
        Show(m_Panels.Realm1, m_SelectedRealmIndex == 1);
        Show(realm1Effect, m_SelectedRealmIndex == 1);
        Show(m_Panels.Realm2, m_SelectedRealmIndex == 2);
        Show(realm2Effect, m_SelectedRealmIndex == 2);
        UpdateButtonImage();
        HideSkillDescription();
        UpdateView(m_SelectedRealmIndex, m_SelectedCharacterIndex, true, false);
    }

    /// <summary>
    /// The last class played, else the account's first character's; 0 or less when there is neither. The last class
    /// is kept on the device for the account, so it may be a class of the other realm: the shown realm has no
    /// character of it and no button for it, and the screen would offer to create it here, so it counts as none.
    /// </summary>
    private int StartingCharacterIndex()
    {
        List<CharacterDataRecord> realmClasses = m_SelectedRealmIndex switch
        {
            1 => m_Model.Realm1CharacterDatas,
            2 => m_Model.Realm2CharacterDatas,
            _ => [],
        };
        int index = UserDataStorage.AccountLocalInfo.LastPlayCharacterIndex;
        // Setting 0 makes the test below fall through to the account's first character. With no
        // realm chosen the list is empty, so the last played class is always dropped.
        if (!realmClasses.Exists(row => row.Index == index))
            index = 0;
        var characters = CharacterManager.CharacterObjectDataList.Value;
        if (index < 1 && characters.Count > 0)
            index = characters[0].CharacterTableIndex;
        return index;
    }

    private void HideSkillDescription()
    {
        // Puts the skill area in its state before a skill is pressed: no cooldown gauges, and the
        // general text in place of a skill's title and description.
        foreach (var gauge in m_CoolTimeUI)
            gauge.SetActive(false);
        var info = m_PanelCharacterInfo;
        Show(info.TextSkillPlayable, true);
        Show(info.TextSkilTitle, false);
        Show(info.TextSkillDesc, false);
    }

    /// <summary>
    /// Uses the class selected at the moment of the switch, so the new camera does not keep an
    /// earlier class as its target.
    /// </summary>
    private void OnMainCameraChanged(Camera camera) => UpdateDOFTarget(camera, m_SelectedCharacterIndex);

    protected override void OnDisable()
    {
        MainCameraSwitch.OnMainCameraChangedEvent -= OnMainCameraChanged;
        // Hiding the screen while a class is still being staged must clear the fader, since
        // btnCreate_Click ignores presses for as long as the fader is enabled.
        if (m_StagingTask is not null)
            ClearStagingFader();
        // btnCreate_Click sets this flag just before hiding the screen, so the preview system
        // keeps running for the customisation screen. The reset below makes it count for one
        // hiding only; the next one disables the system again.
        if (!m_DoNotDiablePrevewSystem)
        {
            CrashReporter.LeaveBreadcrumb("PreviewController.Disable : UI_CharacterCreate.OnDisable");
            var manager = UIManager.instance;
            if (manager.IsAlive())
                manager.PreviewSystem.Disable();
        }
        m_DoNotDiablePrevewSystem = false;
    }

    protected override void OnDestroy()
    {
        MainCameraSwitch.OnMainCameraChangedEvent -= OnMainCameraChanged;
        SourceValueManager<AccountInformation>.Unbind(userData_Changed);
        UnwireButtons();
        var movies = MovieSceneManager.instance;
        // The model is null if OnAwake did not get as far as building it. Only the movie pools
        // depend on this check, so clean-up that must always happen belongs above it.
        if (m_Model is null || !movies.IsAlive())
            return;
        movies.ClearPools(m_Model.MovieSceneResources.Values);
    }

    private static void Listen(Button? button, Action handler)
    {
        if (button.IsAlive())
            button.OnClick.AddListener(handler);
    }

    private static void Unlisten(Button? button)
    {
        // Drops every listener added in code to the button, not just the one from Listen, so a
        // handler attached elsewhere goes too.
        if (button.IsAlive())
            button.OnClick.RemoveAllListeners();
    }

    private void UnwireButtons()
    {
        var info = m_PanelCharacterInfo;
        Unlisten(info.ButtonCreate);
        Unlisten(info.ButtonSelect);
        foreach (var button in info.ButtonSkills)
            Unlisten(button);
        foreach (var button in m_PanelSelectCharacter.All)
            Unlisten(button.Button);
    }
}
