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
        // The body: a deep chest under a shaggy ruff, tapering to lean loins.
        b.Ball(new Vector3(0f, 0.66f, 0.16f), new Vector3(0.42f, 0.46f, 0.6f), WolfFur, chest, sides: 8, bands: 5);
        b.Ball(new Vector3(0f, 0.56f, 0.2f), new Vector3(0.3f, 0.26f, 0.44f), WolfBelly, chest);
        b.Ball(new Vector3(0f, 0.82f, 0.36f), new Vector3(0.4f, 0.4f, 0.3f), Pitch(-20f), WolfDark, chest, sides: 7);
        b.Ball(new Vector3(0f, 0.65f, -0.26f), new Vector3(0.3f, 0.3f, 0.58f), WolfFur, hips, sides: 7);
        b.Ball(new Vector3(0f, 0.76f, -0.18f), new Vector3(0.2f, 0.1f, 0.46f), WolfDark, hips);
        // The head on its neck: a skull, cheeks, a long muzzle, a black nose and tall ears; the lower jaw on its own bone.
        b.Ball(new Vector3(0f, 0.9f, 0.58f), new Vector3(0.28f, 0.26f, 0.28f), WolfFur, head, sides: 7);
        b.Ball(new Vector3(-0.1f, 0.84f, 0.62f), new Vector3(0.1f, 0.14f, 0.14f), WolfBelly, head);
        b.Ball(new Vector3(0.1f, 0.84f, 0.62f), new Vector3(0.1f, 0.14f, 0.14f), WolfBelly, head);
        b.Tube(new Vector3(0f, 0.89f, 0.66f), new Vector3(0f, 0.86f, 0.96f), 0.085f, 0.05f, WolfFur, head);
        b.Ball(new Vector3(0f, 0.875f, 0.965f), new Vector3(0.07f, 0.055f, 0.05f), Dark, head);
        b.Spike(new Vector3(0f, 0.83f, 0.9f), new Vector3(-0.04f, 0.8f, 0.9f), 0.012f, 3, Fang, head);
        b.Spike(new Vector3(0f, 0.83f, 0.9f), new Vector3(0.04f, 0.8f, 0.9f), 0.012f, 3, Fang, head);
        b.Spike(new Vector3(-0.085f, 0.99f, 0.58f), new Vector3(-0.11f, 1.15f, 0.56f), 0.05f, 4, WolfDark, head);
        b.Spike(new Vector3(0.085f, 0.99f, 0.58f), new Vector3(0.11f, 1.15f, 0.56f), 0.05f, 4, WolfDark, head);
        b.Ball(new Vector3(-0.075f, 0.94f, 0.705f), new Vector3(0.05f, 0.035f, 0.03f), Eye, head, sides: 4, bands: 3);
        b.Ball(new Vector3(0.075f, 0.94f, 0.705f), new Vector3(0.05f, 0.035f, 0.03f), Eye, head, sides: 4, bands: 3);
        b.Tube(new Vector3(0f, 0.8f, 0.7f), new Vector3(0f, 0.8f, 0.93f), 0.06f, 0.035f, WolfBelly, jaw);
        foreach (var (x, z, bone, back) in new[] { (-0.14f, 0.34f, "LegFL", false), (0.14f, 0.34f, "LegFR", false), (-0.14f, -0.36f, "LegBL", true), (0.14f, -0.36f, "LegBR", true) })
        {
            int leg = r[bone];
            // Forelegs fall straight; hind legs bend back at the hock under a full thigh.
            var knee = new Vector3(x, 0.3f, back ? z - 0.1f : z + 0.02f);
            if (back)
                b.Ball(new Vector3(x * 1.1f, 0.56f, z + 0.02f), new Vector3(0.14f, 0.3f, 0.24f), WolfFur, leg);
            else
                b.Ball(new Vector3(x * 1.1f, 0.58f, z), new Vector3(0.12f, 0.22f, 0.16f), WolfFur, leg);
            b.Tube(new Vector3(x, 0.56f, z), knee, back ? 0.06f : 0.055f, 0.04f, WolfFur, leg, sides: 5);
            b.Tube(knee, new Vector3(x, 0.05f, z + 0.02f), 0.04f, 0.032f, back ? WolfDark : WolfFur, leg, sides: 5);
            b.Ball(new Vector3(x, 0.035f, z + 0.05f), new Vector3(0.09f, 0.07f, 0.13f), Dark, leg, sides: 5, bands: 3);
        }
        b.Tube(new Vector3(0f, 0.74f, -0.52f), new Vector3(0f, 0.58f, -0.76f), 0.05f, 0.08f, WolfFur, tail);
        b.Tube(new Vector3(0f, 0.58f, -0.76f), new Vector3(0f, 0.44f, -0.96f), 0.08f, 0.02f, WolfBelly, tail);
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
        var b = BoarBody(BoarHide, BoarMane, BoarMane, Snout, new Color32(190, 40, 30));
        var r = BoarRig;
        int chest = r["Chest"], hips = r["Hips"], jaw = r["Jaw"];
        // A ridge of bristles from the nape down the spine.
        foreach (var (z, h, bone) in new[] { (0.36f, 0.24f, chest), (0.18f, 0.28f, chest), (0f, 0.24f, chest), (-0.2f, 0.18f, hips), (-0.4f, 0.12f, hips) })
            b.Cone(new Vector3(0f, bone == chest ? 1.0f : 0.84f, z), 0.09f, h, 4, BoarMane, turnDegrees: 45f, bone: bone);
        foreach (float x in new[] { -0.12f, 0.12f })
        {
            b.Tube(new Vector3(x, 0.46f, 0.88f), new Vector3(x * 1.35f, 0.6f, 1.0f), 0.03f, 0.022f, Tusk, jaw, sides: 5);
            b.Spike(new Vector3(x * 1.35f, 0.6f, 1.0f), new Vector3(x * 1.2f, 0.72f, 0.95f), 0.022f, 5, Tusk, jaw);
        }
        return b.Build("mob_boar_maned", r.BindPoses());
    }

    /// <summary>
    /// The boar's build, shared by the frost lord that the pass's field boss wears: a barrel body behind a high hump, a
    /// long wedge head ending in a flat snout, ears and eyes, the lower jaw, short legs on dark trotters and a tufted tail.
    /// </summary>
    private static MeshBuilder BoarBody(Color32 hide, Color32 mane, Color32 shank, Color32 snout, Color32 eye)
    {
        var r = BoarRig;
        var b = new MeshBuilder();
        int hips = r["Hips"], chest = r["Chest"], head = r["Head"], jaw = r["Jaw"], tail = r["Tail"];
        b.Ball(new Vector3(0f, 0.62f, -0.28f), new Vector3(0.62f, 0.56f, 0.72f), hide, hips, sides: 8, bands: 5);
        b.Ball(new Vector3(0f, 0.72f, 0.14f), new Vector3(0.72f, 0.74f, 0.66f), hide, chest, sides: 8, bands: 5);
        b.Ball(new Vector3(0f, 0.94f, 0.12f), new Vector3(0.42f, 0.26f, 0.58f), Pitch(-8f), mane, chest, sides: 7);
        b.Ball(new Vector3(0f, 0.7f, 0.42f), new Vector3(0.5f, 0.5f, 0.3f), mane, chest, sides: 7);
        // The head: a wedge from the brow to the snout's flat disc, with its nostrils.
        b.Tube(new Vector3(0f, 0.68f, 0.5f), new Vector3(0f, 0.54f, 0.9f), 0.2f, 0.11f, hide, head, sides: 7);
        b.Tube(new Vector3(0f, 0.54f, 0.9f), new Vector3(0f, 0.54f, 0.97f), 0.11f, 0.1f, snout, head, sides: 7);
        b.Ball(new Vector3(-0.04f, 0.55f, 0.972f), new Vector3(0.035f, 0.045f, 0.01f), Dark, head, sides: 4, bands: 3);
        b.Ball(new Vector3(0.04f, 0.55f, 0.972f), new Vector3(0.035f, 0.045f, 0.01f), Dark, head, sides: 4, bands: 3);
        b.Spike(new Vector3(-0.15f, 0.8f, 0.54f), new Vector3(-0.24f, 0.94f, 0.5f), 0.06f, 4, mane, head);
        b.Spike(new Vector3(0.15f, 0.8f, 0.54f), new Vector3(0.24f, 0.94f, 0.5f), 0.06f, 4, mane, head);
        b.Ball(new Vector3(-0.13f, 0.72f, 0.66f), new Vector3(0.05f, 0.04f, 0.03f), eye, head, sides: 4, bands: 3);
        b.Ball(new Vector3(0.13f, 0.72f, 0.66f), new Vector3(0.05f, 0.04f, 0.03f), eye, head, sides: 4, bands: 3);
        b.Tube(new Vector3(0f, 0.47f, 0.68f), new Vector3(0f, 0.45f, 0.9f), 0.09f, 0.06f, hide, jaw, sides: 6);
        foreach (var (x, z, bone) in new[] { (-0.22f, 0.34f, "LegFL"), (0.22f, 0.34f, "LegFR"), (-0.22f, -0.38f, "LegBL"), (0.22f, -0.38f, "LegBR") })
        {
            int leg = r[bone];
            b.Ball(new Vector3(x, 0.4f, z), new Vector3(0.2f, 0.3f, 0.24f), hide, leg);
            b.Tube(new Vector3(x, 0.34f, z), new Vector3(x, 0.07f, z + 0.02f), 0.07f, 0.055f, shank, leg, sides: 5);
            b.Ball(new Vector3(x, 0.04f, z + 0.03f), new Vector3(0.13f, 0.08f, 0.15f), Dark, leg, sides: 5, bands: 3);
        }
        b.Tube(new Vector3(0f, 0.8f, -0.6f), new Vector3(0f, 0.62f, -0.7f), 0.03f, 0.025f, hide, tail, sides: 4);
        b.Ball(new Vector3(0f, 0.58f, -0.71f), new Vector3(0.08f, 0.12f, 0.07f), mane, tail, sides: 5, bands: 3);
        return b;
    }

    private static readonly Color32 FrostHide = new(92, 104, 122);
    private static readonly Color32 FrostMane = new(222, 232, 240);
    private static readonly Color32 FrostShank = new(58, 66, 84);
    private static readonly Color32 FrostSnout = new(150, 128, 140);
    private static readonly Color32 Ice = new(150, 214, 244);
    private static readonly Color32 IceDeep = new(92, 160, 214);
    private static readonly Color32 IceEye = new(120, 230, 255);

    /// <summary>
    /// The frost lord of the pass, a boar grown huge (its row scales it up): a white mane over the hump, a crown of ice
    /// shards rising from it and down the spine, two great tusks that curl back past the eyes and a lesser pair, a
    /// bearded chin and eyes of pale fire.
    /// </summary>
    public static Mesh Frostmane()
    {
        var r = BoarRig;
        var b = BoarBody(FrostHide, FrostMane, FrostShank, FrostSnout, IceEye);
        int chest = r["Chest"], hips = r["Hips"], head = r["Head"], jaw = r["Jaw"];
        b.Ball(new Vector3(0f, 1.0f, 0.2f), new Vector3(0.56f, 0.3f, 0.56f), FrostMane, chest, sides: 8);
        b.Ball(new Vector3(-0.26f, 0.82f, 0.34f), new Vector3(0.22f, 0.36f, 0.3f), FrostMane, chest);
        b.Ball(new Vector3(0.26f, 0.82f, 0.34f), new Vector3(0.22f, 0.36f, 0.3f), FrostMane, chest);
        b.Ball(new Vector3(0f, 0.4f, 0.8f), new Vector3(0.16f, 0.14f, 0.14f), FrostMane, jaw);
        // The shards: tall and leaning back over the hump, smaller down the spine.
        foreach (var (x, z, h, lean, bone) in new[]
        {
            (0f, 0.26f, 0.46f, -0.12f, chest), (-0.13f, 0.16f, 0.36f, -0.14f, chest), (0.13f, 0.16f, 0.38f, -0.14f, chest),
            (0f, 0.02f, 0.34f, -0.16f, chest), (-0.18f, 0.32f, 0.24f, -0.06f, chest), (0.18f, 0.32f, 0.26f, -0.06f, chest),
            (0f, -0.2f, 0.24f, -0.12f, hips), (0.08f, -0.38f, 0.18f, -0.1f, hips), (-0.06f, -0.5f, 0.14f, -0.08f, hips),
        })
        {
            var foot = new Vector3(x, bone == chest ? 1.06f : 0.84f, z);
            b.Spike(foot, foot + new Vector3(x * 0.5f, h, lean), 0.06f, 4, x == 0f ? Ice : IceDeep, bone);
        }
        b.Spike(new Vector3(-0.12f, 0.86f, 0.6f), new Vector3(-0.16f, 1.02f, 0.56f), 0.035f, 4, Ice, head);
        b.Spike(new Vector3(0.12f, 0.86f, 0.6f), new Vector3(0.16f, 1.02f, 0.56f), 0.035f, 4, Ice, head);
        foreach (float x in new[] { -0.13f, 0.13f })
        {
            // The great tusks sweep out, up and back towards the eyes; the lesser pair point straight up.
            b.Tube(new Vector3(x, 0.47f, 0.88f), new Vector3(x * 1.9f, 0.58f, 1.02f), 0.045f, 0.04f, Tusk, jaw, sides: 5);
            b.Tube(new Vector3(x * 1.9f, 0.58f, 1.02f), new Vector3(x * 2.3f, 0.78f, 0.96f), 0.04f, 0.032f, Tusk, jaw, sides: 5);
            b.Spike(new Vector3(x * 2.3f, 0.78f, 0.96f), new Vector3(x * 2.1f, 0.9f, 0.8f), 0.032f, 5, Tusk, jaw);
            b.Spike(new Vector3(x * 0.6f, 0.5f, 0.92f), new Vector3(x * 0.7f, 0.64f, 0.94f), 0.02f, 4, Tusk, jaw);
        }
        return b.Build("mob_boss_frostmane", r.BindPoses());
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
        b.Ball(new Vector3(0f, 0.5f, 0.16f), new Vector3(0.44f, 0.26f, 0.48f), Carapace, thorax, sides: 8);
        b.Ball(new Vector3(0f, 0.58f, 0.14f), new Vector3(0.3f, 0.12f, 0.34f), CarapaceLight, thorax, sides: 6, bands: 3);
        b.Ball(new Vector3(0f, 0.52f, 0.42f), new Vector3(0.28f, 0.22f, 0.2f), Carapace, thorax, sides: 7);
        foreach (var (x, y, z, size) in new[]
        {
            (-0.05f, 0.59f, 0.5f, 0.055f), (0.05f, 0.59f, 0.5f, 0.055f), (-0.11f, 0.565f, 0.48f, 0.04f), (0.11f, 0.565f, 0.48f, 0.04f),
            (-0.035f, 0.53f, 0.52f, 0.032f), (0.035f, 0.53f, 0.52f, 0.032f),
        })
            b.Ball(new Vector3(x, y, z), new Vector3(size, size, size), SpiderEye, thorax, sides: 4, bands: 3);
        foreach (float x in new[] { -0.065f, 0.065f })
        {
            b.Ball(new Vector3(x, 0.44f, 0.53f), new Vector3(0.09f, 0.12f, 0.1f), CarapaceLight, fangs, sides: 5);
            b.Tube(new Vector3(x, 0.41f, 0.56f), new Vector3(x * 0.7f, 0.32f, 0.62f), 0.025f, 0.02f, Fang, fangs, sides: 4);
            b.Spike(new Vector3(x * 0.7f, 0.32f, 0.62f), new Vector3(x * 0.3f, 0.25f, 0.58f), 0.02f, 4, Fang, fangs);
        }
        // The abdomen: a swollen egg behind, narrowing to the spinnerets, with a red hourglass on its back.
        b.Ball(new Vector3(0f, 0.68f, -0.52f), new Vector3(0.68f, 0.56f, 0.82f), Pitch(-12f), Carapace, abdomen, sides: 8, bands: 6);
        b.Ball(new Vector3(0f, 0.82f, -0.48f), new Vector3(0.5f, 0.34f, 0.62f), Pitch(-12f), CarapaceLight, abdomen, sides: 8, bands: 4);
        b.Ball(new Vector3(0f, 0.56f, -0.92f), new Vector3(0.14f, 0.12f, 0.1f), CarapaceLight, abdomen, sides: 5, bands: 3);
        b.Ball(new Vector3(0f, 0.99f, -0.42f), new Vector3(0.12f, 0.03f, 0.14f), Venom, abdomen, sides: 4, bands: 3);
        b.Ball(new Vector3(0f, 0.97f, -0.6f), new Vector3(0.2f, 0.03f, 0.12f), Venom, abdomen, sides: 4, bands: 3);
        foreach (float z in new[] { -0.36f, -0.7f })
            b.Ball(new Vector3(0f, 0.69f, z), new Vector3(0.66f, 0.14f, 0.06f), Band, abdomen, sides: 8, bands: 3);
        // Each leg: up and out to a high knee, then down and further out to its foot; front legs reach forward, back legs back.
        float[] kneeZ = [0.62f, 0.3f, -0.02f, -0.3f], footZ = [0.86f, 0.38f, -0.12f, -0.6f];
        for (var i = 0; i < MonsterRig.SpiderLegs.Length; i++)
        {
            var side = i < 4 ? -1f : 1f;
            var hip = r.Bones[r[MonsterRig.SpiderLegs[i]]].At;
            var knee = new Vector3(side * 0.5f, 0.82f, kneeZ[i % 4]);
            var foot = new Vector3(side * 0.82f, 0.02f, footZ[i % 4]);
            int leg = r[MonsterRig.SpiderLegs[i]];
            b.Tube(hip, knee, 0.05f, 0.04f, Carapace, leg, sides: 5);
            b.Ball(knee, new Vector3(0.09f, 0.09f, 0.09f), Band, leg, sides: 5, bands: 3);
            b.Tube(knee, foot, 0.035f, 0.012f, CarapaceLight, leg, sides: 5);
        }
        return b.Build("mob_spider_cave", r.BindPoses());
    }
}
