/*
 * Entry point for cutscenes, fades, camera moves and reward effects, reached partly through static
 * members and partly through the singleton instance. The mode and wait flags are constantly false,
 * so code that polls them carries on at once. Calls that take a completion callback return without
 * invoking it. The coroutines end on their first step.
 */
namespace Ostrel;

public class MovieSceneManager : SingletonBehaviour<MovieSceneManager>
{
    public static bool IsMovieSceneMode => false;

    /// <summary>
    /// The accessors discard the handler, so a subscriber is neither kept nor called, and
    /// unsubscribing is harmless.
    /// </summary>
    public event Action<int>? OnMovieSceneComplete { add { } remove { } }

    /// <summary>
    /// Returns false for every event index; a caller can use that to skip waiting for a scene to
    /// end.
    /// </summary>
    public bool PlayMoveScene(int eventIndex) => false;

    public void StartPlayFieldIntro(int mapIndex)
    {
    }

    /// <summary>
    /// onFadeOutComplete isn't invoked, so work placed in it doesn't run, and lockAction locks
    /// nothing.
    /// </summary>
    public void FadeOutInScreen(float fadeOutTime, float holdTime, float fadeInTime, float alpha, bool lockAction, Action? onFadeOutComplete)
    {
    }

    public void PlayCameraSpinY(float speed)
    {
    }

    public void StopCameraSpinY()
    {
    }

    public void SetReserveLevelUpEffect(int newLevel, List<string> rewardTexts)
    {
    }

    public void PlayLevelupRewardEffect(List<string> rewardTexts)
    {
    }

    /// <summary>
    /// Nothing in this class assigns it, so it stays null until outside code does; check before
    /// use.
    /// </summary>
    public ScreenFader? m_screenFader;

    public void ForceEnd()
    {
    }

    public void SetToBlack()
    {
    }

    /// <summary>
    /// Unlike LoadMovieSceneResources and ClearPool, this accepts a null resource.
    /// </summary>
    public void PlayMoveSceneDirectly(int eventIndex, MovieSceneResouce? resource)
    {
    }

    public void PlayDungeonComplete(bool hideActionButtons)
    {
    }

    /// <summary>
    /// The lone yield break makes this an iterator that ends on the first MoveNext without
    /// yielding; row is never read.
    /// </summary>
    public System.Collections.IEnumerator CO_MapObject_ShowUpSimple(MapObjectData row)
    {
        yield break;
    }

    /// <summary>
    /// Finishes on its first step without applying the target position or angle.
    /// </summary>
    public System.Collections.IEnumerator CO_PlayerWarp(System.Numerics.Vector3 targetPos, System.Numerics.Vector3 targetAngle)
    {
        yield break;
    }

    public System.Collections.IEnumerator CO_DungeonComplete(bool playerEndingState, bool hideActionButtons)
    {
        yield break;
    }

    public System.Collections.IEnumerator CO_SpecialDungeonFail()
    {
        yield break;
    }

    public void StartPlayIntro()
    {
    }

    public void OnLevelWasLoaded_FromSceneManager()
    {
    }

    /// <summary>
    /// Returns without invoking callback, whether or not one is given.
    /// </summary>
    public void LoadMovieSceneResources(int movieSceneIndex, MovieSceneResouce resource, Action? callback)
    {
    }

    public void ClearPool(MovieSceneResouce resource)
    {
    }

    public void ShowUp_ConflictFieldBoss(LivingObject bossObject)
    {
    }

    /// <summary>
    /// Constantly false, so a loop that waits while it is true exits on the first check.
    /// </summary>
    public static bool WaitMovieScene => false;

    public static void CameraZoom(float distance, float zoomStartTime, float zoomDelayTime, float zoomEndTime, Hearth.Tweening.Ease startEaseType,
        Hearth.Tweening.Ease endEaseType)
    {
    }

    public static void CameraViewMode(CameraController.ViewModes mode, float length)
    {
    }

    public void PlayQuestGroupStartEvent(QuestProcess questProcess)
    {
    }

    public void PlayQuestReward(QuestProcess questProcess)
    {
    }

    public void PlayBossKillQuestComplete()
    {
    }
}
