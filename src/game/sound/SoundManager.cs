using Hearth;
using Hearth.Audio;
using Hearth.Graph;

namespace Ostrel;

/// <summary>
/// The one way the client plays and stops sounds: catalogue items by key on an actor, a source or the UI's source
/// group, with clips loaded on demand; pooled instances of sound templates; the mixer's volumes and snapshots; and
/// the current scene's music and ambience. Its groups and snapshots are the mixer's own, found by name: a group for
/// each output type ("Music", "SFX", "UI", "Ambient", "VOX", "N_VOX") and the snapshots "Default" and "VOX".
/// </summary>
[Authored]
public partial class SoundManager : SingletonBehaviour<SoundManager>
{
    public enum OutputType
    {
        SFX = 0,
        Music = 1,
        UI = 2,
        Ambient = 3,
        VOX = 4,
        N_VOX = 5,
    }

    [Flags]
    public enum OutputTypeFlag : byte
    {
        SFX = 1 << OutputType.SFX,
        Music = 1 << OutputType.Music,
        UI = 1 << OutputType.UI,
        Ambient = 1 << OutputType.Ambient,
        VOX = 1 << OutputType.VOX,
        N_VOX = 1 << OutputType.N_VOX,
    }

    public enum SnapshotType
    {
        Default = 0,
        VOX = 1,
    }

    public const string SoundPathOfUI = "Sound/UI";
    public const string SoundPath = "Sound/";
    public const string SoundPathOfCreature = "Sound/SFX/Common";
    public const string MixerParam_MusicVolume = "MusicVolume";
    public const string MixerParam_SFXVolume = "SFXVolume";
    public const string CATALOGUE_PATH = SystemDefine.AUDIO_CONTAINER_PATH + "Ostrel_Test";

    /// <summary>Decibels of a silent level: volume 0 on the fourth-power law.</summary>
    public const float SILENT_DECIBELS = -80f;

    private static AudioContainer? audioContainer;

    public AudioMixer? audioMixer;
    [NotAuthored] public AudioMixerGroup? audioMixerGroup_Music;
    [NotAuthored] public AudioMixerGroup? audioMixerGroup_SFX;
    [NotAuthored] public AudioMixerGroup? audioMixerGroup_Ambient;
    [NotAuthored] public AudioMixerGroup? audioMixerGroup_UI;
    [NotAuthored] public AudioMixerGroup? audioMixerGroup_VOX;
    [NotAuthored] public AudioMixerGroup? audioMixerGroup_N_VOX;
    [NotAuthored] public AudioMixerSnapshot? audioMixerSnapshot_Default;
    [NotAuthored] public AudioMixerSnapshot? audioMixerSnapshot_VOX;

    private AudioSourceGroup? uiAudioSourceGroup;
    private readonly Dictionary<OutputType, AudioMixerGroup?> outputMixerGroup = [];
    private readonly HashSet<string> loadingAudio = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> lastPlayTimeStamp = new(StringComparer.Ordinal);
    private AudioSource? m_bgm;
    private AudioSource? m_ambient;

    /// <summary>The catalogue, loaded on first need and kept for the whole process.</summary>
    public static AudioContainer Catalogue => audioContainer ??= LoadCatalogue();

    public static OutputTypeFlag FlagOf(OutputType output) => (OutputTypeFlag)(1 << (int)output);

    /// <summary>Whether the catalogue knows the full key.</summary>
    public static bool IsExistedKey(string key) => Catalogue.GetAudioClipData(key) is not null;

    protected override void OnCreate()
    {
        _ = Catalogue;
        TakeMixerParts();
        outputMixerGroup[OutputType.Music] = audioMixerGroup_Music;
        outputMixerGroup[OutputType.SFX] = audioMixerGroup_SFX;
        outputMixerGroup[OutputType.UI] = audioMixerGroup_UI;
        outputMixerGroup[OutputType.Ambient] = audioMixerGroup_Ambient;
        outputMixerGroup[OutputType.VOX] = audioMixerGroup_VOX;
        outputMixerGroup[OutputType.N_VOX] = audioMixerGroup_N_VOX;
        TakeUIGroup();
    }

