/*
 * Builds two small archives in memory as sample data. Shared hands out the text asset it adds, and
 * Units takes that same object, so a caller runs Shared first and passes the result on; the units
 * archive then refers to an asset that it does not add itself. Units also hands out the component
 * it filled, which gives the values to compare a loaded copy with.
 */
using System.Numerics;
using Hearth.Assets;
using Hearth.Graph;
using Hearth.Tests.Graph.Fixtures;

namespace Hearth.Tests.Assets;

/// <summary>Small archives built the way the content build builds them.</summary>
internal static class SampleArchives
{
    public const string UnitPath = "Assets/Units/Unit.template";
    public const string OtherPath = "assets/units/other.template";
    public const string NotePath = "assets/units/note.txt";

    /// <summary>An archive "shared" with one text asset, which <see cref="Units"/> refers to.</summary>
    public static byte[] Shared(out BytesAsset readme)
    {
        readme = BytesAsset.FromText("readme", "공유");
        return new ArchiveBuilder("shared").Add("assets/shared/readme.txt", readme).Build();
    }

    /// <summary>
    /// An archive "units": a template "unit" whose root carries a component with a field of every kind, a second
    /// template it refers to, a text asset of its own and one of "shared".
    /// </summary>
    public static byte[] Units(BytesAsset sharedReadme, out Everything original)
    {
        var other = SceneObject.CreateTemplate("Other");
        var note = BytesAsset.FromText("note", "메모");

        var unit = SceneObject.CreateTemplate("Unit");
        unit.Tag = "Player";
        unit.Layer = 9;
        unit.Transform.LocalPosition = new Vector3(1, 2, 3);
        var child = SceneObject.CreateTemplate("Child");
        child.Transform.SetParent(unit.Transform, worldPositionStays: false);
        child.Transform.LocalScale = new Vector3(2, 2, 2);
        // The child is inactive and its probe disabled, unlike a new object, so losing either
        // state in a round trip would show.
        child.SetActive(false);
        var probe = child.AddComponent<Probe>();
        probe.Enabled = false;
        probe.number = -8;
        // Closes a loop: the root holds the child, whose component points back to the root.
        probe.other = unit;
        probe.Secret = "비밀";

        var e = unit.AddComponent<Everything>();
        e.flag = true;
        // The integers sit at or near the limits of their types, so a wrong width or sign would
        // change them: 200 read as a signed byte is -56, and 60000 read as a signed 16-bit number
        // is -5536.
        e.b8 = 200;
        e.s8 = -100;
        e.s16 = -30000;
        e.u16 = 60000;
        e.letter = '한';
        e.i32 = int.MinValue;
        e.u32 = uint.MaxValue;
        e.i64 = long.MinValue;
        e.u64 = ulong.MaxValue;
        e.f32 = 3.25f;
        e.f64 = Math.PI;
        e.text = "검은 늑대 Lv.10";
        e.nothing = null;
        e.grade = Grade.Epic;
        e.wide = Wide.Huge;
        e.v2 = new Vector2(1, -1);
        e.v3 = new Vector3(1, 2, 3);
        e.v4 = new Vector4(4, 3, 2, 1);
        e.rotation = Quaternion.CreateFromYawPitchRoll(0.5f, 0.25f, 0.125f);
        e.colour = new Color(0.1f, 0.2f, 0.3f, 0.4f);
        e.colour32 = new Color32(10, 20, 30, 40);
        e.area = new Rect(1, 2, 30, 40);
        e.numbers = [1, 2, 3];
        e.words = ["a", "", "나"];
        e.weights = [0.5f];
        // The elements differ in type, so each one's own type has to survive, not just that of the
        // field.
        e.records = [new Stats { title = "one", target = child }, new BonusStats { bonus = 2 }];
        e.derived = new BonusStats { title = "deep", inner = new Stats { values = [9] }, bonus = -1 };
        e.absent = null;
        e.slot = new Slot { index = 4, label = "slot", holder = child };
        e.slots = [new Slot { index = 1 }, new Slot { index = 2, holder = unit }];
        e.child = child;
        e.probe = probe;
        e.childTransform = child.Transform;
        e.otherTemplate = other;
        e.bytes = sharedReadme;
        e.none = null;
        // The null stands between two live entries, so dropping it would shift the last one.
        e.mixed = [child, null, unit];
        e.jagged = [[1], [], [2, 3]];
        e.onUse.Bind(probe.PressWith, 3).Bind(probe.Press).Bind(probe.PressText, "쓰기").Bind(probe.PressObject, unit);
        e.Hidden = 77;
        e.runtime = 5;
        original = e;

        // No field refers to the note, so it gets into the archive only by being added here.
        return new ArchiveBuilder("units")
            .Add(UnitPath, unit)
            .Add(OtherPath, other)
            .Add(NotePath, note)
            .Build();
    }
}
