using System.Collections;
using Hearth;
using Hearth.Rendering;
using Ostrel.DataTypes;
using Ostrel.ImageEffect;
using Ostrel.Platform;
using Share;

namespace Ostrel;

/// <summary>
/// Staging the class models in the lobby: building each class's model once, placing the chosen one on the shown
/// realm's dais and the others on the other realm's, making it the scene's player, and starting its preview with a
/// select emotion for an owned class or the class's cutscene for a class the account lacks.
/// </summary>
public partial class UI_CharacterCreate
{
    public const string BREADCRUMB_PREVIEW_DISABLE = "PreviewController.Disable : UI_CharacterCreate.UpdateView_PreviewSystem";
    public const string BREADCRUMB_PREVIEW_ENABLE = "PreviewController.Enable : UICharacterCreate.UpdateView_PreviewSystem";

    /// <summary>Seconds the lobby fader takes to clear once a staged preview may show.</summary>
    public const float STAGING_FADE_SECONDS = 0.1f;

    // A staging task holds the lobby fader black until it ends.
    private FrameTask? m_StagingTask;

    public void SetCharacterPosition(int realmIndex, CharacterObject? character)
    {
        if (!character.IsAlive())
            return;
        var location = Main_CreateCharacter.Instance.Locations.GetCharacterLocation(realmIndex);
        if (!location.IsAlive())
            return;
        character.Transform.Position = location.Position;
        character.Transform.Rotation = location.Rotation;
    }

    public void SetStandIdleTrigger(CharacterObject? characterObject)
    {
        if (!characterObject.IsAlive())
            return;
        var controllers = characterObject.Controllers;
        controllers?.AnimationController?.SetAnimaionTrigger(AnimationController.AnimationTriggerTypes.StandIdleTrigger);
        controllers?.EffectController?.StopAll();
        EffectManager.StopAllDelayCreations();
    }

    public static void SetAnimationState(CharacterObject? characterObject, AnimState state)
    {
        if (!characterObject.IsAlive())
            return;
        characterObject.Controllers?.AnimationController?.SetAnimState(state);
    }

    public void StopAllSoundFromCharacter(int characterIndex)
    {
        var model = m_Model.GetCharacterObject(characterIndex);
        var sounds = SoundManager.instance;
        if (model.IsAlive() && sounds.IsAlive())
            sounds.StopAll(model);
    }

    /// <summary>Focuses the camera's depth of field on the chosen model's face.</summary>
    public void UpdateDOFTarget(Camera? camera, int characterIndex)
    {
        if (m_Model.GetCharacterObjectArrayIndex(characterIndex) < 0 || !camera.IsAlive())
            return;
        var dof = camera.GetComponent<DepthOfFieldKorvo>();
        var model = m_Model.GetCharacterObject(characterIndex);
        if (!dof.IsAlive() || !model.IsAlive())
            return;
        var face = model.Appearance.CharacterData.PartGameObjectInfo?.FaceGameObject;
        if (!face.IsAlive())
            return;
        var skin = face.GetComponentInChildren<SkinnedMeshRenderer>();
        if (skin.IsAlive())
            dof.focalTransform = skin.RootBone;
    }

