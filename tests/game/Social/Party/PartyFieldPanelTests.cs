/*
 * Checks that the battle screen's party panel fills itself from a party that already exists. The
 * constructor sets up a field scene and two characters, the test sends the party message, and only
 * then is the container copied from its template. That order is the point: the panel cannot have
 * heard the party being formed and has to read it when it appears.
 */
using Hearth;
using Hearth.UI;
using Ostrel.Tests.Actors;
using Ostrel.Tests.UI;
using Share;

namespace Ostrel.Tests.Social.Party;

/// <summary>The field's party panel, fed by the battle container from the player's party.</summary>
public class PartyFieldPanelTests : EngineTest
{
    private const long PlayerNo = 11;
    private const long OtherNo = 12;

    public PartyFieldPanelTests()
    {
        UIRoot.Make();
        CharacterModelKit.Register("Face_Test", "Hair_Test");
        // Makes the current scene a field by setting it directly, without loading one.
        new SceneObject("Scenes").AddComponent<SceneManager>().m_curSceneData = new SceneData { SceneID = 1001, Type = SceneData.SceneType.Field };
        Assert.NotNull(CharacterManager.CreateCharacter(CharacterModelKit.Data(PlayerNo), CharacterTypes.Player, true));
        Assert.NotNull(CharacterManager.CreateCharacter(CharacterModelKit.Data(OtherNo), CharacterTypes.NetPlayer, true));
    }

    private static GlobalPartyMember Member(long charNo) =>
        new() { charNo = charNo, characterIndex = 1000110, memberState = PartyMemberState.ONLINE, charNick = "용사" + charNo };

    /// <summary>The container with its panel below it, as the HUD's layout holds them: a grid and an inactive slot template.</summary>
    private static SceneObject Container()
    {
        // The root is a template, so the live container and panel come into being only when the
        // test instantiates it. The panel reference set at the end must point inside this tree for
        // the copy to have its own panel.
        var root = SceneObject.CreateTemplate("UI_BattleStatus", typeof(RectTransform), typeof(UI_BattleStatus));
        var node = new SceneObject("PartyStatus", typeof(RectTransform), typeof(UI_PartyStatus));
        node.Transform.SetParent(root.Transform, false);
        var grid = new SceneObject("Slots", typeof(RectTransform), typeof(GridLayout));
        grid.Transform.SetParent(node.Transform, false);
        var slot = new SceneObject("Slot", typeof(RectTransform), typeof(UI_PartyStatusItem));
        slot.Transform.SetParent(node.Transform, false);
        // The slot is the pattern the panel copies, so it is kept inactive and does not show as a
        // slot itself.
        slot.SetActive(false);
        var panel = node.GetComponent<UI_PartyStatus>()!;
        panel.m_partyStatusGrid = grid.GetComponent<GridLayout>();
        panel.m_partyStatusItemPrefab = slot.GetComponent<UI_PartyStatusItem>();
        root.GetComponent<UI_BattleStatus>()!.m_uiPartyStatus = panel;
        return root;
    }

    [Fact]
    public void APartyFormedBeforeTheHudLoadsHasItsSlotsAsSoonAsThePanelShows()
    {
        // Both characters are already in view here, so the other member can be tied to its
        // character object.
        PacketFlow_Party.SC_GlobalPartySync(new SC_GlobalPartySync
        {
            joinKey = 500, partyType = PartyType.QUEST_PARTY, realm = E_REALM.EMPIRE, numOfMembers = 2, members = [Member(PlayerNo), Member(OtherNo)],
        });

        var status = EngineObject.Instantiate(Container()).GetComponent<UI_BattleStatus>()!;

        // A party of two gives one slot: the player gets none, and the slot belongs to the other
        // member.
        var slot = Assert.Single(status.UIPartyStatus!.PartyStatusItems);
        Assert.Equal(CharacterManager.GetCharacterObject(OtherNo), slot.Character);
    }
}
