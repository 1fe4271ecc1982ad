namespace Ostrel.Sandbox.Game;

/// <summary>
/// The skill uses granted to each character, by the uid its client gave them, so that the hits that follow are judged
/// by the skill that was granted. Only the latest <see cref="KEPT_PER_CHARACTER"/> of a character are kept: a use's
/// hits follow it within moments, and a client that makes uses without end must not grow the server with them.
/// </summary>
public sealed class SkillUses
{
    public const int KEPT_PER_CHARACTER = 64;

    private readonly Dictionary<long, Kept> _byCharacter = [];

    /// <summary>Characters with uses kept.</summary>
    public int Characters => _byCharacter.Count;

    /// <summary>Uses kept for the character.</summary>
    public int Count(long charNo) => _byCharacter.TryGetValue(charNo, out var kept) ? kept.Levels.Count : 0;

    public void Grant(long charNo, uint uid, SkillRules.SkillLevel level)
    {
        if (!_byCharacter.TryGetValue(charNo, out var kept))
            _byCharacter[charNo] = kept = new Kept();
        if (kept.Levels.ContainsKey(uid))
            kept.Order.Remove(uid);
        kept.Levels[uid] = level;
        kept.Order.AddLast(uid);
        if (kept.Order.Count > KEPT_PER_CHARACTER)
        {
            kept.Levels.Remove(kept.Order.First!.Value);
            kept.Order.RemoveFirst();
        }
    }

    /// <summary>A use refused under <paramref name="uid"/>: whatever was granted under it before no longer stands.</summary>
    public void Revoke(long charNo, uint uid)
    {
        if (_byCharacter.TryGetValue(charNo, out var kept) && kept.Levels.Remove(uid))
            kept.Order.Remove(uid);
    }

    public SkillRules.SkillLevel? Granted(long charNo, uint uid) =>
        _byCharacter.TryGetValue(charNo, out var kept) ? kept.Levels.GetValueOrDefault(uid) : null;

    /// <summary>Forgets the character's uses, once it plays no more.</summary>
    public void Forget(long charNo) => _byCharacter.Remove(charNo);

    private sealed class Kept
    {
        public Dictionary<uint, SkillRules.SkillLevel> Levels { get; } = [];

        public LinkedList<uint> Order { get; } = [];
    }
}
