/*
 * Turns an animation clip into a flat run of fields and back, as the asset system asks through
 * IAssetCodec. WriteClip and ReadClip walk the same layout: settings, then curves with their keys,
 * then events, with a count ahead of each list. No field carries a tag, so a field added or moved
 * in one method must be added or moved in the other. ReadClip checks values before handing them to
 * the clip, so bad data surfaces as a reader error.
 */
using Hearth.Assets;

namespace Hearth.Animation;

/// <summary>Stores a clip: its settings, its keyed curves with their paths, and its events.</summary>
public sealed class AnimationClipCodec : IAssetCodec
{
    // A key is four numbers and a mode byte; an event at least its time and four lengths.
    private const int KeySize = 17;
    /// <summary>
    /// Three string lengths and a key count, each at least one byte.
    /// </summary>
    private const int CurveSize = 4;
    private const int EventSize = 12;

    public string Kind => "anim.clip";

    public Type AssetType => typeof(AnimationClip);

    public void Write(AssetWriter writer, object asset) => WriteClip(writer, (AnimationClip)asset);

    public object Read(AssetReader reader, AssetReadContext context) => ReadClip(reader);

    internal static void WriteClip(AssetWriter writer, AnimationClip clip)
    {
        writer.WriteString(clip.Name);
        writer.WriteByte((byte)clip.WrapMode);
        writer.WriteSingle(clip.FrameRate);
        // This is the effective length, so a clip that took its length from its last key comes
        // back with it set: keys added after loading no longer stretch it.
        writer.WriteSingle(clip.Length);
        writer.WriteVarInt(clip.Curves.Count);
        foreach (var curve in clip.Curves)
        {
            writer.WriteString(curve.Path);
            writer.WriteString(curve.TypeName);
            writer.WriteString(curve.Property);
            writer.WriteVarInt(curve.Curve.Length);
            foreach (var key in curve.Curve.Keys)
            {
                writer.WriteSingle(key.Time);
                writer.WriteSingle(key.Value);
                writer.WriteSingle(key.InTangent);
                writer.WriteSingle(key.OutTangent);
                writer.WriteByte((byte)key.TangentMode);
            }
        }
        writer.WriteVarInt(clip.Events.Length);
        foreach (var e in clip.Events)
        {
            writer.WriteSingle(e.Time);
            writer.WriteString(e.FunctionName);
            writer.WriteString(e.StringParameter);
            writer.WriteSingle(e.FloatParameter);
            writer.WriteInt32(e.IntParameter);
        }
    }

    internal static AnimationClip ReadClip(AssetReader reader)
    {
        var clip = new AnimationClip(reader.ReadString())
        {
            WrapMode = ReadEnum<WrapMode>(reader, "wrap mode"),
            FrameRate = Finite(reader, reader.ReadSingle(), "frame rate"),
        };
        var length = reader.ReadSingle();
        // The setter refuses the same values, but with an argument error that would not name the
        // clip.
        if (!float.IsFinite(length) || length < 0f)
            throw reader.Error($"clip '{clip.Name}' has the length {length}");
        clip.Length = length;
        var curves = reader.ReadCount(CurveSize);
        for (var c = 0; c < curves; c++)
        {
            var path = reader.ReadString();
            var type = reader.ReadString();
            var property = reader.ReadString();
            // SetCurve throws on an empty type or property; an empty path is let through.
            if (type.Length == 0 || property.Length == 0)
                throw reader.Error($"clip '{clip.Name}' has a curve without a type or property");
            var keys = new Keyframe[reader.ReadCount(KeySize)];
            for (var k = 0; k < keys.Length; k++)
            {
                // Arguments are evaluated left to right, which matches the written order. Only the
                // time must be finite, since keys are sorted and searched by it; an infinite
                // tangent is valid and makes a step.
                keys[k] = new Keyframe(Finite(reader, reader.ReadSingle(), "key time"), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(),
                    ReadEnum<TangentMode>(reader, "tangent mode"));
            }
            clip.SetCurve(path, type, property, new AnimationCurve(keys));
        }
        var events = reader.ReadCount(EventSize);
        for (var i = 0; i < events; i++)
        {
            var time = Finite(reader, reader.ReadSingle(), "event time");
            var function = reader.ReadString();
            if (function.Length == 0)
                throw reader.Error($"clip '{clip.Name}' has an event without a function name");
            // AddEvent inserts after events of equal time, so ties keep their stored order.
            clip.AddEvent(new AnimationEvent(time, function, reader.ReadString(), reader.ReadSingle(), reader.ReadInt32()));
        }
        return clip;
    }

    internal static T ReadEnum<T>(AssetReader reader, string what) where T : struct, Enum
    {
        var value = reader.ReadByte();
        // ToObject accepts numbers that have no member, so IsDefined has to turn them away.
        var result = (T)Enum.ToObject(typeof(T), value);
        return Enum.IsDefined(result) ? result : throw reader.Error($"{value} is not a {what}");
    }

    internal static float Finite(AssetReader reader, float value, string what) =>
        float.IsFinite(value) ? value : throw reader.Error($"the {what} {value} is not a finite number");
}
