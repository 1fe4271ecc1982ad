/*
 * Lets tutorial data call a fixed set of operations by name, covering play mode, quests, interface
 * layers, blur and a few panels. RunScript looks the name up in a table of delegates, which pass
 * the step's pieces on to the operations that take them. Operations act on managers and screens
 * that may be absent, and then skip that part. Fields shared with the rest of the class record
 * what was changed: layers and sublayers switched off, blur, and the quest that StopQuest set
 * aside for RestoreQuest.
 */
using Hearth;
using Hearth.UI;

namespace Ostrel;

/// <summary>The operations a script step may call by name, and the delayed pointer release of the input mask.</summary>
public partial class TutorialManager
{
    /// <summary>The script operations by name: exactly the marked ones, with or without the step's remaining pieces.</summary>
    private static readonly Dictionary<string, Action<TutorialManager, string[]?>> s_scripts = new(StringComparer.Ordinal)
    {
        [nameof(AutoHideUiBlock)] = static (m, _) => m.AutoHideUiBlock(),
        [nameof(AutoHideUiUnBlock)] = static (m, _) => m.AutoHideUiUnBlock(),
        [nameof(ChangePlayButton_ToAutoSkill)] = static (m, _) => m.ChangePlayButton_ToAutoSkill(),
        [nameof(ChangePlayButton_ToAutoPaly)] = static (m, _) => m.ChangePlayButton_ToAutoPaly(),
        [nameof(ChangePlayButton_ToManualPlay)] = static (m, _) => m.ChangePlayButton_ToManualPlay(),
        [nameof(StopQuest)] = static (m, _) => m.StopQuest(),
        [nameof(RestoreQuest)] = static (m, _) => m.RestoreQuest(),
        [nameof(SelectFirstSetItem)] = static (m, _) => m.SelectFirstSetItem(),
        [nameof(PlayButton_SetSkillMode)] = static (m, _) => m.PlayButton_SetSkillMode(),
        [nameof(PlayButton_RestoreMode)] = static (m, _) => m.PlayButton_RestoreMode(),
        [nameof(FieldMainMenuSummaryPanel_Open)] = static (m, _) => m.FieldMainMenuSummaryPanel_Open(),
        [nameof(UILayerOn)] = static (m, a) => m.UILayerOn(a ?? []),
        [nameof(UILayerOff)] = static (m, a) => m.UILayerOff(a ?? []),
        [nameof(UISubLayerOn)] = static (m, a) => m.UISubLayerOn(a ?? []),
        [nameof(UISubLayerOff)] = static (m, a) => m.UISubLayerOff(a ?? []),
        [nameof(UIBlureOn)] = static (m, _) => m.UIBlureOn(),
        [nameof(UIBlureOff)] = static (m, _) => m.UIBlureOff(),
        [nameof(SelectUIInventoryTab)] = static (m, a) => m.SelectUIInventoryTab(a ?? []),
    };

    /// <summary>Calls the script operation of that name; a name that is none does nothing.</summary>
    public bool RunScript(string name, string[]? arguments)
    {
        // Names match by exact case. The result says only whether an operation was called: it is
        // true even if that operation found no screen or manager to act on. A new operation needs
        // an entry in the table, as its attribute is not read here.
        if (!s_scripts.TryGetValue(name, out var operation))
            return false;
        operation(this, arguments);
        return true;
    }

    /// <summary>
    /// These are the table's own keys, so the list is exactly what RunScript accepts.
    /// </summary>
    public static IReadOnlyCollection<string> ScriptNames => s_scripts.Keys;

    /// <summary>
    /// Matching is case-sensitive and unknown names fall back to the object layer: "user" gives
    /// USER, but "User" gives OBJECT.
    /// </summary>
    public static UIFrame.Layer GetLayerByName(string name) => name switch
    {
        "object" => UIFrame.Layer.OBJECT,
        "user" => UIFrame.Layer.USER,
        "movie" => UIFrame.Layer.MOVIE_SCENE,
        "system" => UIFrame.Layer.SYSTEM,
        "tutorial" => UIFrame.Layer.Tutorial,
        "static" => UIFrame.Layer.STATIC,
        _ => UIFrame.Layer.OBJECT,
    };

    /// <summary>
    /// Works like GetLayerByName, with GADGET for unknown names. "system" is valid in both but
    /// means a different thing in each, so the two lookups are not interchangeable.
    /// </summary>
    public static UIFrame.SubLayer GetSubLayerByName(string name) => name switch
    {
        "gadget" => UIFrame.SubLayer.GADGET,
        "page" => UIFrame.SubLayer.PAGE,
        "system" => UIFrame.SubLayer.SYSTEM,
        "popup" => UIFrame.SubLayer.POPUP,
        "dialog" => UIFrame.SubLayer.DIALOG,
        _ => UIFrame.SubLayer.GADGET,
    };

    private static void SetPlayType(BattlePlayType type) => UserDataStorage.BattleInfo.PlayType.Value = type;