    /// <summary>
    /// Places the class's model and makes it the player; with <paramref name="setPreviewSystem"/> restarts the preview
    /// behind a black fader.
    /// </summary>
    public void UpdateView_PreviewSystem(int realmIndex, int characterIndex, bool setPreviewSystem, bool playSelectAnimation, bool skillAnimaitionOn, bool isCreated)
    {
        var m = m_Model.GetCharacterObject(characterIndex);
        var manager = UIManager.instance;
        var cameras = CameraController.instance;
        if (setPreviewSystem)
        {
            CrashReporter.LeaveBreadcrumb(BREADCRUMB_PREVIEW_DISABLE);
            if (manager.IsAlive())
                manager.PreviewSystem.Disable();
            if (cameras.IsAlive())
                cameras.API_StartMovieSceneMode();
        }
        if (!skillAnimaitionOn)
            SetCharacterPosition(realmIndex, m);
        MakePlayer(m);
        int otherRealm = realmIndex == 1 ? 2 : 1;
        foreach (var other in m_Model.GetExcludeCharacterObjects(characterIndex))
            SetCharacterPosition(otherRealm, other);
        if (!setPreviewSystem)
            return;
        if (!m.IsAlive())
        {
            // Nothing to stage: the camera leaves the cutscene mode it was put in above.
            if (cameras.IsAlive())
                cameras.API_EndMovieSceneMode();
            return;
        }

        var lobby = Main_CreateCharacter.Instance;
        var camera = lobby.CameraSetting.Camera;
        if (camera.IsAlive())
            camera.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        SetStandIdleTrigger(m);
        var style = lobby.PreviewStyles.GetPreviewStyle(characterIndex);
        CrashReporter.LeaveBreadcrumb(BREADCRUMB_PREVIEW_ENABLE);
        var container = lobby.CameraSetting.CameraContainer;
        var rig = PreviewRig(camera);
        // The container is reset under a rig of its own; when it is the rig itself, the preview places it, and a
        // skill view must start from where the camera stands.
        if (container.IsAlive() && container != rig)
            container.LocalPosition = System.Numerics.Vector3.Zero;
        var fader = LobbyFader();
        if (!playSelectAnimation)
        {
            StartStaging(fader, CO_WaitAndPlayAnimation(m, camera, rig, style, AnimState.StandIdle, skillAnimaitionOn));
        }
        else if (isCreated)
        {
            StartStaging(fader, CO_WaitAndPlayAnimation(m, camera, rig, style, AnimState.EmotionSelect02, skillAnimaitionOn));
        }
        else
        {
            if (manager.IsAlive())
                manager.PreviewSystem.Enable(m.SceneObject, camera, rig, style, AnimState.StandIdle, skillAnimaitionOn);
            m_Model.MovieSceneResources.TryGetValue(characterIndex, out var resource);
            var row = m_Model.GetCharacterObjectDataAtIndex(characterIndex);
            StartStaging(fader, CO_WaitAndPlayMovieScene(row?.RefPreviewMovieScene ?? 0, resource));
        }
    }

    /// <summary>The chosen model becomes the scene's player, for the camera and the audio listener too.</summary>
    private static void MakePlayer(CharacterObject? m)
    {
        if (!m.IsAlive())
            return;
        CharacterManager.ChangePlayer(m);
        var cameras = CameraController.instance;
        if (cameras.IsAlive())
            cameras.ChangePlayer(m);
        var scenes = SceneManager.instance;
        var info = scenes.IsAlive() ? scenes.SceneInfo : null;
        if (info.IsAlive())
        {
            info.playerCharacter = m;
            info.AudioListnerAttachMode = SceneInfoObject.AudioListnerAttachModes.PlayerHead;
        }
    }

    /// <summary>
    /// The rig the preview moves: the camera controller's object when the camera hangs under it, else the camera's own
    /// parent (the lobby scene keeps its camera on a container of its own).
    /// </summary>
    internal static Transform? PreviewRig(Camera? camera)
    {
        if (!camera.IsAlive())
            return null;
        var cameras = CameraController.instance;
        if (cameras.IsAlive())
        {
            for (var node = camera.Transform.Parent; node.IsAlive(); node = node.Parent)
            {
                if (node == cameras.Transform)
                    return cameras.Transform;
            }
        }
        return camera.Transform.Parent;
    }

    public static ScreenFader? LobbyFader()
    {
        var movies = MovieSceneManager.instance;
        var fader = movies.IsAlive() ? movies.m_screenFader : null;
        return fader.IsAlive() ? fader : null;
    }

    private void StartStaging(ScreenFader? fader, IEnumerator routine)
    {
        if (m_StagingTask is not null)
            StopTask(m_StagingTask);
        if (fader.IsAlive())
            fader.SetToBlack();
        m_StagingTask = SceneObject.ActiveInHierarchy ? StartTask(Staged(routine)) : null;
        if (m_StagingTask is null)
            ClearStagingFader();
    }

    private IEnumerator Staged(IEnumerator routine)
    {
        yield return routine;
        m_StagingTask = null;
    }

    /// <summary>A staging stopped before its end (the screen closed meanwhile) must not leave the lobby black.</summary>
    private void ClearStagingFader()
    {
        m_StagingTask = null;
        var fader = LobbyFader();
        if (fader.IsAlive())
            fader.SetToClear();
    }

    /// <summary>Whether a staged preview is still waiting behind the black fader.</summary>
    public bool IsStaging => m_StagingTask is not null;

