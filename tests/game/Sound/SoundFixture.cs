/*
 * Builds the surroundings a SoundManager needs and records the clips that start. The order
 * matters: catalogue, clips, mixer and UI root are ready before the manager is instantiated, and
 * the listener is added last. That listener hangs on the static AudioEngine.Started event, so a
 * test class must call Dispose, or it would go on hearing later tests.
 */
using Hearth;
using Hearth.Assets;
using Hearth.Audio;

namespace Ostrel.Tests.Sound;

/// <summary>
/// A sound manager as the main scene holds it: a mixer with a group per output type, a UI root whose source group
/// gives UI and VOX sounds their own sources, a catalogue and its clips as built-in resources, and every clip start
/// the mixer hears.
/// </summary>
internal sealed class SoundFixture : IDisposable
{
    /// <summary>
    /// Click appears in two categories to test full keys, and Coin has two clips plus a volume
    /// range that is switched off.
    /// </summary>
    public const string Catalogue = """
        <AUDIO>
          <DOMAIN Key="UI">
            <CATEGORY Key="Button">
              <ITEM Key="Click" audio_type="UI"><CLIP Key="UI/click"/></ITEM>
              <ITEM Key="Coin" audio_type="SFX">
                <VOLUME rand_enable="0" rand_min="0.2" rand_max="0.3"/>
                <CLIP Key="UI/coin_a"/><CLIP Key="UI/coin_b"/>
              </ITEM>
            </CATEGORY>
            <CATEGORY Key="Voice">
              <ITEM Key="Click" audio_type="VOX"><CLIP Key="VOX/hello"/></ITEM>
            </CATEGORY>
          </DOMAIN>
        </AUDIO>
        """;

    public readonly List<(AudioSource Source, string Clip)> Heard = [];
    public readonly Dictionary<string, AudioClip> Clips = [];
    private readonly Action<AudioSource, AudioClip> m_listen;

    public SoundFixture(string catalogue = Catalogue)
    {
        BuiltInResources.Register(SoundManager.CATALOGUE_PATH, BytesAsset.FromText("catalogue", catalogue));
        // These names equal the CLIP keys of the default catalogue; a test with other clips adds
        // them through AddClip.
        foreach (var clip in (string[])["UI/click", "UI/coin_a", "UI/coin_b", "VOX/hello"])
            AddClip(clip, 0.5f);
        Mixer = new AudioMixer("Game");
        // Groups are named after the enum values, so a sound's output type leads to its group by
        // name.
        foreach (var output in Enum.GetNames<SoundManager.OutputType>())
            Mixer.AddGroup(output);
        Mixer.AddSnapshot("Default");
        // The VOX snapshot lowers Music to -10 dB, which gives a snapshot change a level to check.
        Mixer.AddSnapshot("VOX").SetVolume(Mixer.FindGroup("Music")!, -10f);
        Mixer.ExposeVolume(SoundManager.MixerParam_MusicVolume, Mixer.FindGroup("Music")!);
        Mixer.ExposeVolume(SoundManager.MixerParam_SFXVolume, Mixer.FindGroup("SFX")!);

        UI = Ostrel.Tests.UI.UIRoot.Make();
        UIDefault = SourceOn(UI.SceneObject, "Default");
        UIVoice = SourceOn(UI.SceneObject, "Voice");
        // The group reads its entries when it is created, which waits for its object to be switched on.
        UI.SceneObject.SetActive(false);
        var group = UI.SceneObject.AddComponent<AudioSourceGroup>();
        group.m_Default = UIDefault;
        group.m_Group = [new() { m_Output = SoundManager.OutputType.VOX, m_AudioSource = UIVoice }];
        UI.SceneObject.SetActive(true);
        UI.SystemSound.ButtonOnClickSoundPath = "UI#Button#Click";
        UI.SystemSound.BuildKeys();

        var holder = SceneObject.CreateTemplate("Sounds");
        // The mixer is set on the template, so the instance has it from its creation.
        holder.AddComponent<SoundManager>().audioMixer = Mixer;
        Manager = EngineObject.Instantiate(holder).GetComponent<SoundManager>()!;
        // The delegate is kept in a field because Dispose has to remove the same one.
        m_listen = (source, clip) => Heard.Add((source, clip.Name));
        AudioEngine.Started += m_listen;
    }

    public AudioMixer Mixer { get; }

    public UIManager UI { get; }

    public AudioSource UIDefault { get; }

    public AudioSource UIVoice { get; }

    public SoundManager Manager { get; }

    public IEnumerable<string> HeardClips => Heard.Select(h => h.Clip);

    /// <summary>
    /// Registers the clip under the manager's sound path plus its name, while Clips uses the bare
    /// name as in the catalogue.
    /// </summary>
    public AudioClip AddClip(string name, float seconds)
    {
        var clip = AudioClip.Constant(name, 0.5f, seconds);
        BuiltInResources.Register(SoundManager.SoundPath + name, clip);
        Clips[name] = clip;
        return clip;
    }

    public static AudioSource SourceOn(SceneObject parent, string name)
    {
        // The child is made a template when its parent is one, so it can be instantiated along
        // with it.
        var node = parent.IsTemplate ? SceneObject.CreateTemplate(name) : new SceneObject(name);
        node.Transform.SetParent(parent.Transform, false);
        var source = node.AddComponent<AudioSource>();
        // Without this a source could start by itself when its object is switched on and add a
        // clip to Heard that no test played.
        source.PlayOnAwake = false;
        return source;
    }

    public void Dispose() => AudioEngine.Started -= m_listen;
}
