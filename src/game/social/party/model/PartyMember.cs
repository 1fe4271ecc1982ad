using Share;

namespace Ostrel;

/// <summary>One real player in a party, with its character actor while that stands in the scene.</summary>
public class PartyMember
{
    public long CharNo { get; }

    /// <summary>The member's class row in the character table, for its emblem.</summary>
    public int CharacterTableIndex { get; }

    public PartyMemberState MemberState { get; private set; }

    public string CharacterName { get; } = "";

    public CharacterObject? CharObject { get; private set; }

    /// <summary>Set when the member took a bot's seat before its character was in view: the effect waits for it.</summary>
    public bool IsNeedChangeEffect { get; set; }

    public PartyMember(long charNo, int characterTableIndex, PartyMemberState state, string? characterName)
    {
        CharNo = charNo;
        CharacterTableIndex = characterTableIndex;
        MemberState = state;
        CharacterName = characterName ?? "";
    }

    public PartyMember(CharacterObject character, PartyMemberState state)
    {
        CharNo = character.CharacterData.CharacterNumber;
        CharacterTableIndex = character.CharacterData.CharacterTableIndex;
        CharacterName = character.CharacterData.CharacterNick;
        MemberState = state;
        CharObject = character;
    }

    public void SetCharacterObject(CharacterObject? character) => CharObject = character;

    public void UpdateMemberState(PartyMemberState state) => MemberState = state;
}