    protected override void Start()
    {
        // The UI root may have joined the scene after this component was created.
        if (!uiAudioSourceGroup.IsAlive())
            TakeUIGroup();
        Scenes.KeepAcrossLoads(SceneObject);
    }

    private static AudioContainer LoadCatalogue()
    {
        var container = new AudioContainer();
        container.LoadFromXML(CATALOGUE_PATH);
        return container;
    }

    private void TakeMixerParts()
    {
        if (audioMixer is null)
            return;
        audioMixerGroup_Music = audioMixer.FindGroup(nameof(OutputType.Music));
        audioMixerGroup_SFX = audioMixer.FindGroup(nameof(OutputType.SFX));
        audioMixerGroup_Ambient = audioMixer.FindGroup(nameof(OutputType.Ambient));
        audioMixerGroup_UI = audioMixer.FindGroup(nameof(OutputType.UI));
        audioMixerGroup_VOX = audioMixer.FindGroup(nameof(OutputType.VOX));
        audioMixerGroup_N_VOX = audioMixer.FindGroup(nameof(OutputType.N_VOX));
        audioMixerSnapshot_Default = audioMixer.FindSnapshot(nameof(SnapshotType.Default));
        audioMixerSnapshot_VOX = audioMixer.FindSnapshot(nameof(SnapshotType.VOX));
    }

    private void TakeUIGroup()
    {
        var ui = UIManager.instance;
        uiAudioSourceGroup = ui.IsAlive() ? ui!.GetComponent<AudioSourceGroup>() : null;
    }

    /// <summary>The level of a volume in [0, 1] on the fourth-power law: 1 is 0 dB, 0.5 is -5 dB, 0 is -80 dB.</summary>
    public static float VolumeToDecibels(float volume) => SILENT_DECIBELS * UtilCode.Pow4(1f - volume);

    public void SetBGMVolumeInPlaying(float volume) => audioMixer?.SetFloat(MixerParam_MusicVolume, VolumeToDecibels(volume));

    public void SetFxVolumeInPlaying(float volume) => audioMixer?.SetFloat(MixerParam_SFXVolume, VolumeToDecibels(volume));

    public void ChangeSnapshot(SnapshotType type, float duration)
    {
        var snapshot = type switch
        {
            SnapshotType.Default => audioMixerSnapshot_Default,
            SnapshotType.VOX => audioMixerSnapshot_VOX,
            _ => null,
        };
        snapshot?.TransitionTo(duration);
    }

    public AudioSource? GetDefaultAudioSource() => uiAudioSourceGroup.IsAlive() ? uiAudioSourceGroup!.m_Default : null;

    /// <summary>
    /// Takes the scene's music and ambience, if it has them, routed through their groups so that the music level
    /// reaches them, and sets that level from the settings.
    /// </summary>
    public void RegisterBGMFromScene()
    {
        var scenes = SceneManager.instance;
        var info = scenes.IsAlive() ? scenes!.SceneInfo : null;
        if (info.IsAlive())
        {
            m_bgm = info!.backgroundMusic;
            m_ambient = info.ambientSound;
            if (m_bgm.IsAlive())
                m_bgm!.OutputAudioMixerGroup = audioMixerGroup_Music;
            if (m_ambient.IsAlive())
                m_ambient!.OutputAudioMixerGroup = audioMixerGroup_Ambient;
        }
        SetBGMVolumeInPlaying(Configuration.BgmVolume);
    }

    public void UnregisterBGM(bool isStopping)
    {
        if (isStopping)
            StopBGM();
        m_bgm = null;
        m_ambient = null;
    }

    public void StopBGM()
    {
        if (m_bgm.IsAlive() && m_bgm!.IsPlaying)
            m_bgm.Stop();
    }

    public void PlayBGM()
    {
        if (m_bgm.IsAlive() && !m_bgm!.IsPlaying)
            m_bgm.Play();
    }

    /// <summary>The scene's ambience as registered; it is only kept here, never started or stopped.</summary>
    public AudioSource? Ambient => m_ambient;
}
