using System.Numerics;
using Hearth;
using Hearth.Rendering;
using Ostrel.Content.Scenes;

namespace Ostrel.Content.Monsters;

/// <summary>The beasts' meshes and skeletons, facing +z: the lean wolf, the hunched boar and the cave spider.</summary>
public static class BeastMeshes
{
    private static readonly Color32 Dark = new(34, 32, 36);

    private static Quaternion Pitch(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180f);

    private static readonly Color32 WolfFur = new(112, 112, 118);
    private static readonly Color32 WolfDark = new(78, 78, 86);
    private static readonly Color32 WolfBelly = new(176, 172, 164);
    private static readonly Color32 Eye = new(230, 190, 60);
    private static readonly Color32 Fang = new(236, 232, 220);

    public static readonly MonsterRig WolfRig = MonsterRig.FourLegs(1f,
        hips: new(0f, 0.62f, -0.3f), chest: new(0f, 0.66f, 0.28f), head: new(0f, 0.84f, 0.52f), jaw: new(0f, 0.78f, 0.76f),
        tail: new(0f, 0.72f, -0.56f), legX: 0.14f, frontZ: 0.34f, backZ: -0.36f, legTop: 0.58f);

    /// <summary>A lean grey wolf: deep chest and narrow waist, a ruff, a long muzzle with a jaw that opens, a brush tail.</summary>
    public static Mesh Wolf()
    {
        var r = WolfRig;
        var b = new MeshBuilder();
        int hips = r["Hips"], chest = r["Chest"], head = r["Head"], jaw = r["Jaw"], tail = r["Tail"];
        b.Box(new Vector3(0f, 0.63f, -0.26f), new Vector3(0.34f, 0.3f, 0.56f), WolfFur, hips);
        b.Box(new Vector3(0f, 0.52f, -0.2f), new Vector3(0.26f, 0.1f, 0.4f), WolfBelly, hips);
        b.Box(new Vector3(0f, 0.67f, 0.18f), new Vector3(0.44f, 0.42f, 0.46f), WolfFur, chest);
        b.Box(new Vector3(0f, 0.58f, 0.4f), new Vector3(0.36f, 0.36f, 0.14f), Pitch(-15f), WolfBelly, chest);
        b.Box(new Vector3(0f, 0.88f, 0.2f), new Vector3(0.3f, 0.1f, 0.46f), Pitch(-6f), WolfDark, chest);
        b.Box(new Vector3(0f, 0.8f, -0.2f), new Vector3(0.22f, 0.06f, 0.4f), WolfDark, hips);
        // The head on its neck: skull, muzzle, nose and ears; the lower jaw on its own bone.
        b.Box(new Vector3(0f, 0.84f, 0.5f), new Vector3(0.28f, 0.3f, 0.22f), WolfFur, head);
        b.Box(new Vector3(0f, 0.92f, 0.66f), new Vector3(0.3f, 0.26f, 0.24f), WolfFur, head);
        b.Box(new Vector3(-0.15f, 0.84f, 0.62f), new Vector3(0.06f, 0.2f, 0.16f), WolfBelly, head);
        b.Box(new Vector3(0.15f, 0.84f, 0.62f), new Vector3(0.06f, 0.2f, 0.16f), WolfBelly, head);
        b.Box(new Vector3(0f, 0.86f, 0.88f), new Vector3(0.16f, 0.1f, 0.24f), WolfFur, head);
        b.Box(new Vector3(0f, 0.89f, 1.01f), new Vector3(0.08f, 0.07f, 0.04f), Dark, head);
        b.Box(new Vector3(0f, 0.82f, 0.9f), new Vector3(0.12f, 0.03f, 0.18f), Fang, head);
        b.Cone(new Vector3(-0.09f, 1.03f, 0.62f), 0.06f, 0.17f, 4, WolfDark, bone: head);
        b.Cone(new Vector3(0.09f, 1.03f, 0.62f), 0.06f, 0.17f, 4, WolfDark, bone: head);
        b.Box(new Vector3(-0.08f, 0.95f, 0.782f), new Vector3(0.05f, 0.035f, 0.01f), Eye, head);
        b.Box(new Vector3(0.08f, 0.95f, 0.782f), new Vector3(0.05f, 0.035f, 0.01f), Eye, head);
        b.Box(new Vector3(0f, 0.77f, 0.88f), new Vector3(0.13f, 0.05f, 0.22f), WolfBelly, jaw);
        foreach (var (x, z, bone, back) in new[] { (-0.14f, 0.34f, "LegFL", false), (0.14f, 0.34f, "LegFR", false), (-0.14f, -0.36f, "LegBL", true), (0.14f, -0.36f, "LegBR", true) })
        {
            int leg = r[bone];
            // Forelegs fall straight; hind legs bend back at the hock.
            var knee = new Vector3(x, 0.3f, back ? z - 0.1f : z + 0.02f);
            b.Beam(new Vector3(x, 0.62f, z), knee, new(back ? 0.14f : 0.12f, back ? 0.2f : 0.14f), WolfFur, leg);
            b.Beam(knee, new Vector3(x, 0.05f, z + 0.02f), new(0.09f, 0.1f), back ? WolfDark : WolfFur, leg);
            b.Box(new Vector3(x, 0.03f, z + 0.06f), new Vector3(0.11f, 0.06f, 0.15f), Dark, leg);
        }
        b.Beam(new Vector3(0f, 0.74f, -0.54f), new Vector3(0f, 0.5f, -0.9f), new(0.12f, 0.13f), WolfFur, tail);
        b.Beam(new Vector3(0f, 0.52f, -0.87f), new Vector3(0f, 0.42f, -0.98f), new(0.1f, 0.1f), WolfBelly, tail);
        return b.Build("mob_wolf_grey", r.BindPoses());
    }

