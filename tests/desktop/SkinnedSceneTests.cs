/*
 * Checks skinned meshes by drawing small scenes and reading single pixels back. Each test hands
 * fixture.Run a callback that restarts the scene, builds objects, captures frames and projects
 * world points with the same camera; the assertions then sample the picture at those screen
 * positions. The first test bends a lit three-bone figure made by Build. The other two put an
 * unlit mesh under two bones, so that a box's place alone tells how its weights were applied.
 */
using System.Numerics;
using Hearth.Rendering;

namespace Hearth.Desktop.Tests;

/// <summary>A low-poly figure on a skeleton, lit by the sun, throwing its shadow on the ground under a sky.</summary>
public sealed class SkinnedSceneTests(WindowFixture fixture)
{
    private static readonly Color32 Red = new(200, 40, 40);

    private sealed record Scene(Camera Camera, Light Sun, Transform Arm, Vector3 Torso);

    /// <summary>
    /// Builds the figure in its rest pose and returns what the test needs to bend and aim: the
    /// camera, the light, the arm's transform and the centre of the torso's box. It adds to the
    /// current scene, so SceneCapture.Restart has to come first.
    /// </summary>
    private static Scene Build()
    {
        var camObj = new SceneObject("Main Camera", typeof(Camera)) { Tag = Camera.MAIN_CAMERA_TAG };
        camObj.Transform.Position = new Vector3(0, 3, -6);
        camObj.Transform.LookAt(new Vector3(0, 1.2f, 0));
        var cam = camObj.GetComponent<Camera>()!;

        var sunObj = new SceneObject("Sun", typeof(Light));
        sunObj.Transform.EulerAngles = new Vector3(45, -40, 0);
        var sun = sunObj.GetComponent<Light>()!;
        RenderSettings.Fog = true;
        RenderSettings.FogDensity = 0.01f;

        var ground = new SceneObject("Ground", typeof(MeshRenderer)).GetComponent<MeshRenderer>()!;
        // The box is 0.1 thick around y = -0.05, so its top face lies at y = 0, the height to
        // which the test projects the shadow.
        ground.Mesh = new Shapes().Box(new Vector3(0, -0.05f, 0), new Vector3(14, 0.1f, 14), new Color32(120, 170, 90)).Build("ground");
        ground.SharedMaterial = new Material("Hearth/Lit");

        var hips = new SceneObject("Hips");
        var spine = new SceneObject("Spine");
        spine.Transform.Parent = hips.Transform;
        spine.Transform.LocalPosition = new Vector3(0, 1, 0);
        var arm = new SceneObject("Arm");
        arm.Transform.Parent = spine.Transform;
        arm.Transform.LocalPosition = new Vector3(0, 0.8f, 0);
        var body = new SceneObject("Body", typeof(SkinnedMeshRenderer));
        body.Transform.Parent = hips.Transform;
        var skin = body.GetComponent<SkinnedMeshRenderer>()!;
        // The last argument of Box is a bone index; the matrices and BoneNames must keep the same
        // order: 0 hips, 1 spine, 2 arm. Each matrix undoes its bone's rest position. The arm's
        // joint rests at 1 + 0.8 = 1.8, so a vertex at y = 2.3 becomes 0.5 above the joint, and
        // turning the bone swings it about the shoulder.
        skin.SharedMesh = new Shapes()
            .Box(new Vector3(0, 0.5f, 0), new Vector3(0.6f, 1f, 0.4f), Red, 0)
            .Box(new Vector3(0, 1.4f, 0), new Vector3(0.8f, 0.8f, 0.5f), Red, 1)
            .Box(new Vector3(0, 2.3f, 0), new Vector3(0.25f, 1f, 0.25f), Red, 2)
            .Build("figure", [Matrix4x4.Identity, Matrix4x4.CreateTranslation(0, -1, 0), Matrix4x4.CreateTranslation(0, -1.8f, 0)]);
        skin.BoneNames = ["Hips", "Spine", "Arm"];
        skin.SharedMaterial = new Material("Hearth/Lit");
        return new Scene(cam, sun, arm.Transform, new Vector3(0, 1.4f, 0));
    }

