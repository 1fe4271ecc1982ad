/*
 * Turns the XML sound catalogue into a tree of domains, categories and items, plus two flat tables
 * over the same item objects. LoadFromXML hands the asset's text to a CatalogueReader, which goes
 * forward through the nodes once and writes straight into the container. Start opens a level or
 * fills the open item, End closes a level, and the reader's three fields carry the position
 * between them. A null field means that nothing usable is open there, so what lies beneath is
 * warned about and passed over.
 */
using System.Globalization;
using System.Xml;
using Hearth;
using Hearth.Assets;

namespace Ostrel;

/// <summary>
/// The sound catalogue: domains of categories of items, read once from an XML text asset, and two lookups from an
/// item's full key ("domain#category#item") and from that key's hash to the item. After loading it is only read.
/// </summary>
public class AudioContainer
{
    public const string KEY_FORMAT = "{0}#{1}#{2}";

    public Dictionary<string, DomainData> Domains = new(StringComparer.Ordinal);
    public Dictionary<string, AudioKeyData> AudioClipTable = new(StringComparer.Ordinal);
    /// <summary>
    /// Keyed by AudioKey.Hash of the full key; when two keys share a hash, the first one read keeps
    /// the slot.
    /// </summary>
    public Dictionary<int, AudioKeyData> AudioClipHashTable = [];

    /// <summary>A new domain of that name, or nothing when the catalogue already has one.</summary>
    public DomainData? AddDomain(string name)
    {
        if (Domains.ContainsKey(name))
            return null;
        var domain = new DomainData { name = name };
        Domains.Add(name, domain);
        return domain;
    }

    /// <summary>
    /// Joins the names as they stand at the call, for example "UI#Popup#Open". The tables keep the
    /// text made while loading, so renaming a domain, category or item later does not move its
    /// entry.
    /// </summary>
    public static string MakeKeyString(DomainData domain, CategoryData category, AudioKeyData key) =>
        string.Format(CultureInfo.InvariantCulture, KEY_FORMAT, domain.name, category.name, key.name);

    /// <summary>Exact, case-sensitive match of the full key.</summary>
    public AudioKeyData? GetAudioClipData(string key) => AudioClipTable.GetValueOrDefault(key);

    /// <summary>
    /// The hash must come from AudioKey, as it does in AddItem; string.GetHashCode differs between
    /// runs and would not match. An unknown hash gives null.
    /// </summary>
    public AudioKeyData? GetAudioClipData(int hash) => AudioClipHashTable.GetValueOrDefault(hash);

    /// <summary>
    /// Fills the catalogue from the text asset at <paramref name="path"/>. A damaged catalogue is reported and kept as
    /// far as it could be read, so that the client still starts; a missing one leaves the catalogue empty.
    /// </summary>
    public void LoadFromXML(string path)
    {
        var asset = GameResourceManager.LoadAsset<BytesAsset>(path);
        if (asset is null)
        {
            Debug.LogWarning("Sound catalogue not found : " + path);
            return;
        }
        // Loading into a container that is already filled adds only domains with new names; a
        // repeated domain is reported and skipped whole.
        new CatalogueReader(this, path).Read(asset.Text);
    }

    /// <summary>Walks the catalogue's nodes in document order with the current domain, category and item.</summary>
    private sealed class CatalogueReader(AudioContainer container, string path)
    {
        private DomainData? m_domain;
        private CategoryData? m_category;
        private AudioKeyData? m_item;

        public void Read(string xml)
        {
            // With DTDs prohibited, a DOCTYPE raises an XmlException, which ends the reading in
            // the catch below.
            using var reader = XmlReader.Create(new StringReader(xml), new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null });
            try
            {
                while (reader.Read())
                {
                    if (reader.NodeType == XmlNodeType.Element)
                        Start(reader);
                    else if (reader.NodeType == XmlNodeType.EndElement)
                        End(reader.Name);
                }
            }
            catch (XmlException e)
            {
                // Entries are added as their elements are met, so everything before the bad line
                // stays usable.
                Warn("unreadable at line " + e.LineNumber + ": " + e.Message);
            }
        }