    private static readonly Color32 BoarHide = new(96, 66, 44);
    private static readonly Color32 BoarMane = new(52, 38, 30);
    private static readonly Color32 Snout = new(150, 104, 90);
    private static readonly Color32 Tusk = new(236, 226, 196);

    public static readonly MonsterRig BoarRig = MonsterRig.FourLegs(1.1f,
        hips: new(0f, 0.62f, -0.3f), chest: new(0f, 0.7f, 0.22f), head: new(0f, 0.66f, 0.56f), jaw: new(0f, 0.48f, 0.76f),
        tail: new(0f, 0.8f, -0.6f), legX: 0.22f, frontZ: 0.34f, backZ: -0.38f, legTop: 0.46f);

    /// <summary>A heavy maned boar: hunched shoulders under a bristling ridge, a wedge head, upturned tusks on the jaw, short legs.</summary>
    public static Mesh Boar()
    {
        var r = BoarRig;
        var b = new MeshBuilder();
        int hips = r["Hips"], chest = r["Chest"], head = r["Head"], jaw = r["Jaw"], tail = r["Tail"];
        b.Box(new Vector3(0f, 0.62f, -0.3f), new Vector3(0.62f, 0.54f, 0.6f), BoarHide, hips);
        b.Box(new Vector3(0f, 0.7f, 0.18f), new Vector3(0.72f, 0.68f, 0.54f), BoarHide, chest);
        b.Box(new Vector3(0f, 1.02f, 0.1f), new Vector3(0.36f, 0.14f, 0.5f), Pitch(-8f), BoarMane, chest);
        // A ridge of bristles from the nape down the spine.
        foreach (var (z, h, bone) in new[] { (0.36f, 0.24f, chest), (0.18f, 0.28f, chest), (0f, 0.24f, chest), (-0.2f, 0.18f, hips), (-0.4f, 0.12f, hips) })
            b.Cone(new Vector3(0f, bone == chest ? 1.04f : 0.86f, z), 0.09f, h, 4, BoarMane, turnDegrees: 45f, bone: bone);
        b.Box(new Vector3(0f, 0.64f, 0.6f), new Vector3(0.44f, 0.42f, 0.32f), BoarHide, head);
        b.Box(new Vector3(0f, 0.54f, 0.84f), new Vector3(0.26f, 0.22f, 0.24f), Snout, head);
        b.Box(new Vector3(0f, 0.55f, 0.965f), new Vector3(0.24f, 0.18f, 0.02f), new Color32(120, 80, 70), head);
        b.Box(new Vector3(-0.05f, 0.55f, 0.977f), new Vector3(0.04f, 0.05f, 0.01f), Dark, head);
        b.Box(new Vector3(0.05f, 0.55f, 0.977f), new Vector3(0.04f, 0.05f, 0.01f), Dark, head);
        b.Cone(new Vector3(-0.17f, 0.82f, 0.56f), 0.07f, 0.16f, 4, BoarMane, bone: head);
        b.Cone(new Vector3(0.17f, 0.82f, 0.56f), 0.07f, 0.16f, 4, BoarMane, bone: head);
        b.Box(new Vector3(-0.14f, 0.72f, 0.762f), new Vector3(0.05f, 0.04f, 0.01f), new Color32(190, 40, 30), head);
        b.Box(new Vector3(0.14f, 0.72f, 0.762f), new Vector3(0.05f, 0.04f, 0.01f), new Color32(190, 40, 30), head);
        b.Box(new Vector3(0f, 0.44f, 0.84f), new Vector3(0.22f, 0.08f, 0.2f), BoarHide, jaw);
        foreach (float x in new[] { -0.13f, 0.13f })
        {
            b.Beam(new Vector3(x, 0.44f, 0.88f), new Vector3(x * 1.3f, 0.6f, 1.0f), new(0.05f, 0.05f), Tusk, jaw);
            b.Beam(new Vector3(x * 1.3f, 0.6f, 1.0f), new Vector3(x * 1.2f, 0.7f, 0.96f), new(0.035f, 0.035f), Tusk, jaw);
        }
        foreach (var (x, z, bone) in new[] { (-0.22f, 0.34f, "LegFL"), (0.22f, 0.34f, "LegFR"), (-0.22f, -0.38f, "LegBL"), (0.22f, -0.38f, "LegBR") })
        {
            int leg = r[bone];
            b.Box(new Vector3(x, 0.34f, z), new Vector3(0.18f, 0.28f, 0.22f), BoarHide, leg);
            b.Box(new Vector3(x, 0.12f, z + 0.02f), new Vector3(0.13f, 0.2f, 0.14f), BoarMane, leg);
            b.Box(new Vector3(x, 0.03f, z + 0.03f), new Vector3(0.15f, 0.06f, 0.16f), Dark, leg);
        }
        b.Beam(new Vector3(0f, 0.82f, -0.58f), new Vector3(0f, 0.6f, -0.7f), new(0.05f, 0.05f), BoarHide, tail);
        b.Box(new Vector3(0f, 0.58f, -0.71f), new Vector3(0.08f, 0.1f, 0.06f), BoarMane, tail);
        return b.Build("mob_boar_maned", r.BindPoses());
    }

