using System.Numerics;
using Hearth;
using Hearth.Rendering;
using Ostrel.Content.Scenes;

namespace Ostrel.Content.Characters;

public static partial class ClassBodies
{
    /// <summary>Accents of the weapon grades, from the first grade to the sixth: iron, green, blue, violet, gold, crimson.</summary>
    public static readonly Color32[] GradeAccents =
    [
        new(150, 154, 160), new(80, 190, 90), new(70, 140, 230), new(170, 90, 220), new(240, 190, 60), new(230, 60, 60),
    ];

    private static readonly Color32 SteelDark = new(120, 124, 134);
    private static readonly Color32 String = new(230, 230, 220);

    /// <summary>
    /// The class weapon of one grade (1 to 6), a part of its own so that changing weapons changes the model: a
    /// greatsword in the right hand, a spear and kite shield, a staff with its orb, a recurved bow, a war hammer or two
    /// curved blades, with the grade's accent and, from the fourth grade, larger fittings. A series' finish puts its
    /// metal, wood and shield cloth in place of the class's own. Each hangs from the wrist of the hand that holds it, so
    /// that a swing can turn it about its grip.
    /// </summary>
    public static Mesh Weapon(string name, ClassLook look, int grade, WeaponFinish? finish = null)
    {
        var b = new MeshBuilder();
        finish ??= WeaponFinish.Plain;
        var steel = finish.Metal ?? Steel;
        var wood = finish.Wood ?? Wood;
        var trim = finish.Metal ?? look.Trim;
        var cloth = finish.Cloth ?? look.Cloth;
        var accent = GradeAccents[Math.Clamp(grade, 1, GradeAccents.Length) - 1];
        float fitting = grade >= 4 ? 1.5f : 1f;
        switch (look.Kit)
        {
            case ClassLook.Gear.Greatsword:
                Greatsword(b, steel, accent, fitting);
                break;
            case ClassLook.Gear.ShieldAndSpear:
                b.Box(new Vector3(-0.47f, 1.32f, 0.02f), new Vector3(0.06f, 0.6f, 0.5f), trim, HandL);
                b.Spike(new Vector3(-0.47f, 1.02f, 0.02f), new Vector3(-0.47f, 0.8f, 0.02f), 0.25f, 4, trim, HandL);
                b.Box(new Vector3(-0.505f, 1.32f, 0.02f), new Vector3(0.02f, 0.5f, 0.4f), cloth, HandL);
                b.Box(new Vector3(-0.52f, 1.36f, 0.02f), new Vector3(0.02f, 0.3f, 0.06f), accent, HandL);
                b.Box(new Vector3(-0.52f, 1.4f, 0.02f), new Vector3(0.02f, 0.06f, 0.22f), accent, HandL);
                b.Box(new Vector3(0.36f, 1.2f, 0.08f), new Vector3(0.05f, 1.8f, 0.05f), wood, HandR);
                b.Box(new Vector3(0.36f, 2.12f, 0.08f), new Vector3(0.08f, 0.07f * fitting, 0.08f), accent, HandR);
                b.Spike(new Vector3(0.36f, 2.15f, 0.08f), new Vector3(0.36f, 2.5f, 0.08f), 0.065f, 4, steel, HandR);
                break;
            case ClassLook.Gear.RobeAndStaff:
                b.Box(new Vector3(0.36f, 1.2f, 0.1f), new Vector3(0.05f, 1.7f, 0.05f), wood, HandR);
                b.Beam(new Vector3(0.36f, 2.03f, 0.1f), new Vector3(0.36f, 2.2f, 0.2f), new(0.05f, 0.05f), wood, HandR);
                b.Beam(new Vector3(0.36f, 2.2f, 0.2f), new Vector3(0.36f, 2.16f, 0.3f), new(0.045f, 0.045f), wood, HandR);
                b.Stone(new Vector3(0.36f, 2.1f, 0.1f), new Vector3(0.15f, 0.15f, 0.15f) * fitting, 45, accent, bone: HandR);
                b.Box(new Vector3(0.36f, 2.01f, 0.1f), new Vector3(0.09f, 0.03f, 0.09f), trim, HandR);
                b.Box(new Vector3(0.36f, 0.36f, 0.1f), new Vector3(0.07f, 0.04f, 0.07f), trim, HandR);
                break;
            case ClassLook.Gear.BowAndQuiver:
                b.Box(new Vector3(-0.44f, 1.25f, 0.06f), new Vector3(0.05f, 0.16f, 0.07f), Leather, HandL);
                b.Box(new Vector3(-0.44f, 1.25f, 0.06f), new Vector3(0.06f, 0.05f * fitting, 0.08f), accent, HandL);
                foreach (float s in new[] { 1f, -1f })
                {
                    b.Beam(new Vector3(-0.44f, 1.25f + 0.08f * s, 0.06f), new Vector3(-0.44f, 1.25f + 0.36f * s, 0.14f), new(0.04f, 0.05f), wood, HandL);
                    b.Beam(new Vector3(-0.44f, 1.25f + 0.36f * s, 0.14f), new Vector3(-0.44f, 1.25f + 0.56f * s, 0.09f), new(0.035f, 0.045f), wood, HandL);
                }
                b.Beam(new Vector3(-0.44f, 1.81f, 0.085f), new Vector3(-0.44f, 0.69f, 0.085f), new(0.01f, 0.01f), String, HandL);
                break;
            case ClassLook.Gear.Hammer:
                b.Box(new Vector3(0.38f, 1.0f, 0.1f), new Vector3(0.06f, 1.0f, 0.06f), wood, HandR);
                b.Box(new Vector3(0.38f, 0.48f, 0.1f), new Vector3(0.24f, 0.24f, 0.38f * fitting), trim, HandR);
                b.Box(new Vector3(0.38f, 0.48f, 0.1f), new Vector3(0.26f, 0.08f, 0.22f), accent, HandR);
                b.Spike(new Vector3(0.38f, 0.48f, 0.1f + 0.19f * fitting), new Vector3(0.38f, 0.48f, 0.1f + 0.19f * fitting + 0.14f), 0.06f, 4, SteelDark, HandR);
                b.Box(new Vector3(0.38f, 1.48f, 0.1f), new Vector3(0.08f, 0.06f, 0.08f), accent, HandR);
                break;
            case ClassLook.Gear.TwinBlades:
                foreach (var (bone, x) in new[] { (HandL, -0.36f), (HandR, 0.36f) })
                {
                    b.Box(new Vector3(x, 1.08f, 0.12f), new Vector3(0.05f, 0.04f, 0.14f * fitting), accent, bone);
                    b.Box(new Vector3(x, 1.13f, 0.12f), new Vector3(0.035f, 0.08f, 0.035f), Leather, bone);
                    b.Beam(new Vector3(x, 1.06f, 0.12f), new Vector3(x, 0.82f, 0.16f), new(0.025f, 0.07f), steel, bone);
                    b.Beam(new Vector3(x, 0.82f, 0.16f), new Vector3(x, 0.6f, 0.1f), new(0.025f, 0.06f), steel, bone);
                    b.Spike(new Vector3(x, 0.61f, 0.1f), new Vector3(x, 0.52f, 0.06f), 0.03f, 4, steel, bone);
                }
                break;
        }
        return b.Build(name, BindPoses());
    }

