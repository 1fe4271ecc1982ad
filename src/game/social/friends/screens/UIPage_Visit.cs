/*
 * Stages one character for inspection and tears the stage down again on closing.
 * SetFieldInventoryMode is the entry: it stores the data, builds the preview figure, opens the
 * page and then takes the lobby or the field path before filling the info panel. The figure, its
 * data, the backdrop and the panel are static, so one set is shared by the static Enable methods,
 * which can be called without a page instance. OnClose stops the preview, brings the layers back,
 * destroys the figure and hides the backdrop.
 */
using System.Numerics;
using Hearth;
using Hearth.Rendering;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// "상세 정보": one character, another player's or the player's own, as a turnable figure with its equipment and
/// stats. In a field a preview copy stands in a hidden corner of the scene before a backdrop and the camera turns to
/// it while the field is blacked out; in the lobby the lobby's own figure is swapped for it.
/// </summary>
public class UIPage_Visit : UIPageBase
{
    public const string TITLE = "상세 정보";

    public static readonly Vector3 PREVIEW_POSITION = new(-1500, -1000, 0);
    /// <summary>
    /// Same X and Y as the figure but 5 further along Z, which leaves a gap between figure and
    /// backdrop.
    /// </summary>
    public static readonly Vector3 BACKGROUND_POSITION = new(-1500, -1000, 5);
    public const float PREVIEW_ROTATION_DEGREES = 180;

    private static CharacterObject? m_FieldPreviewCharacterObject;
    private static CharacterObjectData? m_characterObjectData;
    /// <summary>
    /// Handed by reference to the shadow switch on both calls, so what the call that turns shadows
    /// off stores is there for the one that turns them on.
    /// </summary>
    private static LightShadows? m_LastShadows;
    private static SceneObject? m_FieldPreviewCharacterObjectBackground;
    private static UI_Friend_PlayerInfo? m_friendPlayerInfo;

    /// <summary>
    /// Statics outlive a page, so an engine reset drops these references; it only forgets the
    /// objects and destroys none of them.
    /// </summary>
    static UIPage_Visit() => Engine.RegisterReset(() =>
    {
        m_FieldPreviewCharacterObject = null;
        m_characterObjectData = null;
        m_LastShadows = null;
        m_FieldPreviewCharacterObjectBackground = null;
        m_friendPlayerInfo = null;
    });

    public static CharacterObject? FieldPreviewCharacterObject => m_FieldPreviewCharacterObject;

    public static CharacterObjectData? CharacterObjectData => m_characterObjectData;

    public override bool BackCulling => false;

    public override string GetTitleText() => TITLE;

    private static bool InLobby => SceneManager.instance.IsAlive() && SceneManager.instance.IsLobbyScene();

    protected override void OnOpen()
    {
        base.OnOpen();
        m_friendPlayerInfo = LoadUI<UI_Friend_PlayerInfo>();
        if (m_friendPlayerInfo.IsAlive())
            m_friendPlayerInfo.SceneObject.SetActive(true);
        OnPrevEvent = () => m_parent?.BackTo();
    }

    /// <summary>Stages the character and fills the panel; the page opens here when it is not the current one yet.</summary>
    public void SetFieldInventoryMode(CharacterObjectData data)
    {
        var manager = UIManager.instance;
        if (manager.IsAlive())
        {
            // Hides the layers outside the two exception lists; OnClose turns them all on again.
            manager.OffLayerExcept(NOT_CULLING_LAYERS);
            manager.OffSubLayerExcept(NOT_CULLING_SUB_LAYERS);
        }
        // Must be stored before the next call, which builds the figure from this field and not
        // from a parameter.
        m_characterObjectData = data;
        EnablePreviewCharacter(true);
        if (manager.IsAlive())
            manager.PageController.Open<UIPage_Visit>(true);
        EnableLightShadow(false);
        if (InLobby)
        {
            StageInLobby(data);
        }
        else
        {
            var camera = CameraController.instance;
            if (camera.IsAlive())
                camera.DoFadingBackground(true);
            EnablePreviewCamera(true);
            EnablePreviewSystem(true);
            EnableBackground(true);
        }
        // Another player's character empties the currency bar. A missing account or realm gives
        // null, which equals no user number, so the bar is emptied then too.
        if (data.UserNumber != UserDataStorage.AccountInfo.Value?.SelectedRealm?.UserNumber && manager.IsAlive())
            manager.uiGameSystemTopBar?.currencyCollection?.UpdateCurrencyOrder([]);
        // Filled last because the panel is loaded by OnOpen, which the page opening above leads
        // to; without a live panel the fill is skipped.
        if (m_friendPlayerInfo.IsAlive())
            m_friendPlayerInfo.UpdateView(data);
    }

