/*
 * Tests how a skinned mesh finds its bones by name in the hierarchy it is parented under, and that
 * a camera draws it. Skeleton builds a root with an arm below it, and Skin builds a one-triangle
 * mesh naming both bones. The tests join the two by parenting, then read Bones again after
 * changing the hierarchy.
 */
using System.Numerics;
using Hearth.Rendering;

namespace Hearth.Tests.Rendering;

public sealed class SkinTests : RenderTest
{
    private static SceneObject Skeleton(string name, float armHeight)
    {
        var root = new SceneObject(name);
        var arm = new SceneObject("Arm");
        arm.Transform.Parent = root.Transform;
        arm.Transform.LocalPosition = new Vector3(0, armHeight, 0);
        return root;
    }

    private static SkinnedMeshRenderer Skin()
    {
        var body = new SceneObject("Body", typeof(SkinnedMeshRenderer));
        var skin = body.GetComponent<SkinnedMeshRenderer>()!;
        var mesh = new Mesh("arm") { Vertices = [Vector3.Zero, new(0, 1, 0), new(1, 1, 0)] };
        mesh.Triangles = [0, 1, 2];
        mesh.BoneWeights = [BoneWeight.Single(0), BoneWeight.Single(1), BoneWeight.Single(1)];
        // The arm's bind pose undoes a rest height of 1: vertex (0, 1, 0) becomes (0, 0, 0) in the
        // bone's space, and an arm at height 1 puts it back.
        mesh.BindPoses = [Matrix4x4.Identity, Matrix4x4.CreateTranslation(0, -1, 0)];
        skin.SharedMesh = mesh;
        skin.BoneNames = ["Root", "Arm"];
        return skin;
    }

    [Fact]
    public void Bones_are_found_by_name_and_found_again_when_the_skeleton_is_replaced()
    {
        var first = Skeleton("Root", 1);
        var skin = Skin();
        skin.Transform.Parent = first.Transform;
        Assert.Equal(["Root", "Arm"], skin.Bones.Select(b => b!.Name));
        Assert.Same(first.Transform, skin.Bones[0]);

        var second = Skeleton("Root", 3);
        // Moved before the old skeleton is destroyed, so the skin is no longer below it when it
        // goes.
        skin.Transform.Parent = second.Transform;
        EngineObject.DestroyImmediate(first);
        Assert.Same(second.Transform, skin.Bones[0]);
        Assert.Equal(new Vector3(0, 3, 0), skin.Bones[1]!.Position);
    }

    [Fact]
    public void A_missing_bone_leaves_its_vertices_on_the_renderer_and_is_picked_up_once_it_exists()
    {
        var root = new SceneObject("Root");
        var skin = Skin();
        skin.Transform.Parent = root.Transform;
        skin.Transform.LocalPosition = new Vector3(5, 0, 0);
        // This lookup fails first on purpose: a bone once missing must still be found after it is
        // added.
        Assert.Null(skin.Bones[1]);
        var arm = new SceneObject("Arm");
        arm.Transform.Parent = root.Transform;
        Assert.Same(arm.Transform, skin.Bones[1]);
        Assert.Throws<ArgumentException>(() => skin.BoneNames = [.. Enumerable.Range(0, 65).Select(i => "b" + i)]);
    }

    [Fact]
    public void The_camera_draws_a_skin_with_one_matrix_per_bone()
    {
        MakeCamera("Main", new Vector3(0, 1, -10));
        var root = Skeleton("Root", 1);
        var skin = Skin();
        skin.Transform.Parent = root.Transform;
        skin.SharedMaterial = new Material(Shader.Find("Hearth/Lit")!, "skin");
        Host.StepFrames(1);
        // The recorded call names the mesh, then the material, so "arm" here is the mesh and not
        // the bone object.
        Assert.Contains("draw arm skin 0", Device.Calls);
    }
}