    // Where the warrior's right fist closes on the grip, and how the blade leaves it: forward and up from the hanging
    // arm, a little out from the body, so that at rest it is carried at the ready beside the face, raised overhead as
    // the arm winds up and brought down in front in the blow.
    private static readonly Vector3 SwordHand = new(0.34f, 1.05f, 0.03f);
    private static readonly Quaternion SwordHold = Quaternion.Concatenate(Pitch(SwordRaise), Roll(-SwordSplay));
    private const float SwordRaise = 50f, SwordSplay = 22f;

    // The greatsword along its own length from the middle of the grip: pommel, grip, guard, a broad blade with a dark
    // fuller, and its point.
    private static void Greatsword(MeshBuilder b, Color32 steel, Color32 accent, float fitting)
    {
        Vector3 At(float along, float depth = 0f) => SwordHand + Vector3.Transform(new Vector3(0f, along, depth), SwordHold);
        void Piece(float along, Vector3 size, Color32 colour, float depth = 0f) => b.Box(At(along, depth), size, SwordHold, colour, HandR);
        Piece(-0.13f, new Vector3(0.08f, 0.06f, 0.08f), accent);
        Piece(0f, new Vector3(0.05f, 0.2f, 0.05f), Leather);
        Piece(0.12f, new Vector3(0.34f * fitting, 0.06f, 0.08f), accent);
        Piece(0.67f, new Vector3(0.13f, 1.04f, 0.035f), steel);
        Piece(0.64f, new Vector3(0.03f, 0.9f, 0.01f), SteelDark, 0.02f);
        Piece(0.64f, new Vector3(0.03f, 0.9f, 0.01f), SteelDark, -0.02f);
        b.Spike(At(1.18f), At(1.34f), 0.07f, 4, steel, HandR);
    }
}