    /// <summary>
    /// Sets a flag on the preview system that stays until AutoHideUiUnBlock clears it; without a
    /// preview system nothing is remembered for later.
    /// </summary>
    [TutorialEventRunScript("로비에서 UI를 자동으로 숨기는 기능 차단")]
    public void AutoHideUiBlock()
    {
        if (UIManager.instance.IsAlive() && UIManager.instance.PreviewSystem is { } preview)
            preview.BlockAutoHideUi = true;
    }

    [TutorialEventRunScript("로비에서 UI를 자동으로 숨기는 기능 차단의 해제")]
    public void AutoHideUiUnBlock()
    {
        if (UIManager.instance.IsAlive() && UIManager.instance.PreviewSystem is { } preview)
            preview.BlockAutoHideUi = false;
    }

    /// <summary>
    /// Auto skill corresponds to the play type Auto, while the operation below, for auto play, sets
    /// AutoNormalAttack. The names do not line up, so check the enum value before changing either.
    /// </summary>
    [TutorialEventRunScript("필드의 플레이버튼 변경 to AutoSkill")]
    public void ChangePlayButton_ToAutoSkill() => SetPlayType(BattlePlayType.Auto);

    [TutorialEventRunScript("필드의 플레이버튼 변경 to AutoPlay")]
    public void ChangePlayButton_ToAutoPaly() => SetPlayType(BattlePlayType.AutoNormalAttack);

    /// <summary>
    /// Manual play also drops the quest the player was being led to, along with its remembered
    /// group index. StopQuest relies on this to halt the quest.
    /// </summary>
    [TutorialEventRunScript("필드의 플레이버튼 변경 to ManualPlay")]
    public void ChangePlayButton_ToManualPlay()
    {
        var quests = QuestManager.instance;
        if (quests.IsAlive())
        {
            quests.ClearUserTargetQuest();
            quests.LastUserTargetQuestGroupIndex = 0;
        }
        SetPlayType(BattlePlayType.Manual);
    }

    [TutorialEventRunScript("Quest 멈춤. 나중에 RestoreQuest를 호출해주어야 한다.")]
    public void StopQuest()
    {
        // The flag is set even when no quest was active. The target quest must be read before the
        // switch to manual play, which clears it; in the other order there would be nothing left
        // to restore.
        m_HasStoppedQuest = true;
        m_StoppedQuestGroup = QuestManager.instance.IsAlive() ? QuestManager.instance.UserTargetQuest : null;
        ChangePlayButton_ToManualPlay();
    }

    [TutorialEventRunScript("StopQuest 이전 상태로 되돌리기")]
    public void RestoreQuest()
    {
        var quests = QuestManager.instance;
        // Does nothing if no quest was set aside. If the quest manager is absent, the saved quest
        // is kept, so a later call can still restore it.
        if (m_StoppedQuestGroup is not { } group || !quests.IsAlive())
            return;
        quests.SetUserTargetQuest(group, false);
        quests.LastUserTargetQuestGroupIndex = group.QuestGroupIndex;
        // Restored once: a later chain end must not bring back a quest the player has since left.
        m_StoppedQuestGroup = null;
    }

    [TutorialEventRunScript("첫번째 세트효과 아이템을 선택합니다.")]
    public void SelectFirstSetItem()
    {
        var list = SceneObject.FindComponent<UI_PictorialBookEffect_List>();
        if (list.IsAlive())
            list.SelectFirstSetItem();
    }

    /// <summary>
    /// Turns on the Normal state of the action buttons, and PlayButton_RestoreMode turns the same
    /// state off, so the two belong together as a pair. Neither does anything while the buttons are
    /// not loaded.
    /// </summary>
    [TutorialEventRunScript("PlayButton을 스킬 모드로 전환합니다. 이 함수를 사용후 PlayButton_Restore()를 사용하세요.")]
    public void PlayButton_SetSkillMode()
    {
        var buttons = UIManager.instance.IsAlive() ? UIManager.instance.GetLoadedUI<UI_PlayActionButtons>() : null;
        if (buttons.IsAlive())
            buttons!.OnActionButtonUI(ActionButtonState.Normal);
    }

    [TutorialEventRunScript("PlayButton을 이전 Mode로 되돌립니다.")]
    public void PlayButton_RestoreMode()
    {
        var buttons = UIManager.instance.IsAlive() ? UIManager.instance.GetLoadedUI<UI_PlayActionButtons>() : null;
        if (buttons.IsAlive())
            buttons!.OffActionButtonUI(ActionButtonState.Normal);
    }

    [TutorialEventRunScript("Field의 Main Menu Summay Panel을 open 합니다.")]
    public void FieldMainMenuSummaryPanel_Open()
    {
        var system = UIManager.instance.IsAlive() ? UIManager.instance.GetLoadedUI<UI_PlayButtonSystem>() : null;
        if (system.IsAlive())
            system!.MenuFolding(true);
    }

