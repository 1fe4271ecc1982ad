/*
 * Converts clips between float samples in memory and 16-bit PCM in an archive; Register runs at
 * module load, and Write and Read must keep the same field order.
 */
using System.Runtime.CompilerServices;
using Hearth.Assets;

namespace Hearth.Audio;

/// <summary>Stores a clip in an archive: name, channels, frame rate and 16-bit little-endian PCM.</summary>
public sealed class AudioClipCodec : IAssetCodec
{
    /// <summary>An hour of stereo at 48 kHz; bounds what a damaged archive can make us allocate.</summary>
    private const int MAX_FRAMES = 48000 * 3600;

    public string Kind => "audio.clip";

    public Type AssetType => typeof(AudioClip);

#pragma warning disable CA2255 // clip references in templates resolve through the kind, before any sound code has run
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register() => AssetKinds.Register(new AudioClipCodec());

    public void Write(AssetWriter writer, object asset)
    {
        var clip = (AudioClip)asset;
        writer.WriteString(clip.Name);
        writer.WriteByte((byte)clip.Channels);
        writer.WriteInt32(clip.Frequency);
        writer.WriteInt32(clip.Frames);
        // ToPcm16 clips and rounds each sample, so a clip read back can differ slightly from the
        // one written.
        writer.WriteBytes(clip.ToPcm16());
    }

    public object Read(AssetReader reader, AssetReadContext context)
    {
        string name = reader.ReadString();
        int channels = reader.ReadByte();
        int frequency = reader.ReadInt32();
        int frames = reader.ReadInt32();
        // Checked before the size is worked out: at most 172,800,000 frames * 2 channels * 2 bytes
        // = 691,200,000, which fits an int.
        if (channels is < 1 or > 2 || frequency is < 1000 or > 192000 || frames is < 0 or > MAX_FRAMES)
            throw reader.Error($"sound '{name}' has {channels} channels at {frequency} Hz and {frames} frames");
        // Two bytes a sample, so 100 stereo frames take 400 bytes.
        return AudioClip.FromPcm16(name, channels, frequency, reader.ReadSpan(frames * channels * 2));
    }
}
