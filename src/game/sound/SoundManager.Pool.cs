using System.Collections;
using Hearth;
using Hearth.Audio;
using Ostrel.IO;

namespace Ostrel;

public partial class SoundManager
{
    /// <summary>An instance of a sound template and whether it is kept out of the pool while it sounds.</summary>
    public sealed class PoolEntry(SceneObject instance, bool reserved)
    {
        public SceneObject Instance = instance;
        public bool Reserved = reserved;
    }

    private readonly Dictionary<string, SceneObject> m_PoolPrefab = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<PoolEntry>> m_Pool = new(StringComparer.Ordinal);
    private readonly List<(AudioSource? Source, PoolEntry Entry)> m_PoolUsing = [];

    /// <summary>Plays an instance of the template: placed under the owner, switched on again at the end of the frame.</summary>
    public AudioSource? Play(string prefabFileName, Transform? owner, OutputType output)
    {
        var source = TakeFromPool(prefabFileName, out var entry);
        if (entry is null)
            return null;
        Place(entry.Instance, owner, source, output);
        entry.Instance.SetActive(false);
        StartTask(ActivateAtFrameEnd(entry.Instance));
        return source;
    }

    /// <summary>Plays an instance of the template at once.</summary>
    public AudioSource? PlayImmediate(string prefabFileName, Transform? owner, OutputType output)
    {
        var source = TakeFromPool(prefabFileName, out var entry);
        if (entry is null)
            return null;
        Place(entry.Instance, owner, source, output);
        if (entry.Instance.ActiveSelf)
            entry.Instance.SetActive(false);
        entry.Instance.SetActive(true);
        return source;
    }

    public AudioSource? PlayTest(string prefabFileName) => Play(TestPath(prefabFileName), null, OutputType.SFX);

    public AudioSource? PlayTestImmediate(string prefabFileName) => PlayImmediate(TestPath(prefabFileName), null, OutputType.SFX);

    /// <summary>Gives a handed-out instance back to its pool; a source of no instance is only stopped. The path is not used.</summary>
    public void Stop(string prefabFileName, AudioSource? source)
    {
        for (int i = 0; i < m_PoolUsing.Count; i++)
        {
            if (m_PoolUsing[i].Source != source)
                continue;
            Return(i);
            return;
        }
        if (source.IsAlive())
            source!.Stop();
    }

    /// <summary>Destroys every pooled instance and forgets the play stamps and pooled clips; templates stay cached.</summary>
    public void ClearPool()
    {
        foreach (var list in m_Pool.Values)
        {
            for (int i = list.Count - 1; i >= 0; i--)
            {
                if (list[i].Instance.IsAlive())
                    Destroy(list[i].Instance);
            }
        }
        m_Pool.Clear();
        m_PoolUsing.Clear();
        lastPlayTimeStamp.Clear();
        var resources = GameResourceManager.instance;
        if (resources.IsAlive())
            resources!.ClearResourcePool(PoolTypes.Audio);
    }

    /// <summary>Instances whose sound has ended go back to their pool, switched off.</summary>
    protected override void Update()
    {
        for (int i = m_PoolUsing.Count - 1; i >= 0; i--)
        {
            var (source, entry) = m_PoolUsing[i];
            if (!source.IsAlive() || !entry.Instance.IsAlive())
                m_PoolUsing.RemoveAt(i);
            else if (source!.IsActiveAndEnabled && !source.IsPlaying)
                Return(i);
        }
    }

    /// <summary>The template's instances, for the screens and checks that look at the pool.</summary>
    public IReadOnlyList<PoolEntry> PoolOf(string prefabFileName) => m_Pool.TryGetValue(prefabFileName, out var list) ? list : [];

    private static string TestPath(string name) =>
        PathUtility.Combine(PathUtility.GetSpecialFolderPath(PathUtility.SpecialFolder.SoundPrefab), name);

    private void Return(int usingIndex)
    {
        var entry = m_PoolUsing[usingIndex].Entry;
        entry.Reserved = false;
        if (entry.Instance.IsAlive())
            entry.Instance.SetActive(false);
        m_PoolUsing.RemoveAt(usingIndex);
    }

    /// <summary>
    /// A free instance of the template, or a new one. A template whose helper allows overlapping plays keeps its
    /// instance reserved while it is out; any other hands the same instance out again at once.
    /// </summary>
    private AudioSource? TakeFromPool(string path, out PoolEntry? taken)
    {
        taken = null;
        if (!m_Pool.TryGetValue(path, out var list))
        {
            if (NewEntry(path) is not { } first)
                return null;
            m_Pool[path] = [first];
            return HandOut(taken = first);
        }
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var entry = list[i];
            if (!entry.Instance.IsAlive())
            {
                list.RemoveAt(i);
                continue;
            }
            if (entry.Reserved)
                continue;
            entry.Reserved = true;
            var source = HandOut(taken = entry);
            entry.Reserved = CanRepeat(entry.Instance);
            return source;
        }
        if (NewEntry(path) is not { } made)
            return null;
        list.Add(made);
        return HandOut(taken = made);
    }

    private AudioSource? HandOut(PoolEntry entry)
    {
        var source = entry.Instance.GetComponent<AudioSource>();
        m_PoolUsing.Add((source, entry));
        return source;
    }

    private PoolEntry? NewEntry(string path)
    {
        if (!m_PoolPrefab.TryGetValue(path, out var template))
        {
            template = GameResourceManager.LoadAsset<SceneObject>(path);
            if (template is null)
            {
                Debug.LogWarning("Sound template not found : " + path);
                return null;
            }
            m_PoolPrefab[path] = template;
        }
        var instance = Instantiate(template);
        return new PoolEntry(instance, CanRepeat(instance));
    }

    private static bool CanRepeat(SceneObject instance) =>
        instance.GetComponent<SoundPlayHelper>() is { } helper && helper.SoundRepeatOption == SoundRepeatOption.Repeat;

    private void Place(SceneObject instance, Transform? owner, AudioSource? source, OutputType output)
    {
        instance.Transform.SetParent(owner.IsAlive() ? owner : Transform, worldPositionStays: false);
        if (source.IsAlive())
            source!.OutputAudioMixerGroup = output switch
            {
                OutputType.Music => audioMixerGroup_Music,
                OutputType.SFX => audioMixerGroup_SFX,
                _ => null,
            };
    }

    private static IEnumerator ActivateAtFrameEnd(SceneObject instance)
    {
        yield return new WaitFrameEnd();
        if (instance.IsAlive())
            instance.SetActive(true);
    }
}
