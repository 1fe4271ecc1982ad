/*
 * Saves an override controller as the key of the controller it runs and the slots that are
 * replaced. Replacement clips travel inside it whole. Read loads the base controller before it
 * fills the slots, because the indexer looks a slot name up among the base's original clips.
 */
using Hearth.Assets;

namespace Hearth.Animation;

/// <summary>Stores an override controller: the controller it runs (an asset, by name) and replacement clips by slot name.</summary>
public sealed class AnimatorOverrideControllerCodec : IAssetCodec
{
    public string Kind => "anim.override";

    public Type AssetType => typeof(AnimatorOverrideController);

    public void Write(AssetWriter writer, object asset)
    {
        var overrides = (AnimatorOverrideController)asset;
        // Only the base's key is stored, so a base that is unset or has no archive fails before
        // anything is written.
        if (overrides.RuntimeAnimatorController is not { } baseController || !AssetKeys.TryGet(baseController, out var key) || key.Archive is null)
            throw new InvalidOperationException($"The override controller '{overrides.Name}' must run a controller that is packed as an asset.");
        writer.WriteString(overrides.Name);
        writer.WriteString(key.Archive);
        writer.WriteString(key.Name);
        var pairs = new List<KeyValuePair<AnimationClip, AnimationClip?>>();
        overrides.GetOverrides(pairs);
        // GetOverrides lists unreplaced clips too, with null; of three originals with one
        // replacement, a single pair is stored.
        var replaced = pairs.Where(p => p.Value is not null).ToList();
        writer.WriteVarInt(replaced.Count);
        foreach (var (original, replacement) in replaced)
        {
            writer.WriteString(original.Name);
            AnimationClipCodec.WriteClip(writer, replacement!);
        }
    }

    public object Read(AssetReader reader, AssetReadContext context)
    {
        var name = reader.ReadString();
        var key = new AssetKey(reader.ReadString(), reader.ReadString());
        var baseController = context.LoadAsset(key, typeof(RuntimeAnimatorController)) as RuntimeAnimatorController
            ?? throw reader.Error($"override controller '{name}' runs {key}, which is not there");
        var overrides = new AnimatorOverrideController(baseController) { Name = name };
        var count = reader.ReadCount(2);
        for (var i = 0; i < count; i++)
        {
            var slot = reader.ReadString();
            // The clip is read even when the base has no clip of that name; the indexer then
            // ignores it, and the reader still stands at the next slot.
            overrides[slot] = AnimationClipCodec.ReadClip(reader);
        }
        return overrides;
    }
}
