/*
 * Plays, preloads and stops sounds. The PlayByKey and PlayUISoundByKey overloads look up the
 * catalogue item and a source, then meet in the PlayByKey that takes AudioKeyData. That one loads
 * a clip and starts PlayDelay or PlayOneShotDelay, which wait, call Prepare and play. Two shared
 * collections steer this: loadingAudio holds the paths being preloaded, and lastPlayTimeStamp
 * holds the last start of each item name for IsRapidRepeat.
 */
using System.Collections;
using Hearth;
using Hearth.Audio;
using Hearth.Tweening;
using Ostrel.DataTypes;

namespace Ostrel;

public partial class SoundManager
{
    /// <summary>The one-clip item made for <see cref="PlayImmediateEx"/>: always at 0.7, never pitched.</summary>
    public const string IMMEDIATE_ITEM_NAME = "UI_BUTTON";

    public void PlayByKey(AudioKey key, LivingObject? sourceObj, float delay, bool oneShot, OnLoadCompleteCallback? onComplete = null,
        LOAD_PRIORITY priority = LOAD_PRIORITY.SOUND)
    {
        var data = Catalogue.GetAudioClipData(key.Hash);
        // The item has to be found first, because its output type decides which of the actor's
        // sources is used.
        var source = data is null ? null : SourceOf(sourceObj, data.outputType);
        if (data is null || !source.IsAlive())
        {
            // Only the hash is at hand here, so a failure calls back with an empty string, where
            // the string overloads can give the key.
            onComplete?.Invoke("", null);
            return;
        }
        PlayByKey(data, source, delay, oneShot, onComplete, priority);
    }

    public void PlayByKey(AudioKey key, AudioSource? source, float delay, bool oneShot, OnLoadCompleteCallback? onComplete = null,
        LOAD_PRIORITY priority = LOAD_PRIORITY.SOUND)
    {
        var data = Catalogue.GetAudioClipData(key.Hash);
        if (data is null || !source.IsAlive())
        {
            onComplete?.Invoke("", null);
            return;
        }
        PlayByKey(data, source, delay, oneShot, onComplete, priority);
    }

    /// <summary>An unknown key plays nothing and calls nothing back; a missing actor or source calls back with the key.</summary>
    public void PlayByKey(string key, LivingObject? sourceObj, float delay, bool oneShot, OnLoadCompleteCallback? onComplete = null,
        LOAD_PRIORITY priority = LOAD_PRIORITY.SOUND)
    {
        var data = Catalogue.GetAudioClipData(key);
        if (data is null)
            return;
        var source = SourceOf(sourceObj, data.outputType);
        if (!source.IsAlive())
        {
            onComplete?.Invoke(key, null);
            return;
        }
        PlayByKey(data, source, delay, oneShot, onComplete, priority);
    }

    public void PlayByKey(string key, AudioSource? source, float delay, bool oneShot, OnLoadCompleteCallback? onComplete = null,
        LOAD_PRIORITY priority = LOAD_PRIORITY.SOUND)
    {
        if (!source.IsAlive())
        {
            onComplete?.Invoke(key, null);
            return;
        }
        // An unknown key goes on as null data, so here it does call back, with an empty string,
        // unlike in the overload that takes an actor.
        PlayByKey(Catalogue.GetAudioClipData(key), source, delay, oneShot, onComplete, priority);
    }

    /// <summary>The common path of every catalogue play: route, pick a clip, load it and play it after the delay.</summary>
    public void PlayByKey(AudioKeyData? data, AudioSource? source, float delay, bool oneShot, OnLoadCompleteCallback? onComplete = null,
        LOAD_PRIORITY priority = LOAD_PRIORITY.SOUND)
    {
        if (data is null || !source.IsAlive())
        {
            onComplete?.Invoke("", null);
            return;
        }
        // Set on every request, since one source may serve several output types; a type without a
        // mixer group sets null.
        source!.OutputAudioMixerGroup = outputMixerGroup.GetValueOrDefault(data.outputType);
        int clipIndex = data.audioClips.Count < 2 ? 0 : Hearth.Random.Range(0, data.audioClips.Count);
        string path = SoundPath + (data.audioClips.Count > 0 ? data.audioClips[clipIndex] : "");
        // While PreLoadSound is still loading this path, the request is dropped, not queued: the
        // callback gets the path and no clip.
        if (loadingAudio.Contains(path))
        {
            onComplete?.Invoke(path, null);
            return;
        }
        var resources = GameResourceManager.instance;
        if (!resources.IsAlive())
            return;
        resources!.LoadAsyncFromPool<AudioClip>(path, PoolTypes.Audio, priority, (_, loaded) =>
        {
            if (loaded is not AudioClip clip)
            {
                onComplete?.Invoke(path, null);
                return;
            }
            // Checked once the clip is loaded and before the delay runs. A repeat is only kept
            // silent: the callback below still receives the clip. It is called without waiting for
            // the delay or for the sound to end.
            if (!IsRapidRepeat(data.name))
                StartTask(oneShot ? PlayOneShotDelay(source, clip, delay, data) : PlayDelay(source, clip, delay, data));
            onComplete?.Invoke(path, clip);
        });
    }

