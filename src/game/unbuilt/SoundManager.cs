/*
 * Offers entry points for music, UI sounds and sounds tied to objects. Calls return at once with
 * no playback or state change. Completion callbacks are not invoked, so nothing may wait on them.
 */
using Ostrel.DataTypes;

namespace Ostrel;

public class SoundManager : SingletonBehaviour<SoundManager>
{
    public void RegisterBGMFromScene()
    {
    }

    /// <summary>
    /// Answers false for any key and priority, and queues no load.
    /// </summary>
    public bool PreLoadSound(string key, LOAD_PRIORITY priority) => false;

    public void SetBGMVolumeInPlaying(float volume)
    {
    }

    public void SetFxVolumeInPlaying(float volume)
    {
    }

    /// <summary>
    /// Takes an AudioKey with a plain Action; the string overload instead takes an
    /// OnLoadCompleteCallback and a load priority.
    /// </summary>
    public void PlayUISoundByKey(AudioKey key, float delay, bool oneShot, Action? callback)
    {
    }

    public void PlayUISoundByKey(string key, float delay, bool oneShot, OnLoadCompleteCallback? onComplete, LOAD_PRIORITY priority)
    {
    }

    public enum SnapshotType
    {
        Default = 0,
        VOX = 1,
    }

    public void ChangeSnapshot(SnapshotType type, float duration)
    {
    }

    public void UnregisterBGM(bool isStopping)
    {
    }

    public void ClearPool()
    {
    }

    /// <summary>
    /// Accepts null as well as a particular object.
    /// </summary>
    public void StopAll(LivingObject? livingObject)
    {
    }

    public enum OutputType
    {
        SFX = 0,
        Music = 1,
        UI = 2,
        Ambient = 3,
        VOX = 4,
        N_VOX = 5,
    }

    public void Play(string path, Hearth.Transform target, OutputType outputType)
    {
    }

    public void PlayByKey(AudioKey key, LivingObject owner, float delay, bool oneShot, OnLoadCompleteCallback? onComplete, LOAD_PRIORITY priority)
    {
    }
}
