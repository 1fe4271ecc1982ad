/*
 * Walks a text once from left to right and swaps tags in angle brackets for names. Do repeats
 * Step, which finds the next tag that yields a noun, puts the noun in its place and lets
 * FitParticle settle the marker behind it. Text and position are passed by reference, and the
 * position moves past what was inserted, so a name that itself contains a tag is not expanded. A
 * tag that yields no noun stays as written.
 */
using System.Globalization;
using Hearth;
using Ostrel;

/// <summary>
/// Replaces noun tags in texts (an NPC, an item, the player and so on) by their names, and turns each particle marker
/// behind a name into the form that fits the name's last sound.
/// </summary>
public partial class NounSubstitutionUtil : Singleton<NounSubstitutionUtil>
{
    /// <summary>Written after a final consonant; index-aligned with <see cref="PostpositionsNoJongSung"/>.</summary>
    public readonly string[] Postpositions = ["을", "이", "은", "과"];

    /// <summary>
    /// FitParticle uses one index for both arrays and replaces exactly three characters, so the
    /// entries must keep the same order and Postpositions must hold single characters.
    /// </summary>
    public readonly string[] PostpositionsNoJongSung = ["를", "가", "는", "와"];

    private const string UserTag = "user";

    private static readonly string[] LookupKeys = ["npc", "item", "mob", "skill", "map", "quest", "rank", "title", "harvest"];

    public string Do(string data) => Do(data, resolveUser: true);

    /// <summary>
    /// With <paramref name="resolveUser"/> false the player tag stays for a later read, so that no character's name is
    /// kept in a text once another character is chosen.
    /// </summary>
    internal string Do(string data, bool resolveUser)
    {
        var p = 0;
        while (Step(ref data, ref p, resolveUser)) { }
        return data;
    }

    /// <summary>
    /// Hangul syllables are laid out in blocks of 28, one for each final consonant, with the first
    /// having none. 검 is U+AC80, so 128 % 28 = 16 and it has one; 이 is U+C774, so 7028 % 28 = 0 and
    /// it has none. Latin letters and digits lie outside the range and count as having none.
    /// </summary>
    public static bool HasJongSung(char ch) => ch is >= '\uAC00' and <= '\uD7A3' && (ch - 0xAC00) % 28 != 0;

    public static bool HasJongSungLastChar(string text) => text.Length > 0 && HasJongSung(text[^1]);

    /// <summary>Whether the text holds the player tag, whose name may change with every character chosen.</summary>
    public static bool ContainsUserTag(string text)
    {
        // The positional pattern fails on a null tuple, which ends the loop when no tag is left.
        for (var p = 0; NextTag(text, p) is var (start, end); p = end + 1)
        {
            if (TagContent(text, start, end) == UserTag)
                return true;
        }
        return false;
    }

    private bool Step(ref string text, ref int p, bool resolveUser)
    {
        while (NextTag(text, p) is var (start, end))
        {
            p = end + 1;
            var noun = Noun(TagContent(text, start, end), resolveUser);
            // The position already stands behind this tag, so the search goes on while the tag and
            // its marker remain for a later read.
            if (string.IsNullOrEmpty(noun))
                continue;
            text = string.Concat(text.AsSpan(0, start), noun, text.AsSpan(end + 1));
            p = start + noun.Length;
            // With <onlyusejongsung=검><을> the text is now 검<을> and the position 1; fitting the
            // marker gives 검을 and moves the position to 2.
            FitParticle(ref text, ref p, noun);
            return true;
        }
        return false;
    }

    private void FitParticle(ref string text, ref int p, string noun)
    {
        var (marker, index) = NextMarker(text, p);
        if (marker < 0)
            return;
        // A marker behind a later noun belongs to that noun, the player tag included.
        var nextNoun = NextNounTag(text, p);
        if (nextNoun >= 0 && nextNoun < marker)
            return;
        var particle = HasJongSungLastChar(noun) ? Postpositions[index] : PostpositionsNoJongSung[index];
        text = string.Concat(text.AsSpan(0, marker), particle, text.AsSpan(marker + 3));
        p = marker + particle.Length;
    }

