/*
 * Shows that a component field of a type the graph does not know can be neither cloned nor
 * archived until a codec for it is registered. The test goes through one template in order: a
 * refused clone, registration, a clone that shares the asset, and an archive round trip that
 * builds a new one.
 */
using Hearth.Assets;
using Hearth.Graph;
using Hearth.Tests.Graph.Fixtures;

namespace Hearth.Tests.Graph;

public sealed class AssetKindTests : EngineFixture
{
    [Fact]
    public void A_module_asset_type_is_refused_until_its_codec_registers_and_then_travels_by_name()
    {
        var template = SceneObject.CreateTemplate("Banner");
        var emblem = new Emblem("wolf");
        template.AddComponent<Banner>().emblem = emblem;

        Assert.Throws<GraphException>(() => EngineObject.Instantiate(template));
        // Registration is static, so the refusal above has to be checked before this call.
        AssetKinds.Register(new EmblemCodec());
        var copy = EngineObject.Instantiate(template).GetComponent<Banner>()!;
        var bytes = new ArchiveBuilder("banners").Add("emblems/wolf", emblem).Add("banner", template).Build();
        var read = Archive.Open(bytes, "banners").LoadAsset<SceneObject>("banner")!.GetComponent<Banner>()!;

        Assert.Same(emblem, copy.emblem);
        Assert.Equal("wolf", read.emblem!.Name);
        // Emblem is a record and equal by value, so only a reference check can tell the loaded
        // asset from the first.
        Assert.NotSame(emblem, read.emblem);
    }

    /// <summary>An asset type of another module, unknown to the archive format.</summary>
    public sealed record Emblem(string Name);

    [Authored]
    public sealed class Banner : Behaviour
    {
        public Emblem? emblem;
    }

    /// <summary>
    /// Read must take back exactly what Write put out, here one string.
    /// </summary>
    private sealed class EmblemCodec : IAssetCodec
    {
        public string Kind => "test-emblem";

        public Type AssetType => typeof(Emblem);

        public void Write(AssetWriter writer, object asset) => writer.WriteString(((Emblem)asset).Name);

        public object Read(AssetReader reader, AssetReadContext context) => new Emblem(reader.ReadString());
    }
}
