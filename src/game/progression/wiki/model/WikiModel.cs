/*
 * Holds one preview actor and passes placement, skill-preview settings and camera views on to it.
 * The actor is put into m_livingObject from outside this class, as WikiModelCharacter.Create does.
 * The setters reach it through LivingObject or PreviewController, and a value set while these give
 * null is dropped, not kept for later. So the actor must be created first, then placed, then given
 * its camera.
 */
using System.Numerics;
using Hearth;

namespace Ostrel;

/// <summary>One actor of the collection book's previews, placed in the lobby scene.</summary>
public class WikiModel
{
    public const string ENABLE_PREVIEW_CRUMB = "PreviewController.Enable : WikiModel.SetLobbyPreviewCamera";
    public const string TAKE_CAMERA_NAME = "WikiTakeCamera";

    public LivingObject? m_livingObject;

    /// <summary>
    /// Turns a reference to a destroyed actor into a plain null, so callers can rely on null
    /// patterns.
    /// </summary>
    public LivingObject? LivingObject => m_livingObject.IsAlive() ? m_livingObject : null;

    /// <summary>The actor's controller when it stages a skill preview.</summary>
    public SkillWikiPreviewController? PreviewController =>
        LivingObject is { } actor && actor.Controllers?.NController is SkillWikiPreviewController controller && controller.IsAlive() ? controller : null;

    public void DestroyModel()
    {
        // Without a live actor nothing happens, and the character list is not cleared either.
        if (!m_livingObject.IsAlive())
            return;
        EngineObject.Destroy(m_livingObject!.SceneObject);
        m_livingObject = null;
        CharacterManager.ClearCharacterList();
    }

    public void SetPosition(Vector3 position)
    {
        if (LivingObject is { } actor)
            actor.Transform.Position = position;
    }

    public void SetRotation(Quaternion rotation)
    {
        if (LivingObject is { } actor)
            actor.Transform.Rotation = rotation;
    }

    public void SetStandPosition(Vector3 position)
    {
        if (PreviewController is { } controller)
            controller.m_standPosition = position;
    }

    public void SetTarget(LivingObject? target)
    {
        if (PreviewController is { } controller)
            controller.m_target = target;
    }

    public void SetSkillPreviewModelType(SkillPreviewModelType modelType)
    {
        if (PreviewController is { } controller)
            controller.m_modelType = modelType;
    }

    /// <summary>The lobby camera jumps to the place, and the preview keeps it at that offset from the actor.</summary>
    public void SetTakeCamera(Vector3 position, Quaternion rotation)
    {
        // Without a preview controller or a lobby, neither the camera nor the stored offset
        // changes.
        if (PreviewController is not { } controller)
            return;
        var lobby = Main_Lobby.Find();
        if (!lobby.IsAlive())
            return;
        // SetCameraLocation takes a transform, so a temporary object carries the pose and is
        // destroyed after the call.
        var place = new SceneObject(TAKE_CAMERA_NAME);
        place.Transform.Position = position;
        place.Transform.Rotation = rotation;
        lobby!.SetCameraLocation(place.Transform);
        EngineObject.Destroy(place);
        // Measured from where the actor stands now: camera (10, 2, 1) and actor (10, 0, 5) give
        // (0, 2, -4). A later SetPosition does not recompute it.
        controller.m_takeCameraPosition = position - LivingObject!.Transform.Position;
    }

    /// <summary>The lobby's interactive preview takes this actor, standing idle.</summary>
    public void SetLobbyPreviewCamera()
    {
        CrashReporter.LeaveBreadcrumb(ENABLE_PREVIEW_CRUMB);
        var actor = LivingObject;
        var lobby = Main_Lobby.Find();
        var manager = UIManager.instance;
        if (manager.IsAlive() && lobby.IsAlive())
            manager!.PreviewSystem.Enable(actor?.SceneObject, lobby!.Properties.Camera, lobby.Properties.CameraContainer,
                lobby.PreviewStyles.Wiki, AnimState.StandIdle, false);
        // Runs even when the preview was not enabled for want of a manager or lobby.
        actor?.Controllers?.AnimationController?.SetAnimaionTrigger(AnimationController.AnimationTriggerTypes.StandIdleTrigger);
    }
}
