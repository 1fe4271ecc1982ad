namespace Ostrel;

/// <summary>A category of a catalogue domain: its items by name.</summary>
public class CategoryData(DomainData parent)
{
    public DomainData parent = parent;

    public string name = "category";

    public Dictionary<string, AudioKeyData> Audiokeys = new(StringComparer.Ordinal);

    /// <summary>A new item of that name, or nothing when the category already has one.</summary>
    public AudioKeyData? AddAudioKey(string name)
    {
        if (Audiokeys.ContainsKey(name))
            return null;
        var item = new AudioKeyData(this, name);
        Audiokeys.Add(name, item);
        return item;
    }

    /// <summary>Removes the item from this category only; the catalogue's lookups keep it.</summary>
    public bool RemoveAudioKey(string name) => Audiokeys.Remove(name);
}