    private static readonly Color32 Carapace = new(52, 42, 58);
    private static readonly Color32 CarapaceLight = new(86, 70, 94);
    private static readonly Color32 Venom = new(200, 46, 40);
    private static readonly Color32 SpiderEye = new(250, 80, 60);
    private static readonly Color32 Band = new(150, 120, 70);

    public static readonly MonsterRig SpiderRig = MonsterRig.EightLegs(1f,
        thorax: new(0f, 0.5f, 0.15f), abdomen: new(0f, 0.58f, -0.14f), fangs: new(0f, 0.46f, 0.5f), legX: 0.16f, legZ: [0.34f, 0.22f, 0.08f, -0.06f]);

    /// <summary>A cave spider: a low thorax with a cluster of red eyes, hooked fangs, a swollen banded abdomen and eight jointed legs.</summary>
    public static Mesh Spider()
    {
        var r = SpiderRig;
        var b = new MeshBuilder();
        int thorax = r["Thorax"], abdomen = r["Abdomen"], fangs = r["Fangs"];
        b.Box(new Vector3(0f, 0.5f, 0.16f), new Vector3(0.42f, 0.24f, 0.46f), Carapace, thorax);
        b.Box(new Vector3(0f, 0.63f, 0.14f), new Vector3(0.3f, 0.06f, 0.34f), CarapaceLight, thorax);
        b.Box(new Vector3(0f, 0.52f, 0.44f), new Vector3(0.28f, 0.2f, 0.16f), Carapace, thorax);
        foreach (var (x, y, size) in new[] { (-0.05f, 0.575f, 0.05f), (0.05f, 0.575f, 0.05f), (-0.11f, 0.55f, 0.035f), (0.11f, 0.55f, 0.035f), (-0.035f, 0.515f, 0.03f), (0.035f, 0.515f, 0.03f) })
            b.Box(new Vector3(x, y, 0.522f), new Vector3(size, size, 0.01f), SpiderEye, thorax);
        foreach (float x in new[] { -0.065f, 0.065f })
        {
            b.Box(new Vector3(x, 0.44f, 0.53f), new Vector3(0.09f, 0.12f, 0.1f), CarapaceLight, fangs);
            b.Beam(new Vector3(x, 0.4f, 0.56f), new Vector3(x * 0.5f, 0.26f, 0.62f), new(0.035f, 0.035f), Fang, fangs);
        }
        // The abdomen: a swollen body behind, narrowing to the spinnerets, with a red mark on its back.
        b.Box(new Vector3(0f, 0.66f, -0.52f), new Vector3(0.66f, 0.52f, 0.74f), Carapace, abdomen);
        b.Box(new Vector3(0f, 0.93f, -0.5f), new Vector3(0.48f, 0.1f, 0.56f), CarapaceLight, abdomen);
        b.Box(new Vector3(0f, 0.6f, -0.94f), new Vector3(0.42f, 0.34f, 0.12f), Carapace, abdomen);
        b.Box(new Vector3(0f, 0.56f, -1.02f), new Vector3(0.12f, 0.1f, 0.06f), CarapaceLight, abdomen);
        b.Box(new Vector3(0f, 0.25f, -0.18f), new Vector3(0.1f, 0.02f, 0.1f), Carapace, abdomen);
        b.Box(new Vector3(0f, 0.985f, -0.4f), new Vector3(0.12f, 0.01f, 0.16f), Venom, abdomen);
        b.Box(new Vector3(0f, 0.985f, -0.62f), new Vector3(0.22f, 0.01f, 0.12f), Venom, abdomen);
        foreach (float x in new[] { -0.335f, 0.335f })
            b.Box(new Vector3(x, 0.68f, -0.52f), new Vector3(0.01f, 0.08f, 0.5f), Band, abdomen);
        // Each leg: up and out to a high knee, then down and further out to its foot; front legs reach forward, back legs back.
        float[] kneeZ = [0.62f, 0.3f, -0.02f, -0.3f], footZ = [0.86f, 0.38f, -0.12f, -0.6f];
        for (var i = 0; i < MonsterRig.SpiderLegs.Length; i++)
        {
            var side = i < 4 ? -1f : 1f;
            var hip = r.Bones[r[MonsterRig.SpiderLegs[i]]].At;
            var knee = new Vector3(side * 0.5f, 0.82f, kneeZ[i % 4]);
            var foot = new Vector3(side * 0.82f, 0.02f, footZ[i % 4]);
            int leg = r[MonsterRig.SpiderLegs[i]];
            b.Beam(hip, knee, new(0.08f, 0.08f), Carapace, leg);
            b.Box(knee, new Vector3(0.09f, 0.09f, 0.09f), Band, leg);
            b.Beam(knee, foot, new(0.06f, 0.06f), CarapaceLight, leg);
        }
        return b.Build("mob_spider_cave", r.BindPoses());
    }
}
