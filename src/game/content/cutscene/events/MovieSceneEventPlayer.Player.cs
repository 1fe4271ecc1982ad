using System.Numerics;
using Hearth;
using Hearth.Animation;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The events that drive the local player; each does nothing without one.</summary>
public partial class MovieSceneEventPlayer
{
    /// <summary>Shows or hides the player's skinned body.</summary>
    public void PlayerShow(bool show)
    {
        var player = LocalPlayer();
        var body = player?.Appearance.CharacterData.PartGameObjectInfo?.SkinnedMeshGameObject;
        if (body.IsAlive())
            body!.SetActive(show);
    }

    public void PlayerPosition(Vector3 position)
    {
        var controller = LocalPlayer()?.Controllers?.NController;
        if (controller.IsAlive())
            controller!.API_SetPosition(position);
    }

    public void PlayerState(AIStateTypes aiState) =>
        LocalPlayer()?.Controllers?.LivingObjectUtilityController?.SetAiState(aiState, true, false);

    public void PlayerAnimState(AnimState animState) => LocalPlayer()?.Controllers?.AnimationController?.SetAnimState(animState);

    /// <summary>Loads a clip at once, puts it into the player's cutscene state and plays it.</summary>
    public void PlayerAnimation(string path)
    {
        var animation = LocalPlayer()?.Controllers?.AnimationController;
        if (animation is null)
            return;
        var clip = GameResourceManager.LoadAsset<AnimationClip>(path);
        if (clip is null)
            return;
        animation.ChangeAnimationClip(AnimState.MovieScene, clip);
        animation.SetAnimState(AnimState.MovieScene);
        RecordClip(clip);
    }
}
