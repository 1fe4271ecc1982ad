/*
 * Keeps the current preview character in m_PreviewCharacter and hands its scene object to the UI's
 * preview system after a change. Creation registers for character list changes, enabling places
 * the character and follows the main camera, and disabling stops only the camera.
 * ExchangeView_PreviewCharacter parks the lobby's character in the preview system and
 * Recover_PreviewCharacter fetches it from there, so an exchange must be followed by its recovery
 * before the next one.
 */
using Hearth;
using Hearth.Rendering;

namespace Ostrel;

/// <summary>The preview character: rebuilt from the selected character whenever the account's characters change.</summary>
public partial class Main_Lobby
{
    protected override void OnCreate()
    {
        // Stays registered until OnDestroy, so a list change rebuilds the preview even while the
        // lobby is disabled.
        CharacterManager.CharacterObjectDataList.AddListenerDelegate(OnCharacterListChanged, true, ParameterType.None);
        nowCreated = true;
    }

    protected override void OnEnable()
    {
        // The first enable after creation skips the rebuild; the flag is cleared below, so a
        // second enable rebuilds.
        if (!nowCreated)
            UpdateView_PreviewCharacter();
        // Comes after the rebuild, because a character made with no predecessor has no place to
        // copy and gets it here.
        SetLocation(PreviewObject(), m_Locations.LobbyCharacter);
        MainCameraSwitch.OnMainCameraChangedEvent += OnMainCameraChanged;
        nowCreated = false;
    }

    protected override void OnDisable() => MainCameraSwitch.OnMainCameraChangedEvent -= OnMainCameraChanged;

    protected override void OnDestroy()
    {
        MainCameraSwitch.OnMainCameraChangedEvent -= OnMainCameraChanged;
        CharacterManager.CharacterObjectDataList.RemoveListenerDelegate(OnCharacterListChanged);
        // Another lobby that has since taken over m_Instance keeps it.
        if (m_Instance == this)
            m_Instance = null;
    }

    private void OnCharacterListChanged(List<CharacterObjectData> list, ParameterType param1) => UpdateView_PreviewCharacter();

    private void OnMainCameraChanged(Camera mainCamera) => m_Properties.m_Camera = mainCamera;

    /// <summary>A new preview of the selected character takes the old one's place, standing idle.</summary>
    public void UpdateView_PreviewCharacter()
    {
        var selected = CharacterManager.GetSelectedCharacterObjectData();
        var created = selected is null ? null : CharacterManager.CreateCharacter(selected, CharacterTypes.Preview, true);
        // The place is read before the old preview is destroyed below. With no character selected,
        // created is null: nothing is copied, the old preview still goes and the preview system is
        // given null.
        if (m_PreviewCharacter.IsAlive() && created.IsAlive())
        {
            created!.Transform.LocalPosition = m_PreviewCharacter!.Transform.LocalPosition;
            created.Transform.LocalRotation = m_PreviewCharacter.Transform.LocalRotation;
        }
        if (m_PreviewCharacter.IsAlive())
            EngineObject.DestroyImmediate(m_PreviewCharacter!.SceneObject);
        m_PreviewCharacter = created;
        if (PreviewSystem() is { } preview)
            preview.PreviewObject = PreviewObject();
        StandIdle(m_PreviewCharacter, setState: true);
    }

    /// <summary>Shows another character in the preview's place for a while; the lobby's own is hidden, not destroyed.</summary>
    public void ExchangeView_PreviewCharacter(CharacterObjectData characterObjectData)
    {
        var preview = PreviewSystem();
        var original = m_PreviewCharacter;
        // Saved before m_PreviewCharacter is replaced, since Recover_PreviewCharacter has no other
        // way back to the hidden character.
        if (preview is not null)
            preview.OriginalPreviewObject = PreviewObject();
        if (original.IsAlive())
            original!.SceneObject.SetActive(false);
        var created = CharacterManager.CreateCharacter(characterObjectData, CharacterTypes.Preview, false);
        if (created.IsAlive() && original.IsAlive())
        {
            created!.Transform.LocalPosition = original!.Transform.LocalPosition;
            created.Transform.LocalRotation = original.Transform.LocalRotation;
        }
        StandIdle(created, setState: true);
        m_PreviewCharacter = created;
        if (preview is not null)
            preview.PreviewObject = PreviewObject();
    }

    /// <summary>Puts the lobby's own character back in place of the exchanged one.</summary>
    public void Recover_PreviewCharacter()
    {
        if (m_PreviewCharacter.IsAlive())
            CharacterManager.DestroyCharacter(m_PreviewCharacter!.SceneObject);
        var preview = PreviewSystem();
        // Without a preview system there is no saved original, so m_PreviewCharacter ends up null.
        var original = preview?.OriginalPreviewObject;
        m_PreviewCharacter = original.IsAlive() ? original!.GetComponent<CharacterObject>() : null;
        if (original.IsAlive())
            original!.SetActive(true);
        if (preview is not null)
            preview.PreviewObject = original;
        StandIdle(m_PreviewCharacter, setState: false);
    }

    private SceneObject? PreviewObject() => m_PreviewCharacter.IsAlive() ? m_PreviewCharacter!.SceneObject : null;

    private static PreviewController? PreviewSystem()
    {
        var ui = UIManager.instance;
        return ui.IsAlive() ? ui!.PreviewSystem : null;
    }

    private static void StandIdle(CharacterObject? character, bool setState)
    {
        if (!character.IsAlive() || character!.Controllers?.AnimationController is not { } animation)
            return;
        // Recovery passes false and fires only the trigger; a newly created character gets the
        // state first and then the trigger.
        if (setState)
            animation.SetAnimState(AnimState.StandIdle);
        animation.SetAnimaionTrigger(AnimationController.AnimationTriggerTypes.StandIdleTrigger);
    }
}
