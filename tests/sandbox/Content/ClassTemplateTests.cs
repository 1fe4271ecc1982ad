/*
 * Takes the archer's template through an archive and an instantiation, then checks that the root
 * is on a layer the search for living objects covers. The constructor applies the project's layers
 * before the template is built.
 */
using Hearth;
using Hearth.Assets;
using Ostrel.Content.Characters;

namespace Ostrel.Sandbox.Tests.Content;

/// <summary>The class template as the game loads it: a body that monsters and skills find among the living.</summary>
[Collection(EngineWorldCollection.Name)]
public sealed class ClassTemplateTests : IDisposable
{
    public ClassTemplateTests()
    {
        Engine.Reset();
        ProjectLayers.Apply();
    }

    public void Dispose()
    {
        Archive.UnloadAll(true);
        Engine.Reset();
    }

    [Fact]
    public void TheLoadedRootStandsOnTheCharacterLayerThatTheLivingObjectSearchCovers()
    {
        var archive = Archive.Open(new ArchiveBuilder("class-template").Add("pc_archer", ClassModels.CharacterTemplate("PC_Archer")).Build(), "class-template.archive");
        var root = EngineObject.Instantiate(archive.LoadAsset<SceneObject>("pc_archer")!);

        Assert.Equal(ProjectLayers.Character, root.Layer);
        // The mask has one bit per layer, so the root is covered when the bit at its layer number
        // is set.
        Assert.NotEqual(0, new SceneLayerMaskCollection().LivingObject & (1 << root.Layer));
    }
}
