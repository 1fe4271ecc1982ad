using System.Collections.Concurrent;

namespace Hearth.Assets;

/// <summary>The registered asset codecs, by kind name and by asset type.</summary>
public static class AssetKinds
{
    private static readonly ConcurrentDictionary<string, IAssetCodec> ByKind = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<Type, IAssetCodec> ByType = new();

    static AssetKinds()
    {
        Register(new TemplateCodec());
        Register(new SceneTreeCodec());
        Register(new ArchiveManifestCodec());
        Register(new BytesAssetCodec());
    }

    /// <summary>Registers a codec; registering the same kind again replaces it (a host may bring its own).</summary>
    public static void Register(IAssetCodec codec)
    {
        ArgumentException.ThrowIfNullOrEmpty(codec.Kind);
        ByKind[codec.Kind] = codec;
        ByType[codec.AssetType] = codec;
    }

    public static IAssetCodec? Find(string kind) => ByKind.GetValueOrDefault(kind);

    /// <summary>The codec of an asset's type, or of its nearest registered base type.</summary>
    public static IAssetCodec? For(Type type)
    {
        for (var t = type; t is not null; t = t.BaseType)
        {
            if (ByType.TryGetValue(t, out var codec))
                return codec;
        }
        return null;
    }

    /// <summary>Whether fields of this type are references to assets (stored by archive and name).</summary>
    public static bool IsAssetType(Type type) =>
        For(type) is not null || (type != typeof(object) && ByType.Keys.Any(type.IsAssignableFrom));
}