    public void PlayUISoundByKey(string key, float delay, bool oneShot, OnLoadCompleteCallback? onComplete, LOAD_PRIORITY priority)
    {
        var data = Catalogue.GetAudioClipData(key);
        if (data is null || !uiAudioSourceGroup.IsAlive())
        {
            onComplete?.Invoke("", null);
            return;
        }
        // The UI group may hold one source per output type, so the item's type picks the source
        // here as an actor's group does in SourceOf.
        PlayByKey(data, uiAudioSourceGroup!.GetAudioSource(data.outputType), delay, oneShot, onComplete, priority);
    }

    public void PlayUISoundByKey(AudioKey key, float delay, bool oneShot, OnLoadCompleteCallback? onComplete)
    {
        var data = Catalogue.GetAudioClipData(key.Hash);
        if (data is null || !uiAudioSourceGroup.IsAlive())
        {
            onComplete?.Invoke("", null);
            return;
        }
        // Differs from the string overload in loading at UI priority.
        PlayByKey(data, uiAudioSourceGroup!.GetAudioSource(data.outputType), delay, oneShot, onComplete, LOAD_PRIORITY.UI);
    }

    /// <summary>A one-shot with no callback; an empty key does nothing.</summary>
    public void PlayUISoundByKey(string key, float delay)
    {
        if (!string.IsNullOrEmpty(key))
            PlayUISoundByKey(key, delay, true, null, LOAD_PRIORITY.SOUND);
    }

    public void PlayUISoundByKeyTest(string key, float delay, bool oneShot) => PlayUISoundByKey(key, delay, oneShot, null, LOAD_PRIORITY.SOUND);

    /// <summary>Plays a clip below "Sound/" on the UI group's default source as a one-clip item made on the spot.</summary>
    public void PlayImmediateEx(string prefabFile)
    {
        // Built in memory and never looked up in the catalogue. All such items share one name, so
        // IsRapidRepeat treats two different clips as repeats: the second is silent if it comes
        // within the block duration of the first. Equal volume bounds fix the volume at 0.7, and
        // the pitch bounds go unread while RandomizePitch is false.
        var item = new AudioKeyData(new CategoryData(new DomainData()), IMMEDIATE_ITEM_NAME)
        {
            outputType = OutputType.SFX,
            RandomizeVolume = true,
            RandomizeVolumeMin = 0.7f,
            RandomizeVolumeMax = 0.7f,
            RandomizePitch = false,
            RandomizePitchMin = 0.8838f,
            RandomizePitchMax = 1.0838f,
        };
        item.AddClip(prefabFile);
        PlayByKey(item, GetDefaultAudioSource(), 0f, true, null, LOAD_PRIORITY.SOUND);
    }

    /// <summary>Starts loading every clip of the item not loading already; false for an unknown key.</summary>
    public bool PreLoadSound(string key, LOAD_PRIORITY priority)
    {
        var data = Catalogue.GetAudioClipData(key);
        if (data is null)
            return false;
        var resources = GameResourceManager.instance;
        foreach (var clip in data.audioClips)
        {
            string path = SoundPath + clip;
            // The manager is tested before Add, so a path is not marked as loading when no load
            // will follow to clear it. Add returns false for a path already in the set, which
            // prevents a second load.
            if (!resources.IsAlive() || !loadingAudio.Add(path))
                continue;
            // The mark is removed whether or not a clip arrived; until then PlayByKey drops
            // requests for this path.
            resources!.LoadAsyncFromPool<AudioClip>(path, PoolTypes.Audio, priority, (_, _) => loadingAudio.Remove(path));
        }
        // Means that the key is known, not that its clips have finished loading.
        return true;
    }

    /// <summary>Fades the source to silence over the duration, then takes its clip away.</summary>
    public void Stop(AudioSource? audioSource, float duration)
    {
        if (!audioSource.IsAlive())
            return;
        audioSource!.DOFade(0f, duration).OnComplete(() =>
        {
            // The source may have been destroyed while the fade ran. The volume stays at 0 after
            // the fade until Prepare sets it for the next play.
            if (audioSource.IsAlive())
                audioSource.Clip = null;
        });
    }

