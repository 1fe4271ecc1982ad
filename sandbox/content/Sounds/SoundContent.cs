/*
 * Builds a sound archive from one table, Catalogue, which is the source for both key lookups and
 * the XML. Archive() writes the catalogue as XML and adds the mixer and the synthesised clips,
 * each at a path under the shared asset prefix. Clips and mixer are made lazily on first use and
 * then shared, so Mixer and Clip() hand out the same objects that Archive() packs. Catalogue items
 * refer to clips only by path text, which ties the table to the dictionary built in MakeClips. No
 * explicit set-up call is needed before any public member.
 */
using System.Globalization;
using System.Text;
using Hearth.Assets;
using Hearth.Audio;
using Ostrel.Content.AssetBuild;

namespace Ostrel.Content.Sounds;

/// <summary>
/// The sample world's sounds in one archive: the catalogue the sound manager reads, its clips below "Sound/", and
/// the mixer with a group for each output type under a music and an effects level.
/// </summary>
public static class SoundContent
{
    public const string ArchiveName = "sound_common";
    public const string MixerPath = AssetContent.Prefix + "sound/mixer/ostrel.mixer";

    /// <summary>
    /// Keys have three parts split by '#': domain, category and item name. CatalogueXml turns them
    /// into three nested elements, so a new key needs exactly this shape.
    /// </summary>
    public const string ButtonClick = "UI#Common#Click";
    public const string CoinGet = "UI#Reward#CoinGet";
    public const string LevelUp = "UI#Effect#LevelUp";
    public const string Hit = "SFX#Combat#Hit";
    public const string SkillSwing = "SFX#Skill#Swing";
    public const string SkillHeavySwing = "SFX#Skill#HeavySwing";
    public const string SkillCast = "SFX#Skill#Cast";
    public const string SkillBow = "SFX#Skill#Bow";
    public const string SkillFire = "SFX#Skill#Fire";
    public const string SkillFrost = "SFX#Skill#Frost";
    public const string SkillThunder = "SFX#Skill#Thunder";
    public const string SkillQuake = "SFX#Skill#Quake";
    public const string SkillBlast = "SFX#Skill#Blast";
    public const string BossStepNear = "SFX#Boss#Step_Near";
    public const string BossStepFar = "SFX#Boss#Step_Far";
    public const string HaranGreeting = "VOX#Npc#Haran_Greeting";
    public const string SerinGreeting = "VOX#Npc#Serin_Greeting";
    /// <summary>
    /// A clip path, not a catalogue key, so HasKey returns false for it. Two music items share this
    /// clip and differ in pitch.
    /// </summary>
    public const string FieldMusicClip = "BGM/field_01";
    /// <summary>The watchman's story: the field's tune played lower and slower.</summary>
    public const string WatchmanMusic = "BGM#MovieScene#Watchman";

    /// <summary>One catalogue item: its full key, output, clips and, when they vary, its volume and pitch ranges.</summary>
    public sealed record Item(string Key, SoundManager.OutputType Output, string[] Clips,
        (float Min, float Max)? Volume = null, (float Min, float Max)? Pitch = null);

    /// <summary>
    /// Each clip path here must also be a key in MakeClips, because the XML carries only the path
    /// text. The output is set apart from the key's domain: CoinGet sits in the UI domain but plays
    /// as SFX. A range with equal ends, such as 0.8 to 0.8, gives a fixed value rather than a
    /// varying one.
    /// </summary>
    public static IReadOnlyList<Item> Catalogue { get; } =
    [
        new(ButtonClick, SoundManager.OutputType.UI, ["UI/click"]),
        new(CoinGet, SoundManager.OutputType.SFX, ["SFX/coin_01", "SFX/coin_02"], Volume: (0.85f, 1f), Pitch: (0.97f, 1.03f)),
        new(LevelUp, SoundManager.OutputType.UI, ["UI/levelup"]),
        new(Hit, SoundManager.OutputType.SFX, ["SFX/hit_01"], Pitch: (0.9f, 1.1f)),
        new(SkillSwing, SoundManager.OutputType.SFX, ["SFX/skill_swing"], Pitch: (0.92f, 1.08f)),
        new(SkillHeavySwing, SoundManager.OutputType.SFX, ["SFX/skill_swing_heavy"], Pitch: (0.95f, 1.05f)),
        new(SkillCast, SoundManager.OutputType.SFX, ["SFX/skill_cast"], Pitch: (0.95f, 1.05f)),
        new(SkillBow, SoundManager.OutputType.SFX, ["SFX/skill_bow"], Pitch: (0.95f, 1.05f)),
        new(SkillFire, SoundManager.OutputType.SFX, ["SFX/skill_fire"]),
        new(SkillFrost, SoundManager.OutputType.SFX, ["SFX/skill_frost"], Pitch: (0.97f, 1.03f)),
        new(SkillThunder, SoundManager.OutputType.SFX, ["SFX/skill_thunder"]),
        new(SkillQuake, SoundManager.OutputType.SFX, ["SFX/skill_quake"], Pitch: (0.95f, 1.05f)),
        new(SkillBlast, SoundManager.OutputType.SFX, ["SFX/skill_blast"], Pitch: (0.95f, 1.05f)),
        new(BossStepNear, SoundManager.OutputType.SFX, ["SFX/boss_step_near"], Pitch: (0.95f, 1.05f)),
        new(BossStepFar, SoundManager.OutputType.SFX, ["SFX/boss_step_far"], Volume: (0.4f, 0.5f)),
        new(HaranGreeting, SoundManager.OutputType.VOX, ["VOX/haran_greeting"]),
        new(SerinGreeting, SoundManager.OutputType.VOX, ["VOX/serin_greeting"]),
        new("BGM#Field#Field_01", SoundManager.OutputType.Music, [FieldMusicClip]),
        new(WatchmanMusic, SoundManager.OutputType.Music, [FieldMusicClip], Pitch: (0.8f, 0.8f)),
    ];