    /// <summary>
    /// Each piece names one layer, handled in order, so the pieces "user" and "system" switch on
    /// two layers.
    /// </summary>
    [TutorialEventRunScript("UI Layer On. layer types = (object,user,movie,system,tutorial,static), 중복지정가능, 구분자 '/'")]
    public void UILayerOn(string[] layers)
    {
        foreach (var name in layers)
        {
            var layer = GetLayerByName(name);
            // The record is updated whether or not the interface manager exists, so it reflects
            // what the script asked for rather than what could be applied.
            m_LayersOff.Remove(layer);
            if (UIManager.instance.IsAlive())
                UIManager.instance.OnLayer(layer);
        }
    }

    /// <summary>
    /// The counterpart of UILayerOn: it records each layer as off before hiding it. Both resolve
    /// names through GetLayerByName, so a name that hides a layer also brings the same one back.
    /// </summary>
    [TutorialEventRunScript("UI Layer Off. layer types = (object,user,movie,system,tutorial,static), 중복지정가능, 구분자 '/'")]
    public void UILayerOff(string[] layers)
    {
        foreach (var name in layers)
        {
            var layer = GetLayerByName(name);
            m_LayersOff.Add(layer);
            if (UIManager.instance.IsAlive())
                UIManager.instance.OffLayer(layer);
        }
    }

    /// <summary>
    /// Works like UILayerOn, but keeps its own record, so switching a sublayer on does not change
    /// what is noted for whole layers.
    /// </summary>
    [TutorialEventRunScript("UI SubLayer(user layer 하위) On. sublayer types = (gadget,page,system,popup,dialog), 중복지정가능, 구분자 '/'")]
    public void UISubLayerOn(string[] subLayers)
    {
        foreach (var name in subLayers)
        {
            var subLayer = GetSubLayerByName(name);
            m_SubLayersOff.Remove(subLayer);
            if (UIManager.instance.IsAlive())
                UIManager.instance.OnSubLayer(subLayer);
        }
    }

    [TutorialEventRunScript("UI SubLayer(user layer 하위) Off. sublayer types = (gadget,page,system,popup,dialog), 중복지정가능, 구분자 '/'")]
    public void UISubLayerOff(string[] subLayers)
    {
        foreach (var name in subLayers)
        {
            var subLayer = GetSubLayerByName(name);
            // Noted before the manager is asked, as with whole layers, and taken out again by
            // UISubLayerOn under the same name.
            m_SubLayersOff.Add(subLayer);
            if (UIManager.instance.IsAlive())
                UIManager.instance.OffSubLayer(subLayer);
        }
    }

    [TutorialEventRunScript("UI Blure On")]
    public void UIBlureOn()
    {
        // The blurred picture is requested before the camera's culling mask is switched off, while
        // the camera is still set to draw the scene. Keep this order.
        m_BlurOn = true;
        if (UIManager.instance.IsAlive())
            UIManager.instance.ShowBlurScreenShot(true);
        CameraSwitch()?.SetCullingMaskOff(true);
    }

    [TutorialEventRunScript("UI Blure Off")]
    public void UIBlureOff()
    {
        // Undoes UIBlureOn: the fade is restored and the picture released, then the camera gets
        // its culling mask back. The camera part runs even without an interface manager.
        m_BlurOn = false;
        if (UIManager.instance.IsAlive())
        {
            UIManager.instance.UIFadeRestore();
            UIManager.instance.ReleaseBlurScreenShot();
        }
        CameraSwitch()?.SetCullingMaskOff(false);
    }

    /// <summary>
    /// Returns null for a missing scene manager and for a missing or destroyed switch, so both blur
    /// operations can call through "?.".
    /// </summary>
    private static MainCameraSwitch? CameraSwitch()
    {
        var scenes = SceneManager.instance;
        var cameraSwitch = scenes.IsAlive() ? scenes!.CameraSwitch : null;
        return cameraSwitch.IsAlive() ? cameraSwitch : null;
    }

    [TutorialEventRunScript("인벤토리창의 탭을 선택합니다.")]
    public void SelectUIInventoryTab(string[] pieces)
    {
        var info = UIManager.instance.IsAlive() ? UIManager.instance.GetLoadedUI<UI_CharacterInfo>() : null;
        // With no pieces an empty text is converted instead, which avoids reading past the end of
        // the array when a step gives no tab.
        if (info.IsAlive())
            info!.SelectTab((pieces.Length > 0 ? pieces[0] : "").ToInt32(-1));
    }

    /// <summary>Releases a pointer on a trigger a little after the input mask passed it the press.</summary>
    public void ReservePointerUp(EventTrigger eventTrigger, PointerEventData pointerEventData) =>
        StartTask(CoReservePointerUp(eventTrigger, pointerEventData));

    /// <summary>
    /// Waits a frame, then 0.1 seconds, then another frame, so the press is handled well before its
    /// release. At 60 frames per second that is roughly 0.13 seconds.
    /// </summary>
    public System.Collections.IEnumerator CoReservePointerUp(EventTrigger eventTrigger, PointerEventData eventData)
    {
        yield return null;
        yield return new WaitSeconds(0.1f);
        yield return null;
        // The trigger may have been destroyed during the wait, for instance if the press closed
        // its window, so it is checked again just before the release.
        if (eventTrigger.IsAlive())
            eventTrigger.OnPointerUp(eventData);
        yield return null;
    }
}
