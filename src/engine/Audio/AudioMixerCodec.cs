using System.Runtime.CompilerServices;
using Hearth.Assets;

namespace Hearth.Audio;

/// <summary>
/// Stores a mixer in an archive: its groups (each with its parent's place, the master first), its snapshots with the
/// levels they name, and its exposed parameters. A read mixer starts at its first snapshot, like a new one.
/// </summary>
public sealed class AudioMixerCodec : IAssetCodec
{
    /// <summary>Far more than any mixer has; bounds what a damaged archive can make us allocate.</summary>
    private const int MAX_ENTRIES = 4096;

    public string Kind => "audio.mixer";

    public Type AssetType => typeof(AudioMixer);

#pragma warning disable CA2255 // mixer references in templates resolve through the kind, before any sound code has run
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register() => AssetKinds.Register(new AudioMixerCodec());

    public void Write(AssetWriter writer, object asset)
    {
        var mixer = (AudioMixer)asset;
        var groups = mixer.Groups;
        var index = new Dictionary<AudioMixerGroup, int>();
        for (int i = 0; i < groups.Count; i++) index[groups[i]] = i;
        writer.WriteString(mixer.Name);
        writer.WriteVarInt(groups.Count - 1);
        for (int i = 1; i < groups.Count; i++)
        {
            writer.WriteString(groups[i].Name);
            writer.WriteVarInt(index[groups[i].Parent!]);
        }
        writer.WriteVarInt(mixer.Snapshots.Count);
        foreach (var snapshot in mixer.Snapshots)
        {
            writer.WriteString(snapshot.Name);
            writer.WriteVarInt(snapshot.Volumes.Count);
            foreach (var (group, decibels) in snapshot.Volumes)
            {
                writer.WriteVarInt(index[group]);
                writer.WriteSingle(decibels);
            }
        }
        var exposed = mixer.ExposedParameters.ToArray();
        writer.WriteVarInt(exposed.Length);
        foreach (var name in exposed)
        {
            writer.WriteString(name);
            writer.WriteVarInt(index[mixer.ExposedGroup(name)!]);
        }
    }

    public object Read(AssetReader reader, AssetReadContext context)
    {
        var mixer = new AudioMixer(reader.ReadString());
        var groups = new List<AudioMixerGroup> { mixer.Master };
        int groupCount = Count(reader, "groups");
        for (int i = 0; i < groupCount; i++)
        {
            string name = reader.ReadString();
            groups.Add(mixer.AddGroup(name, Group(reader, groups, name)));
        }
        int snapshotCount = Count(reader, "snapshots");
        for (int i = 0; i < snapshotCount; i++)
        {
            var snapshot = mixer.AddSnapshot(reader.ReadString());
            int levels = Count(reader, "snapshot levels");
            for (int j = 0; j < levels; j++)
                snapshot.SetVolume(Group(reader, groups, snapshot.Name), reader.ReadSingle());
        }
        int exposedCount = Count(reader, "exposed parameters");
        for (int i = 0; i < exposedCount; i++)
        {
            string name = reader.ReadString();
            mixer.ExposeVolume(name, Group(reader, groups, name));
        }
        return mixer;
    }

    private static int Count(AssetReader reader, string what)
    {
        int count = reader.ReadVarInt();
        if (count is < 0 or > MAX_ENTRIES)
            throw reader.Error($"a mixer with {count} {what}");
        return count;
    }

    // Groups refer only to groups read before them, so a parent always exists and no loop can form.
    private static AudioMixerGroup Group(AssetReader reader, List<AudioMixerGroup> groups, string owner)
    {
        int at = reader.ReadVarInt();
        if (at < 0 || at >= groups.Count)
            throw reader.Error($"'{owner}' refers to mixer group {at} of {groups.Count}");
        return groups[at];
    }
}