        private void Start(XmlReader reader)
        {
            // Names match case-sensitively. An unlisted element, such as a root around the
            // domains, is ignored, but its children are still visited.
            switch (reader.Name)
            {
                case "DOMAIN":
                    m_domain = Named(reader, "DOMAIN") is { } domainName ? container.AddDomain(domainName) ?? Duplicate<DomainData>(domainName) : null;
                    break;
                case "CATEGORY":
                    // In a duplicate domain m_domain is null, so its CATEGORY turns null here,
                    // then its ITEM and CLIP elements are refused in turn, each with its own
                    // warning.
                    m_category = m_domain is null ? Outside<CategoryData>("CATEGORY")
                        : Named(reader, "CATEGORY") is { } categoryName ? m_domain.AddCategory(categoryName) ?? Duplicate<CategoryData>(categoryName) : null;
                    break;
                case "ITEM":
                    m_item = m_category is null ? Outside<AudioKeyData>("ITEM") : AddItem(reader, m_category);
                    break;
                case "VOLUME":
                    // Range gives a value only while an item is open, which is what makes m_item!
                    // hold here and for PITCH.
                    if (Range(reader, "VOLUME") is { } volume)
                        (m_item!.RandomizeVolume, m_item.RandomizeVolumeMin, m_item.RandomizeVolumeMax) = volume;
                    break;
                case "PITCH":
                    if (Range(reader, "PITCH") is { } pitch)
                        (m_item!.RandomizePitch, m_item.RandomizePitchMin, m_item.RandomizePitchMax) = pitch;
                    break;
                case "CLIP":
                    if (m_item is null)
                        Outside<AudioKeyData>("CLIP");
                    else if (Named(reader, "CLIP") is { } clip)
                        m_item.AddClip(clip);
                    break;
            }
        }

        private void End(string name)
        {
            // Closing a level keeps a later stray element from joining the previous one: a CLIP
            // after an ITEM's end tag is reported instead of added.
            switch (name)
            {
                case "ITEM":
                    m_item = null;
                    break;
                case "CATEGORY":
                    m_category = null;
                    break;
                case "DOMAIN":
                    m_domain = null;
                    break;
            }
        }

        private AudioKeyData? AddItem(XmlReader reader, CategoryData category)
        {
            if (Named(reader, "ITEM") is not { } name)
                return null;
            var item = category.AddAudioKey(name);
            if (item is null)
                return Duplicate<AudioKeyData>(name);
            var type = reader.GetAttribute("audio_type");
            // The check against the names comes first because Enum.Parse throws on unknown text
            // and accepts numbers: "1" would pass as Music. A missing or unknown type leaves the
            // item's default, SFX.
            if (type is not null && Enum.GetNames<SoundManager.OutputType>().Contains(type))
                item.outputType = Enum.Parse<SoundManager.OutputType>(type);
            else
                Warn($"item '{name}' has the output type '{type}'; it plays as SFX");
            string key = MakeKeyString(m_domain!, category, item);
            container.AudioClipTable[key] = item;
            // TryAdd leaves the earlier item in place. Keys alike but for the endings "Aa" and
            // "BB" collide, since 31 * 65 + 97 and 31 * 66 + 66 are both 2112; the later one is
            // still found by its text.
            if (!container.AudioClipHashTable.TryAdd(new AudioKey(key).Hash, item))
                Warn($"'{key}' has the hash of another key; lookups by hash find the other");
            return item;
        }

        private (bool On, float Min, float Max)? Range(XmlReader reader, string element)
        {
            // The type argument is the nullable tuple, so default is null; the plain tuple would
            // give (false, 0, 0) and pass for a range.
            if (m_item is null)
                return Outside<(bool, float, float)?>(element);
            var min = Number(reader.GetAttribute("rand_min"));
            var max = Number(reader.GetAttribute("rand_max"));
            // One unreadable bound rejects both, so a range never mixes a catalogue value with a
            // default.
            if (min is null || max is null)
            {
                Warn($"{element} of '{m_item.name}' lacks a readable range; the item keeps its own");
                return null;
            }
            // Only the exact text "1" switches the variation on; otherwise the bounds are stored
            // with it off.
            return (reader.GetAttribute("rand_enable") == "1", min.Value, max.Value);
        }

        /// <summary>
        /// The invariant culture reads "0.9" alike on machines that write decimals with a comma. A
        /// missing attribute arrives as null and fails to parse, giving null.
        /// </summary>
        private static float? Number(string? text) =>
            float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : null;

        private string? Named(XmlReader reader, string element)
        {
            var name = reader.GetAttribute("Key");
            if (name is null)
                Warn(element + " without a Key is skipped");
            return name;
        }

        private T? Duplicate<T>(string name)
        {
            Warn($"'{name}' is there twice; the second and what it holds are skipped");
            return default;
        }

        private T? Outside<T>(string element)
        {
            Warn(element + " outside its parent is skipped");
            return default;
        }

        private void Warn(string problem) => Debug.LogWarning("Sound catalogue " + path + " : " + problem);
    }
}