    [Fact]
    public void The_arm_bends_with_its_bone_the_sun_lights_the_figure_and_its_shadow_darkens_the_ground()
    {
        var (px, up, side, shadowAt, litAt, skyAt) = fixture.Run(host =>
        {
            SceneCapture.Restart(host);
            var scene = Build();
            // The arm's bone turns so that the arm points to the figure's right (+x) instead of up.
            scene.Arm.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2);
            var pixels = SceneCapture.Frame(host, 2);
            var cam = scene.Camera;
            var dir = scene.Sun.Direction;
            // Follows the sun's ray from the torso's centre down to y = 0: for a dir.Y of -0.7 the
            // factor is 1.4 / 0.7 = 2. The light must point downwards, as a dir.Y of zero would
            // leave no such point.
            var onGround = scene.Torso + dir * (-scene.Torso.Y / dir.Y);
            // (0, 2.4) lies inside the unbent arm, which reaches from 1.8 to 2.8, and is empty
            // once the arm bends. (0.45, 1.8) lies inside the bent arm but just beyond the torso's
            // side at x = 0.4. The sky is sampled at a fixed pixel near the top edge.
            return (pixels, cam.WorldToScreenPoint(new Vector3(0, 2.4f, 0)), cam.WorldToScreenPoint(new Vector3(0.45f, 1.8f, 0)),
                cam.WorldToScreenPoint(onGround), cam.WorldToScreenPoint(new Vector3(-3.5f, 0, -1.5f)), new Vector3(160, 235, 0));
        });
        px.Save("skinned-lit-shadowed");
        var armSide = px.At((int)side.X, (int)side.Y);
        var armUp = px.At((int)up.X, (int)up.Y);
        // Light changes the figure's brightness, so the test asks for the proportion of red to
        // green; the box's 200 to 40 leaves room above the factor 2.
        Assert.True(armSide.R > 80 && armSide.R > armSide.G * 2, $"the bent arm should be red at {side}, found {armSide}");
        Assert.False(armUp.R > armUp.G * 2, $"nothing red should be left above the shoulder at {up}, found {armUp}");
        float shadowed = SceneCapture.Luma(px.At((int)shadowAt.X, (int)shadowAt.Y));
        float lit = SceneCapture.Luma(px.At((int)litAt.X, (int)litAt.Y));
        Assert.True(shadowed < lit * 0.8f, $"the shadow at {shadowAt} ({shadowed}) should be darker than open ground at {litAt} ({lit})");
        var sky = px.At((int)skyAt.X, (int)skyAt.Y);
        Assert.True(sky.B > sky.R, $"the sky at the top should be blue, found {sky}");
    }
    [Fact]
    public void A_vertex_shared_by_bones_moves_by_each_ones_share_whichever_slots_hold_the_weights()
    {
        // Three boxes start one metre left of the middle; the second bone stands two metres right of the first, so
        // each box lands in the middle only if both bones' halves of its weights move it.
        var rows = new (float Y, BoneWeight Weight)[]
        {
            (1.6f, new BoneWeight(0, 0.5f, 1, 0.5f)),
            (0.4f, new BoneWeight(0, 0.5f, 0, 0f, 0, 0f, 1, 0.5f)),
            (-0.8f, new BoneWeight(0, 0.25f, 1, 0.25f, 0, 0.25f, 1, 0.25f)),
        };
        var (px, spots) = fixture.Run(host =>
        {
            SceneCapture.Restart(host);
            var camObj = new SceneObject("Main Camera", typeof(Camera)) { Tag = Camera.MAIN_CAMERA_TAG };
            camObj.Transform.Position = new Vector3(0, 0.4f, -6);
            camObj.Transform.LookAt(new Vector3(0, 0.4f, 0));
            var cam = camObj.GetComponent<Camera>()!;
            var root = new SceneObject("Root");
            var right = new SceneObject("Right");
            right.Transform.Parent = root.Transform;
            right.Transform.LocalPosition = new Vector3(2, 0, 0);
            var body = new SceneObject("Body", typeof(SkinnedMeshRenderer));
            body.Transform.Parent = root.Transform;
            var shapes = new Shapes();
            foreach (var (y, _) in rows) shapes.Box(new Vector3(-1, y, 0), new Vector3(0.5f, 0.5f, 0.5f), Red);
            // Identity matrices take off no rest offset, so a bone standing at x = 2 carries its
            // vertices two metres right without being animated.
            var mesh = shapes.Build("blended", [Matrix4x4.Identity, Matrix4x4.Identity]);
            // A box has 24 vertices, four on each of six faces, and the weights run in the order
            // in which the boxes were added. Each row sums to 1, so a box centred at x = -1 ends
            // at 0.5 * -1 + 0.5 * 1 = 0. The second row leaves its two middle slots at zero
            // weight; the third spreads both halves over four slots.
            mesh.BoneWeights = [.. rows.SelectMany(r => Enumerable.Repeat(r.Weight, 24))];
            var skin = body.GetComponent<SkinnedMeshRenderer>()!;
            skin.SharedMesh = mesh;
            skin.BoneNames = ["Root", "Right"];
            skin.SharedMaterial = new Material("Hearth/Unlit");
            var pixels = SceneCapture.Frame(host, 2);
            return (pixels, rows.Select(r => (r.Y, Middle: cam.WorldToScreenPoint(new Vector3(0, r.Y, 0)),
                Left: cam.WorldToScreenPoint(new Vector3(-1, r.Y, 0)), Right: cam.WorldToScreenPoint(new Vector3(1, r.Y, 0)))).ToList());
        });
        px.Save("skinned-blended");
        static bool IsRed(Color32 c) => c.R > 80 && c.R > c.G * 2;
        foreach (var (y, middle, left, right) in spots)
        {
            Assert.True(IsRed(px.At((int)middle.X, (int)middle.Y)), $"the box of row {y} should stand in the middle at {middle}");
            // The left spot would be red if the second bone had no effect, the right one if it had
            // the full effect. A box is 0.5 wide, so one standing in the middle reaches 0.25 to
            // either side and touches neither spot.
            Assert.False(IsRed(px.At((int)left.X, (int)left.Y)), $"the box of row {y} should have left its place at {left}");
            Assert.False(IsRed(px.At((int)right.X, (int)right.Y)), $"the box of row {y} should not follow the second bone alone to {right}");
        }
    }

    [Fact]
    public void A_mesh_whose_vertices_each_follow_one_bone_moves_with_that_bone_and_blends_once_its_weights_are_shared()
    {
        // One box a metre left of the middle, moved wholly by the second bone (two metres right): it lands a metre
        // right. Given half of each bone afterwards, the same mesh must land in the middle.
        var (whole, shared, spots) = fixture.Run(host =>
        {
            SceneCapture.Restart(host);
            var camObj = new SceneObject("Main Camera", typeof(Camera)) { Tag = Camera.MAIN_CAMERA_TAG };
            camObj.Transform.Position = new Vector3(0, 0, -6);
            camObj.Transform.LookAt(Vector3.Zero);
            var cam = camObj.GetComponent<Camera>()!;
            var root = new SceneObject("Root");
            var right = new SceneObject("Right");
            right.Transform.Parent = root.Transform;
            right.Transform.LocalPosition = new Vector3(2, 0, 0);
            var body = new SceneObject("Body", typeof(SkinnedMeshRenderer));
            body.Transform.Parent = root.Transform;
            var mesh = new Shapes().Box(new Vector3(-1, 0, 0), new Vector3(0.5f, 0.5f, 0.5f), Red, 1)
                .Build("one bone", [Matrix4x4.Identity, Matrix4x4.Identity]);
            var skin = body.GetComponent<SkinnedMeshRenderer>()!;
            skin.SharedMesh = mesh;
            skin.BoneNames = ["Root", "Right"];
            skin.SharedMaterial = new Material("Hearth/Unlit");
            var first = SceneCapture.Frame(host, 2);
            // The weights are replaced on a mesh that has already been drawn, so the second
            // capture also proves that the renderer notices the change. The array needs one entry
            // per vertex.
            mesh.BoneWeights = [.. Enumerable.Repeat(new BoneWeight(0, 0.5f, 1, 0.5f), mesh.Vertices.Length)];
            var second = SceneCapture.Frame(host, 2);
            return (first, second, new[] { -1f, 0f, 1f }.Select(x => cam.WorldToScreenPoint(new Vector3(x, 0, 0))).ToArray());
        });
        whole.Save("skinned-one-bone");
        static bool IsRed(Color32 c) => c.R > 80 && c.R > c.G * 2;
        var (left, middle, rightSpot) = (spots[0], spots[1], spots[2]);
        Assert.True(IsRed(whole.At((int)rightSpot.X, (int)rightSpot.Y)), $"the box should follow its one bone to {rightSpot}");
        Assert.False(IsRed(whole.At((int)left.X, (int)left.Y)), $"the box should have left its place at {left}");
        Assert.True(IsRed(shared.At((int)middle.X, (int)middle.Y)), $"with shared weights the box should stand in the middle at {middle}");
        Assert.False(IsRed(shared.At((int)rightSpot.X, (int)rightSpot.Y)), $"with shared weights the box should not stay at {rightSpot}");
    }
}
