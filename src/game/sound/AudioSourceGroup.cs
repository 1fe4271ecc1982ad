using Hearth;
using Hearth.Audio;
using Hearth.Graph;

namespace Ostrel;

/// <summary>
/// Lets one object play each output type on a source of its own (the UI root for every UI sound, an actor for its
/// voice beside its steps); output types without an entry play on the default source.
/// </summary>
[Authored]
public class AudioSourceGroup : Behaviour
{
    [Authored]
    public sealed class AudioSourceInfo
    {
        public SoundManager.OutputType m_Output;

        public AudioSource? m_AudioSource;
    }

    public AudioSourceInfo[] m_Group = [];

    public AudioSource? m_Default;

    [NotAuthored] public BehaveiorFlag<SoundManager.OutputTypeFlag> OutputFlag = new();

    protected override void OnCreate()
    {
        foreach (var info in m_Group)
            OutputFlag.LockRaw(SoundManager.FlagOf(info.m_Output));
    }

    /// <summary>The source of the first entry for that output type, else the default source.</summary>
    public AudioSource? GetAudioSource(SoundManager.OutputType output)
    {
        if (!OutputFlag.HasLockFlag(SoundManager.FlagOf(output)))
            return m_Default;
        foreach (var info in m_Group)
        {
            if (info.m_Output == output)
                return info.m_AudioSource;
        }
        return m_Default;
    }

    /// <summary>Switching a source off and on again silences whatever it plays.</summary>
    public void StopAll()
    {
        Restart(m_Default);
        foreach (var info in m_Group)
            Restart(info.m_AudioSource);
    }

    private static void Restart(AudioSource? source)
    {
        if (!source.IsAlive())
            return;
        source!.Enabled = false;
        source.Enabled = true;
    }
}
