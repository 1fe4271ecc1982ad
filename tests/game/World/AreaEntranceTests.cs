/*
 * Loads a few area rows through the fixture, moves characters in and out of the resulting areas
 * and checks which one becomes current. Entering and leaving go through the manager's
 * AreaEntrance, which writes the character's AreaID and raises the change event; one test goes
 * through a trigger volume instead. The last two tests ask the naming component directly for
 * labels, colours and names. Rows default to a battle area held by EMPIRE, so a test spells out
 * only what differs.
 */
using Hearth;
using Share;

namespace Ostrel.Tests.World;

/// <summary>Which of the areas a character stands in is its current area, and how areas are named and coloured for a viewer.</summary>
public sealed class AreaEntranceTests : EngineTest, IDisposable
{
    // Made after the engine's reset in the base constructor, which a field initialiser would run before.
    private readonly AreaFixture m_areas;

    public AreaEntranceTests() => m_areas = new AreaFixture();

    /// <summary>
    /// The interface is implemented again here, so a call through IDisposable releases the fixture
    /// first and then the engine. The inner Dispose() binds to the inherited method, because an
    /// explicit implementation cannot be called by its simple name; it therefore does not recurse.
    /// </summary>
    void IDisposable.Dispose()
    {
        m_areas.Dispose();
        Dispose();
    }

    private AreaEntrance Entrance => m_areas.Manager.AreaEntrance!;

    /// <summary>
    /// The manager returns null for an unknown id, so pass only ids the test has loaded.
    /// </summary>
    private Area Area(int id) => m_areas.Manager.GetArea(id)!;

    [Fact]
    public void ASanctuaryOutranksABattleAreaAndLeavingItFallsBackToTheBattleArea()
    {
        m_areas.Load(1001, AreaFixture.Row(7), AreaFixture.Row(9, AreaStateTypes.Sanctuary, type: AreaTypes.Camp));
        var character = AreaFixture.Character(E_REALM.EMPIRE);
        var heard = new List<int>();
        // Being outside every area is reported as a null area, recorded here as -1 to match the
        // value AreaID then takes.
        Entrance.OnAreaChanaged += (area, _) => heard.Add(area?.AreaData?.ID ?? -1);

        Entrance.OnEnterArea(Area(7), character);
        Entrance.OnEnterArea(Area(9), character);
        Assert.Equal(9, character.AreaID);
        Assert.True(character.IsInCamp);
        Entrance.OnExitArea(Area(9), character);
        Assert.Equal(7, character.AreaID);
        // Area 9 has already been left, so this second exit raises no event; the list ends with
        // four entries, not five.
        Entrance.OnExitArea(Area(9), character);
        Entrance.OnExitArea(Area(7), character);
        Assert.Equal(-1, character.AreaID);
        Assert.Equal([7, 9, 7, -1], heard);
    }

    /// <summary>
    /// The columns give state and type for area 3, then for area 4, then the expected id. Equal
    /// ranks fall to the lower id, 3. With equal states a conquest type beats None, giving 4. State
    /// counts before type, so a sanctuary beats a battle area of conquest type. Caution outranks
    /// battle.
    /// </summary>
    [Theory]
    [InlineData(AreaStateTypes.Caution, AreaTypes.None, AreaStateTypes.Caution, AreaTypes.None, 3)]
    [InlineData(AreaStateTypes.Caution, AreaTypes.None, AreaStateTypes.Caution, AreaTypes.A_Conquest, 4)]
    [InlineData(AreaStateTypes.Sanctuary, AreaTypes.None, AreaStateTypes.Battle, AreaTypes.B_Conquest, 3)]
    [InlineData(AreaStateTypes.Battle, AreaTypes.None, AreaStateTypes.Caution, AreaTypes.None, 4)]
    public void OfTwoAreasTheHigherRankAndThenTheLowerIdIsCurrent(AreaStateTypes state3, AreaTypes type3, AreaStateTypes state4, AreaTypes type4, int current)
    {
        m_areas.Load(1001, AreaFixture.Row(3, state3, type: type3), AreaFixture.Row(4, state4, type: type4));
        var character = AreaFixture.Character(E_REALM.EMPIRE);
        // Area 4 is entered first in each case, and the expected ids include both 3 and 4, so
        // entry order alone cannot explain the results.
        Entrance.OnEnterArea(Area(4), character);
        Entrance.OnEnterArea(Area(3), character);
        Assert.Equal(current, character.AreaID);
    }