    public void StopUI(string key, float duration)
    {
        var data = Catalogue.GetAudioClipData(key);
        // The key serves only to find the output type, so the fade affects whatever that source is
        // playing, even if another key started it.
        if (data is not null && uiAudioSourceGroup.IsAlive())
            Stop(uiAudioSourceGroup!.GetAudioSource(data.outputType), duration);
    }

    public void StopUI(OutputType output, float duration)
    {
        if (uiAudioSourceGroup.IsAlive())
            Stop(uiAudioSourceGroup!.GetAudioSource(output), duration);
    }

    public void StopAll(LivingObject? sourceObj)
    {
        if (!sourceObj.IsAlive())
            return;
        // A living group takes over completely; the actor's single source is then not touched
        // here.
        if (sourceObj!.m_AudioSourceGroup.IsAlive())
        {
            sourceObj.m_AudioSourceGroup!.StopAll();
            return;
        }
        var source = sourceObj.m_AudioSource;
        if (!source.IsAlive())
            return;
        // Switching the source off and on silences it at once, the same way AudioSourceGroup does
        // for its own sources.
        source!.Enabled = false;
        source.Enabled = true;
    }

    public void EndSFWOfCreature(SceneObject? soundOwner)
    {
        // Looks only at a source on the object itself, not at an actor's group, and stops it
        // without a fade.
        var source = soundOwner.IsAlive() ? soundOwner!.GetComponent<AudioSource>() : null;
        if (source.IsAlive())
            source!.Stop();
    }

    private static AudioSource? SourceOf(LivingObject? actor, OutputType output)
    {
        if (!actor.IsAlive())
            return null;
        // Same precedence as in StopAll: the group if there is one, else the actor's single
        // source. The result can be null, so callers test it before use.
        if (actor!.m_AudioSourceGroup.IsAlive())
            return actor.m_AudioSourceGroup!.GetAudioSource(output);
        return actor.m_AudioSource;
    }

    /// <summary>Items of one name, in any category, share the stamp of their last start.</summary>
    private bool IsRapidRepeat(string itemName)
    {
        var app = GameApp.instance;
        // A name without a stamp is never a repeat. With a block duration of 0.1 and a stamp of
        // 10.00, a request at 10.05 is blocked and one at 10.20 plays; a gap exactly as long as
        // the duration is still blocked.
        return app.IsAlive() && app!.BlockRapidSound && lastPlayTimeStamp.TryGetValue(itemName, out var stamp)
            && Time.RealTime - stamp <= app.BlockRapidSoundDuration;
    }

    private IEnumerator PlayDelay(AudioSource source, AudioClip clip, float delay, AudioKeyData data)
    {
        if (delay > 0f)
            yield return new WaitSeconds(delay);
        // Checked after the wait, because the source may have been destroyed or switched off in
        // the meantime. In that case no stamp is written, so a sound that never started does not
        // block the next one.
        if (!Prepare(source, data))
            yield break;
        source.Clip = clip;
        source.Play();
        lastPlayTimeStamp[data.name] = Time.RealTime;
    }

    private IEnumerator PlayOneShotDelay(AudioSource source, AudioClip clip, float delay, AudioKeyData data)
    {
        if (delay > 0f)
            yield return new WaitSeconds(delay);
        if (!Prepare(source, data))
            yield break;
        // Lays the clip over what the source is playing and leaves its Clip alone, whereas
        // PlayDelay replaces it.
        source.PlayOneShot(clip);
        lastPlayTimeStamp[data.name] = Time.RealTime;
    }

    /// <summary>Cancels a fade under way and sets this play's pitch and volume; false when the source is gone or inactive.</summary>
    private static bool Prepare(AudioSource source, AudioKeyData data)
    {
        if (!source.IsAlive() || !source.SceneObject.ActiveInHierarchy)
            return false;
        // A fade left running from Stop would pull the new volume back down and take the clip away
        // at its end.
        Tweens.Kill(source);
        // Without randomizing, 1 is written explicitly, so that a pitch or volume left by the
        // previous item does not carry over.
        source.Pitch = data.RandomizePitch ? Hearth.Random.Range(data.RandomizePitchMin, data.RandomizePitchMax) : 1f;
        source.Volume = data.RandomizeVolume ? Hearth.Random.Range(data.RandomizeVolumeMin, data.RandomizeVolumeMax) : 1f;
        return true;
    }
}