    private static void StageInLobby(CharacterObjectData data)
    {
        var lobby = Main_Lobby.Instance;
        var manager = UIManager.instance;
        if (!lobby.IsAlive() || !manager.IsAlive())
            return;
        lobby.ExchangeView_PreviewCharacter(data);
        // Read only after the exchange, so that the figure placed and turned below is the one
        // showing the given data.
        var figure = lobby.PreviewCharacter;
        if (!figure.IsAlive())
            return;
        Main_Lobby.SetLocation(figure.SceneObject, lobby.Locations.LobbyCharacter);
        manager.PreviewSystem.Enable(figure.SceneObject, lobby.Properties.Camera, lobby.Properties.CameraContainer,
            lobby.PreviewStyles.m_Inventory, AnimState.StandIdle, false);
        CrashReporter.LeaveBreadcrumb("UIPage_Visit: lobby preview on");
    }

    protected override void OnClose()
    {
        var manager = UIManager.instance;
        if (m_friendPlayerInfo.IsAlive() && manager.IsAlive())
            manager.Delete(m_friendPlayerInfo.uiFrame);
        // Stopped before the figure is destroyed further down, so the preview controller does not
        // go on turning a dead object. This call serves the lobby as well as the field.
        FieldPreviewStage.StopPreview("UIPage_Visit: preview off");
        // Only the field path turned the camera and faded the background, so only there are they
        // turned back.
        if (!InLobby)
        {
            EnablePreviewCamera(false);
            EnableLightShadow(true);
            var camera = CameraController.instance;
            if (camera.IsAlive())
                camera.DoFadingBackground(false);
        }
        if (manager.IsAlive())
        {
            manager.OnLayerAll();
            manager.OnSubLayerAll();
        }
        EnablePreviewSystem(false);
        EnablePreviewCharacter(false);
        EnableBackground(false);
        m_friendPlayerInfo = null;
    }

    public static void EnablePreviewCamera(bool enable) => FieldPreviewStage.AimCamera(enable);

    public static void EnableLightShadow(bool enable) => FieldPreviewStage.SwitchShadows(enable, ref m_LastShadows);

    /// <summary>The preview controller turns the preview character with the style of its class.</summary>
    public static void EnablePreviewSystem(bool enable)
    {
        // Turning on needs a live figure, so EnablePreviewCharacter(true) has to come first;
        // without one nothing starts. Turning off needs none.
        if (!enable)
            FieldPreviewStage.StopPreview("UIPage_Visit: field preview off");
        else if (m_FieldPreviewCharacterObject.IsAlive())
            FieldPreviewStage.StartPreview(m_FieldPreviewCharacterObject, GetPreviewCharacterStyle(m_FieldPreviewCharacterObject.CharacterData.CharacterTableIndex),
                "UIPage_Visit: field preview on");
    }

    public static void EnablePreviewCharacter(bool enable)
    {
        if (!enable)
        {
            if (m_FieldPreviewCharacterObject.IsAlive())
                CharacterManager.DestroyCharacter(m_FieldPreviewCharacterObject.SceneObject);
            // Cleared even when the object was already dead, so that FieldPreviewCharacterObject
            // does not hand out a stale reference.
            m_FieldPreviewCharacterObject = null;
            return;
        }
        // A page that shows a second character while open stages only that one.
        if (m_FieldPreviewCharacterObject.IsAlive())
            CharacterManager.DestroyCharacter(m_FieldPreviewCharacterObject.SceneObject);
        // Without stored data the field becomes null and the placing below is skipped.
        m_FieldPreviewCharacterObject = m_characterObjectData is null ? null
            : CharacterManager.CreateCharacter(m_characterObjectData, CharacterTypes.FieldPreview, false);
        if (!m_FieldPreviewCharacterObject.IsAlive())
            return;
        m_FieldPreviewCharacterObject.Transform.Position = PREVIEW_POSITION;
        // The rotation takes radians: 180 * π / 180 = π, a half turn about the vertical axis.
        m_FieldPreviewCharacterObject.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, PREVIEW_ROTATION_DEGREES * MathF.PI / 180);
    }

    public static void EnableBackground(bool enable)
    {
        // The backdrop is hidden, not destroyed, when turned off. The field keeps it and is passed
        // by reference, so the next showing can find it again.
        if (enable)
            FieldPreviewStage.ShowBackground(ref m_FieldPreviewCharacterObjectBackground, BACKGROUND_POSITION);
        else if (m_FieldPreviewCharacterObjectBackground.IsAlive())
            m_FieldPreviewCharacterObjectBackground.SetActive(false);
    }

    /// <summary>
    /// The default style is passed as a function, so building it is left to StyleFor.
    /// </summary>
    public static PreviewStyles GetPreviewCharacterStyle(int characterIndex) =>
        FieldPreviewStage.StyleFor(characterIndex, static () => FieldPreviewStage.DefaultStyle(swipeYWithOneFinger: false));
}