    public IEnumerator CO_WaitAndPlayAnimation(CharacterObject? character, Camera? camera, Transform? cameraContainer, PreviewStyles? previewStyle, AnimState animState, bool skillAnimaitionOn)
    {
        var resources = GameResourceManager.instance;
        while (resources.IsAlive() && resources.IsAsyncLoadRunning)
            yield return null;
        yield return null;
        var fader = LobbyFader();
        if (fader.IsAlive())
            fader.SetFadeToClear(STAGING_FADE_SECONDS, 1f);
        var manager = UIManager.instance;
        if (manager.IsAlive())
            manager.PreviewSystem.Enable(character.IsAlive() ? character.SceneObject : null, camera, cameraContainer, previewStyle, animState, skillAnimaitionOn);
    }

    /// <summary>
    /// Waits for the class's cutscene resources, then plays it as the fader clears. A container that reads Ready (never
    /// filled, or cleared after an earlier showing) is filled again first; only a load that runs is waited for.
    /// </summary>
    public IEnumerator CO_WaitAndPlayMovieScene(int movieSceneIndex, MovieSceneResouce? movieSceneResource)
    {
        var movies = MovieSceneManager.instance;
        if (movieSceneResource is not null)
        {
            if (movieSceneResource.LoadState == MovieSceneResouce.LoadStates.Ready && movies.IsAlive())
                movies.LoadMovieSceneResources(movieSceneIndex, movieSceneResource, null);
            while (movieSceneResource.LoadState == MovieSceneResouce.LoadStates.Loading)
                yield return null;
        }
        yield return null;
        var fader = LobbyFader();
        if (fader.IsAlive())
            fader.SetFadeToClear(STAGING_FADE_SECONDS, 1f);
        movies = MovieSceneManager.instance;
        if (movies.IsAlive())
            movies.PlayMoveSceneDirectly(movieSceneIndex, movieSceneResource);
    }

    public partial class Model
    {
        public bool IsPreviewCharacterCreated(int characterIndex) => GetCharacterObject(characterIndex).IsAlive();

        /// <summary>The class's model, made once with face 0 and hair 0; none when it exists already or the class is not shown here.</summary>
        public CharacterObject? CreatePreviewCharacter(int characterIndex)
        {
            int i = GetCharacterObjectArrayIndex(characterIndex);
            if (i < 0 || m_characterGameObjects[i].IsAlive())
                return null;
            var model = CreatePreviewCharacter(m_characterDatas[i], 0, 0);
            m_characterGameObjects[i] = model;
            return model;
        }

        /// <summary>
        /// A skill-view model of the class: dressed and shaped like the account's character of it when there is one,
        /// otherwise in the class's preview items at level 1 with the given face and hair.
        /// </summary>
        public static CharacterObject? CreatePreviewCharacter(CharacterDataRecord record, int formIndexAtFace, int formIndexAtHair)
        {
            var data = new CharacterObjectData();
            data.SetTableData(record);
            var owned = CharacterManager.GetChracterObjectDataByCharacterIndex(record.Index);
            foreach (var (slot, preview) in record.PreviewItems())
            {
                ItemClientData? item = null;
                if (owned is not null)
                {
                    item = ItemClientData.Create(owned.GetInvenItemBySlotIndex((int)slot));
                }
                else if (ItemDataTable.instance.GetItemFromPool(preview) is { } row)
                {
                    item = ItemClientData.Create(row, 1);
                }
                if (item is not null)
                    data.SetInvenItem(slot, item);
            }
            var forms = owned?.GetForms();
            if (owned is not null && forms is { Length: >= 2 })
            {
                data.SetForm(E_CHARACTER_FORM.FACE, forms[0]);
                data.SetForm(E_CHARACTER_FORM.HAIR, forms[1]);
            }
            else
            {
                data.SetForm(E_CHARACTER_FORM.FACE, (byte)formIndexAtFace);
                data.SetForm(E_CHARACTER_FORM.HAIR, (byte)formIndexAtHair);
            }
            return CharacterManager.CreateCharacter(data, CharacterTypes.SkillAnimationView, true);
        }

        /// <summary>One new model per row, face 0 and hair 0.</summary>
        public List<SceneObject> CreatePreviewCharacters(List<CharacterDataRecord> records)
        {
            var objects = new List<SceneObject>();
            foreach (var record in records)
            {
                var model = CreatePreviewCharacter(record, 0, 0);
                if (model.IsAlive())
                    objects.Add(model.SceneObject);
            }
            return objects;
        }
    }
}