    [Fact]
    public void AForcedReEvaluationRepeatsTheChangeForTheSameAreaAndAClearedListLeavesTheAreaAsItWas()
    {
        m_areas.Load(1001, AreaFixture.Row(2));
        var character = AreaFixture.Character(E_REALM.EMPIRE);
        int changes = 0;
        Entrance.OnAreaChanaged += (_, _) => changes++;
        Entrance.OnEnterArea(Area(2), character);
        // Entering raises one change, and only one of these two calls adds another. They differ in
        // the last argument, which decides whether an unchanged area is announced again.
        Entrance.UpdateCurrentArea(character, true, false);
        Entrance.UpdateCurrentArea(character, true, true);
        Assert.Equal(2, changes);

        // Clearing empties the list of entered areas without choosing a current area anew, so
        // AreaID keeps its old value.
        Entrance.ClearCharacterAreaData(character);
        Assert.Equal(2, character.AreaID);
        Assert.Empty(Entrance.GetEnteringAreas(character));
    }

    [Fact]
    public void ACampVolumePlacesAnotherCharacterOfItsRealmOnly()
    {
        m_areas.Load(1001, AreaFixture.Row(1, AreaStateTypes.Sanctuary, type: AreaTypes.Camp, colliders: "Area_Camp"));
        var volume = new SceneObject("Volume").AddComponent<AreaCollider>();
        // Nothing else links the volume to area 1: its place under the area's object does.
        volume.Transform.SetParent(Area(1).Transform, worldPositionStays: false);
        var friend = AreaFixture.Character(E_REALM.EMPIRE);
        var stranger = AreaFixture.Character(E_REALM.ALLIANCE);
        var friendBody = friend.SceneObject.AddComponent<Hearth.Physics.SphereCollider>();
        var strangerBody = stranger.SceneObject.AddComponent<Hearth.Physics.SphereCollider>();

        // The trigger is called directly, so no physics step is needed. The area belongs to EMPIRE
        // by default, so the friend is placed in it and the ALLIANCE stranger stays at -1.
        volume.OnTriggerEnter(friendBody);
        volume.OnTriggerEnter(strangerBody);

        Assert.Equal((1, -1), (friend.AreaID, stranger.AreaID));
    }

    /// <summary>
    /// A battle area has one label whoever holds it. Caution and sanctuary areas have their own
    /// label for a viewer of the holding realm and share one label for a viewer of the other realm.
    /// </summary>
    [Theory]
    [InlineData(AreaStateTypes.Battle, E_REALM.EMPIRE, E_REALM.ALLIANCE, "전투지역")]
    [InlineData(AreaStateTypes.Caution, E_REALM.EMPIRE, E_REALM.ALLIANCE, "적지역")]
    [InlineData(AreaStateTypes.Caution, E_REALM.ALLIANCE, E_REALM.ALLIANCE, "경계지역")]
    [InlineData(AreaStateTypes.Sanctuary, E_REALM.EMPIRE, E_REALM.EMPIRE, "보호지역")]
    [InlineData(AreaStateTypes.Sanctuary, E_REALM.EMPIRE, E_REALM.ALLIANCE, "적지역")]
    public void AnAreaIsLabelledByItsStateAndWhetherTheViewersRealmHoldsIt(AreaStateTypes state, E_REALM owner, E_REALM viewer, string label)
    {
        m_areas.Load(1001, AreaFixture.Row(1, state, owner));
        Assert.Equal(label, m_areas.Naming.GetStateString(Area(1), viewer));
    }

    [Fact]
    public void NamesAreColouredByStateAndEnemyFlagAndWhiteWithoutAPair()
    {
        m_areas.Load(1001, AreaFixture.Row(1, AreaStateTypes.Caution, E_REALM.EMPIRE, name: "관문 옛길"));
        Assert.Equal(Color.White, m_areas.Naming.GetColor(Area(1), E_REALM.ALLIANCE));
        var enemy = new Color(1, 0, 0);
        // Both pairs have the same state, so only the enemy flag tells them apart. An ALLIANCE
        // viewer of an EMPIRE area must get the second one.
        m_areas.Naming.m_colorPairs =
        [
            new() { AreaState = AreaStateTypes.Caution, IsEnemyArea = false, Color = new Color(1, 1, 0) },
            new() { AreaState = AreaStateTypes.Caution, IsEnemyArea = true, Color = enemy },
        ];
        Assert.Equal(enemy, m_areas.Naming.GetColor(Area(1), E_REALM.ALLIANCE));
        Assert.Equal("관문 옛길", m_areas.Naming.GetName(Area(1)));
        Assert.Equal("", m_areas.Naming.GetName(null));
    }
}
