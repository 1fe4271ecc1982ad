using Hearth.Graph;

namespace Hearth.Assets;

/// <summary>Stores a template: one tree of scene objects. Reading gives a new template, outside every scene.</summary>
internal sealed class TemplateCodec : IAssetCodec
{
    public string Kind => "template";

    public Type AssetType => typeof(SceneObject);

    public void Write(AssetWriter writer, object asset) => TreeWriter.Write(writer, [(SceneObject)asset]);

    public object Read(AssetReader reader, AssetReadContext context)
    {
        var roots = TreeReader.Read(reader, context.LoadAsset);
        if (roots.Count == 1)
            return roots[0];
        foreach (var root in roots)
            EngineObject.DestroyImmediate(root);
        throw reader.Error($"a template with {roots.Count} roots");
    }
}