    /// <summary>
    /// Lazy runs the factory once, even when several threads ask together. The first access
    /// synthesises the whole set of clips, not just the one asked for.
    /// </summary>
    private static readonly Lazy<Dictionary<string, AudioClip>> s_clips = new(MakeClips);
    private static readonly Lazy<AudioMixer> s_mixer = new(MakeMixer);

    /// <summary>The mixer, one object for every archive that refers to it.</summary>
    public static AudioMixer Mixer => s_mixer.Value;

    /// <summary>The clip at a path below "Sound/", one object for every archive that refers to it.</summary>
    public static AudioClip Clip(string path) => s_clips.Value[path];

    /// <summary>
    /// Matches the full three-part key exactly, case included, by scanning the list; a domain or
    /// category alone does not match.
    /// </summary>
    public static bool HasKey(string key) => Catalogue.Any(item => item.Key == key);

    /// <summary>Where the archive holds the catalogue; the sound manager asks for it without the prefix and the suffix.</summary>
    public const string CataloguePath = AssetContent.Prefix + "sound/audiocontainer/ostrel_test.xml";

    /// <summary>The catalogue as the archive holds it.</summary>
    public static BytesAsset CatalogueAsset() => BytesAsset.FromText("ostrel_test", CatalogueXml());

    /// <summary>
    /// The clips and mixer are the shared instances, while the catalogue asset is built anew on
    /// each call.
    /// </summary>
    public static PackedArchive Archive()
    {
        var assets = new List<(string Path, object Asset)>
        {
            (CataloguePath, CatalogueAsset()),
            (MixerPath, Mixer),
        };
        // Packs the whole dictionary, whether or not a catalogue item names the clip. The path
        // "UI/click" ends up as the prefix plus "sound/UI/click.clip".
        foreach (var (path, clip) in s_clips.Value)
            assets.Add((AssetContent.Prefix + "sound/" + path + ".clip", clip));
        return new PackedArchive(ArchiveName, assets);
    }

    /// <summary>The catalogue as the sound manager reads it: domains, categories and items in the order listed.</summary>
    public static string CatalogueXml()
    {
        // Line ends are written as a literal \n, so the text is the same on every platform. Keys
        // and clip paths go into attributes unescaped and must hold no quotes, ampersands or angle
        // brackets.
        var xml = new StringBuilder("<AUDIO_CONTAINER>\n");
        // GroupBy keeps the order in which keys first appear and gathers items that are not
        // adjacent, so each domain is written once. "SFX#Boss#Step_Near" becomes ITEM Step_Near in
        // CATEGORY Boss in DOMAIN SFX.
        foreach (var domain in Catalogue.GroupBy(item => Part(item.Key, 0)))
        {
            xml.Append(CultureInfo.InvariantCulture, $"  <DOMAIN Key=\"{domain.Key}\">\n");
            foreach (var category in domain.GroupBy(item => Part(item.Key, 1)))
            {
                xml.Append(CultureInfo.InvariantCulture, $"    <CATEGORY Key=\"{category.Key}\">\n");
                foreach (var item in category)
                {
                    // Only the third part is written here; the full key follows from the enclosing
                    // elements. The output appears as its enum member name, so renaming a member
                    // changes the XML.
                    xml.Append(CultureInfo.InvariantCulture, $"      <ITEM Key=\"{Part(item.Key, 2)}\" audio_type=\"{item.Output}\">\n");
                    Range(xml, "VOLUME", item.Volume);
                    Range(xml, "PITCH", item.Pitch);
                    foreach (var clip in item.Clips)
                        xml.Append(CultureInfo.InvariantCulture, $"        <CLIP Key=\"{clip}\"/>\n");
                    xml.Append("      </ITEM>\n");
                }
                xml.Append("    </CATEGORY>\n");
            }
            xml.Append("  </DOMAIN>\n");
        }
        return xml.Append("</AUDIO_CONTAINER>\n").ToString();
    }