    /// <summary>
    /// Finds the earliest of the four markers from the position on, or -1 for both values. Markers
    /// are written with the final-consonant form only and must match exactly, without spaces.
    /// </summary>
    private (int Position, int Index) NextMarker(string text, int p)
    {
        var best = (Position: -1, Index: -1);
        for (var i = 0; i < Postpositions.Length; i++)
        {
            var at = text.IndexOf("<" + Postpositions[i] + ">", p, StringComparison.Ordinal);
            if (at >= 0 && (best.Position < 0 || at < best.Position))
                best = (at, i);
        }
        return best;
    }

    /// <summary>
    /// Judges a tag by its key alone, without looking up the id. A tag such as &lt;npc=abc&gt;
    /// therefore still keeps the marker behind it from an earlier noun, although it yields no name
    /// itself.
    /// </summary>
    private static int NextNounTag(string text, int p)
    {
        for (; NextTag(text, p) is var (start, end); p = end + 1)
        {
            var content = TagContent(text, start, end);
            if (content == UserTag || (SplitTag(content) is var (key, _) && LookupKeys.Contains(key)))
                return start;
        }
        return -1;
    }

    private static (int Start, int End)? NextTag(string text, int p)
    {
        if (p >= text.Length)
            return null;
        var start = text.IndexOf('<', p);
        if (start < 0)
            return null;
        var end = text.IndexOf('>', start + 1);
        return end < 0 ? null : (start, end);
    }

    /// <summary>
    /// Spaces are dropped throughout, so &lt; npc = 1 &gt; reads as npc=1, and a literal value
    /// loses its spaces as well.
    /// </summary>
    private static string TagContent(string text, int start, int end) => text[(start + 1)..end].Replace(" ", "");

    private static (string Key, string Value)? SplitTag(string content)
    {
        // Exactly one equals sign is required; user and a=b=c both give null. The key is
        // lower-cased, so NPC=1 works, whereas the player tag is compared with its case.
        var parts = content.Split('=');
        return parts.Length == 2 ? (parts[0].ToLowerInvariant(), parts[1]) : null;
    }

    /// <summary>
    /// An empty result means no noun and makes Step leave the tag alone. That covers a missing
    /// player, an unreadable id, an unknown key and a lookup that gives no name.
    /// </summary>
    private static string Noun(string content, bool resolveUser)
    {
        if (content == UserTag)
        {
            var player = CharacterManager.Player;
            return resolveUser && player.IsAlive() ? player.Name : "";
        }
        if (SplitTag(content) is not var (key, value))
            return "";
        // Must come before the number is parsed, because here the value is the noun itself.
        if (key == "onlyusejongsung")
            return value;
        if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
            return "";
        return key switch
        {
            "npc" => Singleton<NPCDataTable>.instance.GetItemFromPool(id)?.NPCName,
            "item" => Singleton<ItemDataTable>.instance.GetItemFromPool(id)?.ItemName,
            "mob" => Singleton<MonsterDataTable>.instance.GetItemFromPool(id)?.Name,
            "skill" => Singleton<SkillDataTable>.instance.GetSkill(id)?.Name,
            "map" => Singleton<SceneDataTable>.instance.Get(id)?.SceneName,
            "quest" => Singleton<QuestGroupDataTable>.instance.Get(id)?.QuestGroupName,
            "rank" => Singleton<RankDataTable>.instance.Get(id)?.RankName,
            "title" => Singleton<CharacterTitleDataTable>.instance.ItemDictionary?.GetValueOrDefault(id)?.Name,
            "harvest" => Singleton<HarvestDataTable>.instance.GetItemFromPool(id)?.Name,
            _ => null,
        } ?? "";
    }
}
