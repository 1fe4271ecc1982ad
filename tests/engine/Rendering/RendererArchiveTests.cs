/*
 * Builds one set of assets and a template tree that uses them, then checks what comes back after a
 * copy or a trip through an archive. MakeParts makes the meshes, texture and material, Scenery
 * hangs them on components, and AssertScenery compares a result with the instances it is expected
 * to refer to. The remaining tests write damaged asset bytes by hand and check that the codecs
 * refuse them with a message naming the archive and the fault. Nothing here draws, so no recording
 * device is needed.
 */
using System.Numerics;
using Hearth.Assets;
using Hearth.Graph;
using Hearth.Physics;
using Hearth.Rendering;
using Hearth.Tests.Core;

namespace Hearth.Tests.Rendering;

/// <summary>Models and scenery are templates: their meshes, materials, skins, mesh colliders, lights, cameras and skies survive copies and archives.</summary>
public sealed class RendererArchiveTests : EngineTest
{
    /// <summary>
    /// The assets are kept apart from the tree so that tests can ask whether a component refers to
    /// the very same instance.
    /// </summary>
    private sealed record Parts(Mesh Rock, Mesh Body, Material Stone, CpuTexture Moss);

    private static Parts MakeParts()
    {
        var rock = new Mesh("rock") { Vertices = [new(0, 0, 0), new(0, 1, 0), new(1, 0, 0), new(1, 1, 1)] };
        rock.Triangles = [0, 1, 2, 2, 1, 3];
        rock.Normals = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY];
        rock.Uv = [Vector2.Zero, Vector2.UnitY, Vector2.UnitX, Vector2.One];
        // The channel values differ from one another, so swapped or dropped channels would show in
        // the comparison.
        rock.Colors = [new(1, 2, 3, 4), new(250, 240, 230), new(0, 0, 0, 0), Color32.White];
        var body = new Mesh("body") { Vertices = rock.Vertices };
        body.Triangles = rock.Triangles;
        // There is one entry for each of the four vertices. The third is shared half and half
        // between bones 0 and 1, so blended weights are covered along with single ones, and both
        // bones have a bind pose below.
        body.BoneWeights = [BoneWeight.Single(0), BoneWeight.Single(1), new(0, 0.5f, 1, 0.5f), BoneWeight.Single(1)];
        body.BindPoses = [Matrix4x4.Identity, Matrix4x4.CreateTranslation(0, -1, 0)];
        // Two pixels in one row, at four bytes each.
        var moss = new CpuTexture(2, 1, [10, 20, 30, 255, 40, 50, 60, 255]) { Name = "moss" };
        var stone = new Material("Hearth/Lit") { Name = "Stone", Color = new Color(0.5f, 0.4f, 0.3f), MainTexture = moss };
        stone.SetFloat("_Glossiness", 0.25f);
        stone.SetMatrix("_Wind", Matrix4x4.CreateScale(2f));
        stone.EnableKeyword("MOSSY");
        stone.DrawQueue = 2100;
        return new Parts(rock, body, stone, moss);
    }

    /// <summary>A rock, a skinned figure on its bones, a sun and a camera.</summary>
    private static SceneObject Scenery(Parts parts)
    {
        // Each call builds a new tree around the same parts. The figure is the root's only child
        // and the hips the figure's only child, which AssertScenery relies on when it looks them
        // up by index.
        var root = SceneObject.CreateTemplate("Scenery");
        var rock = root.AddComponent<MeshRenderer>();
        rock.Mesh = parts.Rock;
        rock.SharedMaterials = [parts.Stone, parts.Stone];
        rock.CastShadows = false;
        rock.SortingOrder = -2;
        root.AddComponent<MeshCollider>().Mesh = parts.Rock;
        var figure = SceneObject.CreateTemplate("Figure");
        figure.Transform.SetParent(root.Transform, false);
        var hips = SceneObject.CreateTemplate("Hips");
        hips.Transform.SetParent(figure.Transform, false);
        var skin = figure.AddComponent<SkinnedMeshRenderer>();
        skin.SharedMesh = parts.Body;
        skin.BoneNames = ["Hips", "Spine"];
        // These two refer to transforms inside the tree, unlike the meshes and materials. A copy
        // has to point them at its own figure and hips, not at the template's.
        skin.SkeletonRoot = figure.Transform;
        skin.RootBone = hips.Transform;
        skin.SharedMaterial = parts.Stone;
        var sun = root.AddComponent<Light>();
        sun.Color = new Color(1f, 0.9f, 0.7f);
        sun.Intensity = 1.3f;
        sun.Shadows = LightShadows.Hard;
        sun.ShadowStrength = 0.6f;
        // The light's mask differs from the camera's 0b110 below, so a mix-up of the two would be
        // noticed.
        sun.CullingMask = 0b101;
        var camera = root.AddComponent<Camera>();
        camera.Depth = 2f;
        camera.FieldOfView = 40f;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.CullingMask = 0b110;
        camera.Rect = new Rect(0f, 0f, 0.5f, 1f);
        root.AddComponent<Skybox>().Material = parts.Stone;
        return root;
    }

    /// <summary>
    /// Holds two kinds of reference to account. Assets must be the instances passed in, shared and
    /// not cloned, while the skin's skeleton, root and first bone must be transforms of the copy
    /// itself. The caller chooses the assets: the originals after a plain copy, the loaded ones
    /// after an archive.
    /// </summary>
    private static void AssertScenery(SceneObject copy, Mesh rockMesh, Mesh bodyMesh, Material stone)
    {
        var rock = copy.GetComponent<MeshRenderer>()!;
        Assert.Same(rockMesh, rock.Mesh);
        Assert.Equal([stone, stone], rock.SharedMaterials);
        Assert.Equal((false, -2), (rock.CastShadows, rock.SortingOrder));
        Assert.Same(rockMesh, copy.GetComponent<MeshCollider>()!.Mesh);
        var figure = copy.Transform.GetChild(0);
        var skin = figure.GetComponent<SkinnedMeshRenderer>()!;
        Assert.Same(bodyMesh, skin.SharedMesh);
        Assert.Equal(["Hips", "Spine"], skin.BoneNames);
        Assert.Same(figure, skin.SkeletonRoot);
        Assert.Same(figure.GetChild(0), skin.RootBone);
        // The bone is found through its name, Hips, in the copy's own tree. Only the first bone is
        // looked at, as the tree has no object called Spine.
        Assert.Same(figure.GetChild(0), skin.Bones[0]);
        var sun = copy.GetComponent<Light>()!;
        Assert.Equal((new Color(1f, 0.9f, 0.7f), 1.3f, LightShadows.Hard, 0.6f, 0b101), (sun.Color, sun.Intensity, sun.Shadows, sun.ShadowStrength, sun.CullingMask));
        var camera = copy.GetComponent<Camera>()!;
        Assert.Equal((2f, 40f, CameraClearFlags.SolidColor, 0b110, new Rect(0f, 0f, 0.5f, 1f)),
            (camera.Depth, camera.FieldOfView, camera.ClearFlags, camera.CullingMask, camera.Rect));
        Assert.Same(stone, copy.GetComponent<Skybox>()!.Material);
    }

    [Fact]
    public void A_copy_keeps_meshes_materials_skins_lights_and_cameras()
    {
        var parts = MakeParts();
        var copy = EngineObject.Instantiate(Scenery(parts));
        AssertScenery(copy, parts.Rock, parts.Body, parts.Stone);
        Assert.NotSame(Scenery(parts).GetComponent<MeshRenderer>()!.SharedMaterials, copy.GetComponent<MeshRenderer>()!.SharedMaterials);
    }

    [Fact]
    public void Meshes_and_materials_come_back_from_an_archive_whole_and_templates_refer_to_them()
    {
        var parts = MakeParts();
        // The template refers to the meshes and the stone, and the stone to the moss, so each of
        // them is added under a path of its own. Leaving them out makes the build fail, as a later
        // test shows.
        var bytes = new ArchiveBuilder("scenery").Add("rock.mesh", parts.Rock).Add("body.mesh", parts.Body)
            .Add("moss.texture", parts.Moss).Add("stone.material", parts.Stone).Add("scenery.template", Scenery(parts)).Build();
        var archive = Archive.Open(bytes, "scenery.archive");

        var rock = archive.LoadAsset<Mesh>("rock.mesh")!;
        Assert.Equal(parts.Rock.Vertices, rock.Vertices);
        Assert.Equal(parts.Rock.Triangles, rock.Triangles);
        Assert.Equal(parts.Rock.Normals, rock.Normals);
        Assert.Equal(parts.Rock.Uv, rock.Uv);
        Assert.Equal(parts.Rock.Colors, rock.Colors);
        Assert.Equal(parts.Rock.Bounds, rock.Bounds);
        var body = archive.LoadAsset<Mesh>("body.mesh")!;
        Assert.True(body.IsSkinned);
        Assert.Equal(parts.Body.BoneWeights, body.BoneWeights);
        Assert.Equal(parts.Body.BindPoses, body.BindPoses);

        var stone = archive.LoadAsset<Material>("stone.material")!;
        Assert.Equal(("Stone", "Hearth/Lit", 2100), (stone.Name, stone.Shader.Name, stone.DrawQueue));
        Assert.Equal((parts.Stone.Color, 0.25f, Matrix4x4.CreateScale(2f)), (stone.Color, stone.GetFloat("_Glossiness"), stone.GetMatrix("_Wind")));
        Assert.Equal(["MOSSY"], stone.Keywords);
        // Loading the texture by its path gives the instance the material already holds, so an
        // asset is loaded once and shared.
        Assert.Same(archive.LoadAsset<CpuTexture>("moss.texture"), stone.MainTexture);

        // The tree must refer to the meshes and material loaded above, not to second copies of
        // them.
        AssertScenery(archive.LoadAsset<SceneObject>("scenery.template")!, rock, body, stone);
    }

    [Fact]
    public void A_render_target_comes_back_from_an_archive_shared_by_the_camera_drawing_into_it_and_the_material_showing_it()
    {
        // The camera draws into this target and the screen material shows it, so both must end up
        // with one object or the picture would never reach the screen.
        var target = new RenderTarget(256, 256, 16, RenderTargetFormat.DefaultHDR) { Name = "capture", SampleableDepth = true, Bilinear = false };
        var screen = new Material("Hearth/Unlit") { Name = "Screen", MainTexture = target };
        var root = SceneObject.CreateTemplate("Capture");
        root.AddComponent<Camera>().TargetTexture = target;
        root.AddComponent<Skybox>().Material = screen;
        var bytes = new ArchiveBuilder("capture").Add("capture.target", target).Add("screen.material", screen)
            .Add("capture.template", root).Build();
        var archive = Archive.Open(bytes, "capture.archive");

        var loaded = archive.LoadAsset<RenderTarget>("capture.target")!;
        Assert.Equal(("capture", 256, 256, 16, RenderTargetFormat.DefaultHDR, true, false),
            (loaded.Name, loaded.Width, loaded.Height, loaded.DepthBits, loaded.Format, loaded.SampleableDepth, loaded.Bilinear));
        // Only the description is stored. The device's storage is made when the target is first
        // drawn into.
        Assert.False(loaded.IsCreated);
        var copy = archive.LoadAsset<SceneObject>("capture.template")!;
        Assert.Same(loaded, copy.GetComponent<Camera>()!.TargetTexture);
        Assert.Same(loaded, copy.GetComponent<Skybox>()!.Material!.MainTexture);
        // Copying the loaded tree shares the target as well, as with any other asset.
        Assert.Same(loaded, EngineObject.Instantiate(copy).GetComponent<Camera>()!.TargetTexture);
    }

    /// <summary>
    /// Each row spoils one field and leaves the others acceptable: a width of 0, a depth of 8 bits,
    /// or the colour format number 9.
    /// </summary>
    [Theory]
    [InlineData(0, 64, 24, 0, "is 0 x 64")]
    [InlineData(64, 64, 8, 0, "8 depth bits")]
    [InlineData(64, 64, 24, 9, "colour format 9")]
    public void A_damaged_render_target_is_refused_with_the_archive_named(int width, int height, byte depth, byte format, string expected)
    {
        // The fields are written in the order the codec reads them, so this sequence has to follow
        // any change to the codec's layout.
        var writer = new AssetWriter();
        writer.WriteString("broken");
        writer.WriteInt32(width);
        writer.WriteInt32(height);
        writer.WriteByte(depth);
        writer.WriteByte(format);
        writer.WriteBool(false);
        writer.WriteBool(true);
        var refused = Assert.Throws<ArchiveFormatException>(() => new RenderTargetCodec().Read(new AssetReader(writer.ToArray(), "damaged.archive"), null!));
        Assert.Contains("damaged", refused.Message);
        Assert.Contains(expected, refused.Message);
    }

    [Fact]
    public void A_renderer_whose_material_is_no_asset_cannot_be_packed_and_says_which()
    {
        var parts = MakeParts();
        // Only the template is added, so its meshes and materials have no path to be referred to
        // by. The error names the object and the component, which lets the packer find the
        // culprit.
        var error = Assert.Throws<GraphException>(() => new ArchiveBuilder("loose").Add("scenery.template", Scenery(parts)).Build());
        Assert.Contains("Scenery/MeshRenderer", error.Message);
    }

    /// <summary>
    /// Each row names the one thing spoiled in otherwise acceptable bytes, and the part of the
    /// message that must describe it.
    /// </summary>
    [Theory]
    [InlineData("triangles", "index 9 past its 4 vertices")]
    [InlineData("normals", "2 normals for 4 vertices")]
    [InlineData("bones", "weights a bone past its 2 bind poses")]
    [InlineData("shader", "'Hearth/Nothing', which does not exist")]
    public void A_damaged_mesh_or_material_is_refused_with_the_archive_named(string damage, string expected)
    {
        var writer = new AssetWriter();
        IAssetCodec codec = damage == "shader" ? new MaterialCodec() : new MeshCodec();
        if (damage == "shader")
        {
            writer.WriteString("Ghost");
            // The name of a shader that does not exist is the only fault. The two counts after it
            // are zero, so nothing more follows.
            writer.WriteString("Hearth/Nothing");
            writer.WriteBool(false);
            writer.WriteInt32(0);
            writer.WriteVarInt(0);
            writer.WriteVarInt(0);
        }
        else
        {
            writer.WriteString("broken");
            writer.WriteBool(false);
            writer.WriteVector3(Vector3.Zero);
            writer.WriteVector3(Vector3.One);
            // Four vertices set the number the later streams are checked against.
            Stream(writer, 4, () => writer.WriteVector3(Vector3.One));
            // Two normals do not match the four vertices, while an empty stream counts as having
            // none and is accepted.
            Stream(writer, damage == "normals" ? 2 : 0, () => writer.WriteVector3(Vector3.UnitY));
            Stream(writer, 0, () => { });
            Stream(writer, 0, () => { });
            // With four vertices the valid indices run from 0 to 3, so 9 lies past the end.
            var triangles = damage == "triangles" ? new[] { 0, 1, 9 } : [0, 1, 2];
            // Stream calls its item without an index, so this counter, captured by the lambda,
            // steps through the array.
            var next = 0;
            Stream(writer, 3, () => writer.WriteVarInt(triangles[next++]));
            // One entry for each vertex, or none at all for a mesh without a skin.
            Stream(writer, damage == "bones" ? 4 : 0, () =>
            {
                // An entry is four pairs of bone and weight. The first gives full weight to bone
                // 2, but the two bind poses below only allow 0 and 1. The other three pairs are
                // bone 0 at no weight.
                writer.WriteInt32(2);
                writer.WriteSingle(1f);
                for (var i = 0; i < 3; i++)
                {
                    writer.WriteInt32(0);
                    writer.WriteSingle(0f);
                }
            });
            // The bind poses come after the weights, so the bones can only be checked against them
            // once both streams are read.
            Stream(writer, 2, () => MeshCodec.WriteMatrix(writer, Matrix4x4.Identity));
        }
        var reader = new AssetReader(writer.ToArray(), "damaged.archive");
        var refused = Assert.Throws<ArchiveFormatException>(() => codec.Read(reader, null!));
        Assert.Contains("damaged", refused.Message);
        Assert.Contains(expected, refused.Message);
    }

    /// <summary>
    /// Writes the count and then calls the item that many times, which is the layout the mesh codec
    /// expects for each of its lists. A count of zero leaves only the count itself.
    /// </summary>
    private static void Stream(AssetWriter writer, int count, Action item)
    {
        writer.WriteVarInt(count);
        for (var i = 0; i < count; i++)
            item();
    }
}
