/*
 * Builds scene objects that carry one collider each, for the physics tests. Each builder sets the
 * shape and its place first and calls SyncTransforms last, so a query can find the collider as
 * soon as the builder returns. A test that moves the collider or changes its layer afterwards has
 * to sync or step the world itself.
 */
using System.Numerics;
using Hearth.Physics;

namespace Hearth.Tests.Physics;

/// <summary>Small builders for colliders placed in the world.</summary>
internal static class PhysicsFixture
{
    public static SphereCollider Sphere(Vector3 at, float radius, int layer = 0, bool trigger = false)
    {
        var o = new SceneObject("Sphere", typeof(SphereCollider)) { Layer = layer };
        o.Transform.Position = at;
        var c = o.GetComponent<SphereCollider>()!;
        c.Radius = radius;
        c.IsTrigger = trigger;
        PhysicsWorld.SyncTransforms();
        return c;
    }

    public static BoxCollider Box(Vector3 at, Vector3 size, Quaternion rotation, int layer = 0, bool trigger = false)
    {
        var o = new SceneObject("Box", typeof(BoxCollider)) { Layer = layer };
        o.Transform.SetPositionAndRotation(at, rotation);
        var c = o.GetComponent<BoxCollider>()!;
        c.Size = size;
        c.IsTrigger = trigger;
        PhysicsWorld.SyncTransforms();
        return c;
    }

    public static CapsuleCollider Capsule(Vector3 at, float radius, float height, int direction, int layer = 0)
    {
        var o = new SceneObject("Capsule", typeof(CapsuleCollider)) { Layer = layer };
        o.Transform.Position = at;
        var c = o.GetComponent<CapsuleCollider>()!;
        c.Radius = radius;
        c.Height = height;
        c.Direction = direction;
        PhysicsWorld.SyncTransforms();
        return c;
    }

    /// <summary>Rolling ground: a grid of cells x cells squares, two triangles each, with random heights.</summary>
    public static MeshCollider Hills(System.Random rng, float side, int cells, float y)
    {
        // A row of n cells needs n + 1 corners, so 12 cells give 13 x 13 = 169 vertices. Corner
        // (i, j) is at index i * (cells + 1) + j, with i running along X and j along Z.
        var vertices = new Vector3[(cells + 1) * (cells + 1)];
        for (var i = 0; i <= cells; i++)
            for (var j = 0; j <= cells; j++)
                vertices[i * (cells + 1) + j] = new Vector3(-side / 2 + side * i / cells, y + (float)rng.NextDouble() * 4f, -side / 2 + side * j / cells);
        var triangles = new List<int>();
        for (var i = 0; i < cells; i++)
        {
            for (var j = 0; j < cells; j++)
            {
                var a = i * (cells + 1) + j;
                // From corner a, a + 1 is the next along Z, a + cells + 1 the next along X, and a
                // + cells + 2 the one opposite. Both triangles are wound so that the cross product
                // of their edges points up.
                triangles.AddRange([a, a + 1, a + cells + 2, a, a + cells + 2, a + cells + 1]);
            }
        }
        var mesh = new Hearth.Rendering.Mesh("hills") { Vertices = vertices };
        mesh.Triangles = [.. triangles];
        var c = new SceneObject("Hills", typeof(MeshCollider)).GetComponent<MeshCollider>()!;
        c.Mesh = mesh;
        PhysicsWorld.SyncTransforms();
        return c;
    }

    /// <summary>A flat square of two triangles at height y, side metres wide, centred on the origin.</summary>
    public static MeshCollider Ground(float side, float y = 0f, int layer = 0)
    {
        var h = side / 2f;
        var mesh = new Hearth.Rendering.Mesh("ground")
        {
            Vertices = [new(-h, y, -h), new(h, y, -h), new(h, y, h), new(-h, y, h)],
        };
        // The order 0, 2, 1 and 0, 3, 2 makes both cross products point up, as in Hills. Swapping
        // two indices would turn a triangle to face down.
        mesh.Triangles = [0, 2, 1, 0, 3, 2];
        var o = new SceneObject("Ground", typeof(MeshCollider)) { Layer = layer };
        var c = o.GetComponent<MeshCollider>()!;
        c.Mesh = mesh;
        PhysicsWorld.SyncTransforms();
        return c;
    }
}
