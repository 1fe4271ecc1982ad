using System.Globalization;
using System.Numerics;
using Hearth;
using Hearth.Rendering;

namespace Ostrel.Scenarios.Field;

/// <summary>
/// Logs, a few times a second, what each character in the field wears as its model shows it: "wears: " and the
/// character's name, its class, the parts of its face, hair, head and weapon, whether its model is built, and whether the
/// weapon still flashes the rim light of a newly worn part; and "stands: ", the name, where it stands and which way it
/// faces on the ground; and "shows: ", the name, the mesh of its class body and the colour its face, hair and head parts are
/// painted in most, each part only while it is drawn; and "dressed: ", the name and, for its top, bottoms, gloves and
/// shoes, the part worn and the colour it is painted in most.
/// </summary>
public sealed class AppearanceProbe : FieldProbe<AppearanceProbe.Probe>
{
    public const string LOG_PREFIX = "wears: ";

    public const string STANDS_PREFIX = "stands: ";

    public const string SHOWS_PREFIX = "shows: ";

    public const string DRESSED_PREFIX = "dressed: ";

    /// <summary>What the client last logged that the named character wears, or null before it has.</summary>
    public static string? Read(Driver.Player player, string name) => Read(player, LOG_PREFIX, name);

    /// <summary>What the client last logged of the named character's body and part colours, or null before it has.</summary>
    public static string? Shows(Driver.Player player, string name) => Read(player, SHOWS_PREFIX, name);

    /// <summary>What the client last logged of the named character's armour pieces, or null before it has.</summary>
    public static string? Dressed(Driver.Player player, string name) => Read(player, DRESSED_PREFIX, name);

    /// <summary>Where the client last showed the named character and which way it faced on the ground, or null before it has.</summary>
    public static (Vector2 At, Vector2 Facing)? Stands(Driver.Player player, string name)
    {
        if (Read(player, STANDS_PREFIX, name)?.Split(' ') is not [var at, var facing])
            return null;
        static Vector2 Pair(string text)
        {
            var parts = text.Split(',');
            return new(float.Parse(parts[0], CultureInfo.InvariantCulture), float.Parse(parts[1], CultureInfo.InvariantCulture));
        }
        return (Pair(at), Pair(facing));
    }

    private static string? Read(Driver.Player player, string prefix, string name)
    {
        var marker = prefix + name + " ";
        var line = player.LogLines().LastOrDefault(l => l.Contains(marker, StringComparison.Ordinal));
        return line?[(line.IndexOf(marker, StringComparison.Ordinal) + marker.Length)..].Trim();
    }

    public sealed class Probe : Behaviour
    {
        private float m_next;

        protected override void LateUpdate()
        {
            if (Time.UnscaledTime < m_next)
                return;
            m_next = Time.UnscaledTime + 0.25f;
            foreach (var character in CharacterManager.CharacterObjectList)
            {
                if (!character.IsAlive() || character.CharacterData is not { } data || character.Appearance.CharacterData.PartGameObjectInfo is not { } parts)
                    continue;
                // A part's object is named after the template of its level; the part is the name before the level's suffix.
                string Name(SceneObject? part) => part.IsAlive() ? part!.Name.Replace("(Clone)", "").Split("_LOW")[0] : "-";
                var weapon = parts.PartObjects[(int)Share.E_CHARACTER_EQUIP_SLOT.WEAPON];
                var head = parts.PartObjects[(int)Share.E_CHARACTER_EQUIP_SLOT.HEAD];
                Debug.Log($"{LOG_PREFIX}{data.CharacterNick} class={data.ID} face={Name(parts.FaceGameObject)} hair={Name(parts.HairGameObj)} head={Name(head)} weapon={Name(weapon)} model={character.IsBaseCreated && character.IsLoadedParts} flash={weapon.IsAlive() && weapon!.GetComponent<RimEffectPropertyAdapter>().IsAlive()}");
                Debug.Log($"{SHOWS_PREFIX}{data.CharacterNick} body={Body(parts.BaseGameObject)} face={Paint(parts.FaceGameObject)} hair={Paint(parts.HairGameObj)} head={Paint(head)}");
                string Piece(Share.E_CHARACTER_EQUIP_SLOT slot) => Name(parts.PartObjects[(int)slot]) + ":" + Paint(parts.PartObjects[(int)slot]);
                Debug.Log($"{DRESSED_PREFIX}{data.CharacterNick} top={Piece(Share.E_CHARACTER_EQUIP_SLOT.TOP)} bottoms={Piece(Share.E_CHARACTER_EQUIP_SLOT.BOTTOMS)} gloves={Piece(Share.E_CHARACTER_EQUIP_SLOT.GLOVES)} shoes={Piece(Share.E_CHARACTER_EQUIP_SLOT.SHOES)}");
                var at = character.Transform.Position;
                var facing = character.Transform.Forward;
                Debug.Log(string.Create(CultureInfo.InvariantCulture, $"{STANDS_PREFIX}{data.CharacterNick} {at.X:F2},{at.Z:F2} {facing.X:F2},{facing.Z:F2}"));
            }
        }

        // The mesh of the class body that the base model skins.
        private static string Body(SceneObject? model)
        {
            if (!model.IsAlive())
                return "-";
            var body = Array.Find(model!.GetComponentsInChildren<SkinnedMeshRenderer>(true), skin => skin.SceneObject.Name == "Body");
            return body.IsAlive() && body!.SharedMesh is { } mesh ? mesh.Name : "-";
        }

        // The colour most of a drawn part's vertices are painted in, as RRGGBB; "-" for a part that is missing or hidden.
        private static string Paint(SceneObject? part)
        {
            var skin = part.IsAlive() && part!.ActiveInHierarchy ? part.GetComponent<SkinnedMeshRenderer>() : null;
            if (!skin.IsAlive() || skin!.SharedMesh is not { Colors.Length: > 0 } mesh)
                return "-";
            var most = mesh.Colors.GroupBy(c => (c.R, c.G, c.B)).MaxBy(g => g.Count())!.Key;
            return $"{most.R:X2}{most.G:X2}{most.B:X2}";
        }
    }
}
