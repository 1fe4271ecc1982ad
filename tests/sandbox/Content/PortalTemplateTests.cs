/*
 * Loads the portal prefab from an archive built in memory and watches its light over many frames.
 * The light's MeshAnimationController writes the colour power into the second UV set of its
 * animated mesh, and the test reads the lowest and highest value from there. The measurement is
 * taken twice, before and after the light is hidden, to show that the pulse comes back unchanged.
 */
using Hearth;
using Hearth.Assets;
using Hearth.Rendering;
using Ostrel.Content.AssetBuild;
using Ostrel.Content.Scenes;

namespace Ostrel.Sandbox.Tests.Content;

/// <summary>The portal as the map event manager loads it from its archive: the light between its pillars pulses by its colour power.</summary>
[Collection(EngineWorldCollection.Name)]
public sealed class PortalTemplateTests : IDisposable
{
    private readonly HeadlessHost m_host = new();
    private readonly Archive m_archive;

    public PortalTemplateTests()
    {
        Engine.Reset();
        Engine.Start(m_host);
        m_archive = Archive.Open(MapTemplates.Archive().Builder().Build(), MapTemplates.ArchiveName);
    }

    public void Dispose()
    {
        Archive.UnloadAll(true);
        Engine.Reset();
    }

    [Fact]
    public void The_portal_light_swells_and_ebbs_by_its_colour_power_each_time_it_is_shown()
    {
        // The prefab's name is lower-cased to form its path in the archive.
        var template = m_archive.LoadAsset<SceneObject>(AssetContent.Prefix + "eventobject/" + MapTemplates.PortalPrefab.ToLowerInvariant() + ".prefab");
        Assert.NotNull(template);
        var portal = EngineObject.Instantiate(template).GetComponent<PortalEventObject>()!;
        var light = portal.m_startObject!.GetComponent<MeshRenderer>()!;
        Assert.Equal(EffectShaders.MESH_COLOR_SHADER_NAME, light.SharedMaterial!.Shader.Name);
        var controller = light.GetComponent<MeshAnimationController>()!;

        (float Low, float High) PowersOverOnePulse()
        {
            float low = float.MaxValue, high = float.MinValue;
            // The 180 frames have to span at least one whole pulse, or an extreme would be missed.
            for (int frame = 0; frame < 3 * 60; frame++)
            {
                m_host.StepFrames(1);
                // Single also demands that every vertex carries the same value; a mesh with mixed
                // powers fails here.
                float power = Assert.Single(controller.AnimatedMesh!.Uv2.Distinct()).X;
                (low, high) = (MathF.Min(low, power), MathF.Max(high, power));
            }
            return (low, high);
        }

        var (low, high) = PowersOverOnePulse();
        // Frames sample the pulse and may step over its exact turning point, so the range is wider
        // on the inner side: for a low of 1 it accepts 0.99 to 1.02. The high is mirrored.
        Assert.InRange(low, MapTemplates.PORTAL_POWER_LOW - 0.01f, MapTemplates.PORTAL_POWER_LOW + 0.02f);
        Assert.InRange(high, MapTemplates.PORTAL_POWER_HIGH - 0.02f, MapTemplates.PORTAL_POWER_HIGH + 0.01f);
        // The vertex colour replaces the mesh's own with the same blue, so only the power moves the light.
        Assert.All(controller.AnimatedMesh!.Colors, c => Assert.Equal(new Color32(120, 190, 255, 255), c));

        portal.m_startObject.SetActive(false);
        m_host.StepFrames(5);
        portal.m_startObject.SetActive(true);
        // The pulse may resume at another phase, so only its extremes are compared, each to within
        // 0.02.
        Assert.Equal((low, high), PowersOverOnePulse(), (a, b) => MathF.Abs(a.Item1 - b.Item1) < 0.02f && MathF.Abs(a.Item2 - b.Item2) < 0.02f);
    }
}
