using Hearth;
using Hearth.Assets;
using Hearth.Rendering;
using Ostrel.Content.AssetBuild;
using Ostrel.Content.Effects;
using Ostrel.ImageEffect;

namespace Ostrel.Sandbox.Tests.Content;

/// <summary>
/// The cutscenes' depth-of-field background as the game loads it from the effect archive: its square capture camera
/// draws into the very target the backdrop patch shows, under the sky of the field it plays in.
/// </summary>
[Collection(EngineWorldCollection.Name)]
public sealed class BackdropTemplateTests : IDisposable
{
    private readonly Archive m_archive;

    public BackdropTemplateTests()
    {
        Engine.Reset();
        m_archive = Archive.Open(EffectTemplates.Archive().Builder().Build(), EffectTemplates.ArchiveName);
    }

    public void Dispose()
    {
        Archive.UnloadAll(true);
        Engine.Reset();
    }

    [Fact]
    public void The_capture_camera_draws_a_square_ninety_degree_view_into_the_target_the_patch_shows()
    {
        var template = m_archive.LoadAsset<SceneObject>(AssetContent.Prefix + "effect/prefab/etc/staticdof.prefab");
        Assert.NotNull(template);
        // As stored: the generator switches its camera on for a frame at each capture once it is made.
        var backdrop = template;
        var generator = backdrop.GetComponent<CubemapGenerator>()!;
        var patch = backdrop.GetComponent<SkyboxMesh>()!;
        var camera = Assert.Single(generator.cameras);
        Assert.Same(camera.SceneObject, backdrop.Transform.GetChild(0).SceneObject);
        Assert.Same(camera.GetComponent<DepthOfFieldKorvo>(), Assert.Single(generator.depthOfField));
        Assert.False(camera.Enabled);
        Assert.Equal(90f, camera.FieldOfView);
        var target = camera.TargetTexture!;
        Assert.Equal(target.Width, target.Height);
        Assert.Same(target, patch.skybox!.GetTexture(SkyboxMesh.PATCH_NAME));
        Assert.Equal(0, camera.CullingMask & (1 << backdrop.Layer));
        // The field behind the speakers keeps the growth on its ground.
        Assert.NotEqual(0, camera.CullingMask & (1 << Ostrel.Content.Scenes.FieldCover.GrowthLayer));
        Assert.True(camera.GetComponent<Skybox>()!.Material!.IsKeywordEnabled("CLOUDS"));
    }
}
