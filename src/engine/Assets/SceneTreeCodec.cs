using Hearth.Graph;

namespace Hearth.Assets;

/// <summary>Stores a scene: its root trees in order. Reading gives templates that the scene loader moves into the world.</summary>
internal sealed class SceneTreeCodec : IAssetCodec
{
    public const string KindName = "scene";

    public string Kind => KindName;

    public Type AssetType => typeof(SceneTree);

    public void Write(AssetWriter writer, object asset) => TreeWriter.Write(writer, ((SceneTree)asset).Roots);

    public object Read(AssetReader reader, AssetReadContext context) => new SceneTree(TreeReader.Read(reader, context.LoadAsset));
}