    /// <summary>
    /// Writes nothing for a null range, so the element is absent when an item does not vary. The
    /// invariant culture keeps the decimal point on every machine: CoinGet's volume gives
    /// rand_min="0.85" and rand_max="1".
    /// </summary>
    private static void Range(StringBuilder xml, string element, (float Min, float Max)? range)
    {
        if (range is { } r)
            xml.Append(CultureInfo.InvariantCulture, $"        <{element} rand_enable=\"1\" rand_min=\"{r.Min}\" rand_max=\"{r.Max}\"/>\n");
    }

    /// <summary>
    /// Throws when the key has too few parts for the index; anything after a third '#' would be
    /// dropped from the XML.
    /// </summary>
    private static string Part(string key, int index) => key.Split('#')[index];

    /// <summary>
    /// Each clip is given its own dictionary key as its name, so keep the two equal when adding
    /// one. Lookup is case-sensitive. Variants reuse one recipe with another pitch factor: coin_02
    /// at 1.06 raises the first partial from 1568 Hz to about 1662 Hz.
    /// </summary>
    private static Dictionary<string, AudioClip> MakeClips() => new(StringComparer.Ordinal)
    {
        ["UI/click"] = SoundSynth.Click("UI/click"),
        ["UI/levelup"] = SoundSynth.Chime("UI/levelup"),
        ["SFX/coin_01"] = SoundSynth.Coin("SFX/coin_01", 1f),
        ["SFX/coin_02"] = SoundSynth.Coin("SFX/coin_02", 1.06f),
        ["SFX/hit_01"] = SoundSynth.Hit("SFX/hit_01"),
        ["SFX/skill_swing"] = SoundSynth.Swing("SFX/skill_swing", 1f),
        ["SFX/skill_swing_heavy"] = SoundSynth.Swing("SFX/skill_swing_heavy", 0.55f),
        ["SFX/skill_cast"] = SoundSynth.Cast("SFX/skill_cast"),
        ["SFX/skill_bow"] = SoundSynth.Bow("SFX/skill_bow"),
        ["SFX/skill_fire"] = SoundSynth.Roar("SFX/skill_fire"),
        ["SFX/skill_frost"] = SoundSynth.Frost("SFX/skill_frost"),
        ["SFX/skill_thunder"] = SoundSynth.Thunder("SFX/skill_thunder"),
        ["SFX/skill_quake"] = SoundSynth.Quake("SFX/skill_quake"),
        ["SFX/skill_blast"] = SoundSynth.Blast("SFX/skill_blast"),
        ["SFX/boss_step_near"] = SoundSynth.Stomp("SFX/boss_step_near", 1f),
        ["SFX/boss_step_far"] = SoundSynth.Stomp("SFX/boss_step_far", 0.7f),
        ["VOX/haran_greeting"] = SoundSynth.Murmur("VOX/haran_greeting", 115f, 1.6f),
        ["VOX/serin_greeting"] = SoundSynth.Murmur("VOX/serin_greeting", 190f, 1.4f),
        [FieldMusicClip] = SoundSynth.FieldLoop(FieldMusicClip),
    };

    /// <summary>
    /// Music and Ambient under a music level, the rest under an effects level, each level exposed to the settings.
    /// The VOX snapshot lowers music and effects under a line of talk.
    /// </summary>
    private static AudioMixer MakeMixer()
    {
        var mixer = new AudioMixer("Ostrel");
        // The two levels are parents only and match no output type; the groups below them take
        // their names from the enum through nameof, so the two stay in step.
        var musicLevel = mixer.AddGroup("MusicLevel");
        var effectsLevel = mixer.AddGroup("EffectsLevel");
        var music = mixer.AddGroup(nameof(SoundManager.OutputType.Music), musicLevel);
        var ambient = mixer.AddGroup(nameof(SoundManager.OutputType.Ambient), musicLevel);
        var sfx = mixer.AddGroup(nameof(SoundManager.OutputType.SFX), effectsLevel);
        mixer.AddGroup(nameof(SoundManager.OutputType.UI), effectsLevel);
        mixer.AddGroup(nameof(SoundManager.OutputType.VOX), effectsLevel);
        mixer.AddGroup(nameof(SoundManager.OutputType.N_VOX), effectsLevel);
        mixer.AddSnapshot(nameof(SoundManager.SnapshotType.Default));
        // Lowers the sfx group rather than effectsLevel, because the VOX group hangs under that
        // level and would be lowered with it. UI, VOX and N_VOX get no volume in this snapshot.
        mixer.AddSnapshot(nameof(SoundManager.SnapshotType.VOX)).SetVolume(music, -12f).SetVolume(ambient, -12f).SetVolume(sfx, -8f);
        // The exposed parameters drive the parent levels, while the snapshot sets the child
        // groups, so a volume setting and the lowering under talk act on different groups.
        mixer.ExposeVolume(SoundManager.MixerParam_MusicVolume, musicLevel);
        mixer.ExposeVolume(SoundManager.MixerParam_SFXVolume, effectsLevel);
        return mixer;
    }
}
