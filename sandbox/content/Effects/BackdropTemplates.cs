using Hearth;
using Hearth.Rendering;
using Ostrel.Content.AssetBuild;
using Ostrel.ImageEffect;

namespace Ostrel.Content.Effects;

/// <summary>
/// "Effect/Prefab/etc/StaticDOF", the depth-of-field background a cutscene puts up behind its speakers: a backdrop
/// patch ahead of the camera showing what a square capture camera of 90 degrees, starting where the main camera's view
/// now ends, draws of the far field through its depth of field. The capture's target is an asset of its own, shared by
/// the camera that draws into it and the material the patch shows it through.
/// </summary>
public static class BackdropTemplates
{
    /// <summary>Pixels a side of the capture: the patch spans about the screen's height, so a little more than 720.</summary>
    public const int CAPTURE_SIZE = 1024;

    private const string Folder = AssetContent.Prefix + "effect/prefab/etc/";

    public static IEnumerable<(string Path, object Asset)> Assets()
    {
        var target = new RenderTarget(CAPTURE_SIZE, CAPTURE_SIZE, 24) { Name = "staticdof_capture" };
        yield return (Folder + "staticdof_capture.target", target);
        var face = new Material("Hearth/Unlit") { Name = "staticdof_backdrop" };
        face.SetTexture(SkyboxMesh.PATCH_NAME, target);
        yield return (Folder + "staticdof_backdrop.material", face);
        // The capture clears to the first field's own sky, clouds and all, where the cutscenes that put it up play.
        var sky = Scenes.FieldSample.Sky();
        sky.Name = "staticdof_sky";
        yield return (Folder + "staticdof_sky.material", sky);
        yield return (Folder + "staticdof.prefab", StaticDof(target, face, sky));
    }

    private static SceneObject StaticDof(RenderTarget target, Material face, Material sky)
    {
        var root = SceneObject.CreateTemplate("StaticDOF");
        // The patch takes its object's layer; the capture leaves that layer out, so it never draws the patch itself.
        root.Layer = ProjectLayers.Map_Effect;
        var patch = root.AddComponent<SkyboxMesh>();
        patch.skybox = face;
        patch.radius = 30f;
        var capture = SceneObject.CreateTemplate("Capture");
        capture.Layer = ProjectLayers.Map_Effect;
        capture.Transform.SetParent(root.Transform, false);
        var camera = capture.AddComponent<Camera>();
        camera.FieldOfView = 90f;
        camera.TargetTexture = target;
        camera.Depth = -10f;
        camera.CullingMask = ~((1 << ProjectLayers.UI) | (1 << ProjectLayers.Map_Effect));
        capture.AddComponent<Skybox>().Material = sky;
        // The generator switches the camera on for one frame a capture.
        camera.Enabled = false;
        var dof = capture.AddComponent<DepthOfFieldKorvo>();
        dof.maxBlurSize = 2.5f;
        var generator = root.AddComponent<CubemapGenerator>();
        generator.cameras = [camera];
        generator.depthOfField = [dof];
        generator.radius = patch.radius;
        generator.forcalDistance = 5f;
        generator.forcalSize = 0.05f;
        generator.aperture = 20f;
        return root;
    }
}
