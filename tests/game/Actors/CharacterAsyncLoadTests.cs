/*
 * Runs the background loading of other players' models over simulated time. The constructor
 * registers models and tables, resets the join state, and sets up a GameApp with a cap of two
 * before adding the CharacterManager and the local player. Each test then places net players at
 * chosen x positions, completes the scene join, which loading waits for, and lets time run before
 * looking at which parts exist. Moving a player and running on again drives the unloading and
 * reloading.
 */
using System.Numerics;
using Hearth;
using Ostrel.DataTypes;
using Share;

namespace Ostrel.Tests.Actors;

/// <summary>Other players' models load in the background when near the local player, under a cap, and unload when far.</summary>
public sealed class CharacterAsyncLoadTests : EngineTest
{
    public CharacterAsyncLoadTests()
    {
        CharacterModelKit.Register("Face_Test", "Hair_Test", "Hood_Test");
        TableHelper.WriteBinary(new List<ItemData>
        {
            new() { Index = Hood, Type = E_ITEM_TYPE.EQUIP, SubType = E_ITEM_SUB_TYPE.EQUIP_HEAD, PrefabName = "Hood_Test" },
        });
        ItemDataTable.instance.LoadPool();
        TableHelper.WriteBinary(new List<CustomizeData>
        {
            new() { Index = 1000110, PartType = E_CHARACTER_FORM.HAIR, Order = 1, PrefabName = "Hair_Test" },
        });
        CustomizeDataTable.instance.LoadPool();
        CharacterManager.ClearCharacterList();
        // The join state outlives a test, as it outlives a scene: each test starts as a scene load does.
        CharacterManager.OnSceneLoadStart();
        var app = new SceneObject("App").AddComponent<GameApp>();
        // The cap of 2 is set low so that a third player in range has to wait for a place.
        app.m_netPlayerAsyncLoad = true;
        app.NetPlayerAsyncLoadCount = 2;
        new SceneObject(nameof(CharacterManager)).AddComponent<CharacterManager>();
        CharacterManager.CreateCharacter(CharacterModelKit.Data(1), CharacterTypes.Player, true);
    }

    private const int Hood = 201;

    /// <summary>
    /// When data is passed it decides the character and the number is not used, so callers give the
    /// same number in both.
    /// </summary>
    private static CharacterObject NetPlayerAt(long number, float x, CharacterObjectData? data = null)
    {
        var other = CharacterManager.CreateCharacter(data ?? CharacterModelKit.Data(number), CharacterTypes.NetPlayer, false)!;
        other.Transform.Position = new Vector3(x, 0f, 0f);
        return other;
    }

    [Fact]
    public void NearPlayersLoadUpToTheCapFarOnesNeverAndALeaverMakesRoom()
    {
        // Creation order and distance agree here, so the third player is last by either measure.
        // The fourth, at 60, is out of range and would not load even with a free place.
        var near1 = NetPlayerAt(2, 10f);
        var near2 = NetPlayerAt(3, 20f);
        var near3 = NetPlayerAt(4, 30f);
        var far = NetPlayerAt(5, 60f);
        Assert.False(near1.IsBaseCreated);

        // Nothing loads before the scene's join has completed.
        Host.RunFor(0.5);
        Assert.False(near1.IsLoadedParts);

        CharacterManager.OnSceneJoinComplete();
        Host.RunFor(1.0);
        Assert.True(near1.IsLoadedParts);
        Assert.True(near2.IsLoadedParts);
        Assert.False(near3.IsLoadedParts);
        // The distant player has not even a base object, whereas the waiting one is checked for
        // missing parts alone.
        Assert.False(far.IsBaseCreated);
        // Net players receive the low-detail variant of a model, recognisable by the suffix on its
        // name.
        Assert.Equal("Face_Test_LOW_LOD1", near1.Appearance.CharacterData.PartGameObjectInfo!.FaceGameObject!.Name);
        Assert.All(near1.PartsList, part => Assert.True(part.ActiveSelf));

        // Destroying a loaded player must also take it out of the async list. Otherwise the cap
        // would count a player who is gone and the third would wait forever; the count of 2 below
        // is the first and the third.
        CharacterManager.DestroyCharacter(near2.SceneObject);
        Host.RunFor(1.0);
        Assert.True(near3.IsLoadedParts);
        Assert.Equal(2, CharacterManager.LoadCharacterListByAsync.Count);
    }

    [Fact]
    public void APlayerMovingAwayLosesItsPartsAndBetweenTheTwoDistancesKeepsWhatItHad()
    {
        var other = NetPlayerAt(2, 10f);
        CharacterManager.OnSceneJoinComplete();
        Host.RunFor(1.0);
        Assert.True(other.IsLoadedParts);

        // At 52 a loaded player keeps its parts and at 56 it loses them. Having the unloading
        // limit lie beyond the loading one keeps a player at the edge from loading and unloading
        // in turn.
        other.Transform.Position = new Vector3(52f, 0f, 0f);
        Host.RunFor(0.5);
        Assert.True(other.IsLoadedParts);

        other.Transform.Position = new Vector3(56f, 0f, 0f);
        Host.RunFor(0.5);
        Assert.False(other.IsLoadedParts);
        Assert.Empty(other.PartsList);
        Assert.Empty(CharacterManager.LoadCharacterListByAsync);

        // Coming back loads the parts again on the base it kept.
        other.Transform.Position = new Vector3(5f, 0f, 0f);
        Host.RunFor(1.0);
        Assert.True(other.IsLoadedParts);
        // Exactly one model object, counting inactive ones, shows that the reload filled the old
        // base and did not build a second beside it.
        Assert.Single(other.Transform.Find("Object")!.SceneObject.GetComponentsInChildren<Transform>(includeInactive: true),
            t => t.SceneObject.Name == CharacterObject.MODEL_NAME);
    }

    [Fact]
    public void AHoodTakenOffStaysOffWhenThePlayerLoadsAgainAfterMovingAway()
    {
        var data = CharacterModelKit.Data(2);
        // Form values count from 0 while the customise rows count from 1, so 0 means the row with
        // Order 1, Hair_Test.
        data.SetForm(E_CHARACTER_FORM.HAIR, 0);
        data.SetInvenItem(new InvenItem { i64ItemSerial = 9, dwItemIndex = Hood }, (int)E_CHARACTER_EQUIP_SLOT.HEAD);
        var other = NetPlayerAt(2, 10f, data);
        var parts = other.Appearance.CharacterData.PartGameObjectInfo!;
        CharacterManager.OnSceneJoinComplete();
        Host.RunFor(1.0);
        Assert.Equal("Hood_Test_LOW_LOD1", parts.PartObjects[(int)E_CHARACTER_EQUIP_SLOT.HEAD]!.Name);

        // Eight unfilled records mean nothing is worn in any slot, so the hood comes off.
        CharacterManager.OnSC_CharacterEquipSetHost(new SC_CharacterEquipSetHost { charNo = 2, invenItemArr = new InvenItem[8] });
        // With the head bare, the hair is shown in the head slot itself.
        Assert.Equal("Hair_Test_LOW_LOD1", parts.PartObjects[(int)E_CHARACTER_EQUIP_SLOT.HEAD]!.Name);

        other.Transform.Position = new Vector3(56f, 0f, 0f);
        Host.RunFor(0.5);
        // The reload builds from the character's data, so the hood would return if taking it off
        // had changed the shown model alone.
        other.Transform.Position = new Vector3(5f, 0f, 0f);
        Host.RunFor(1.0);
        Assert.True(other.IsLoadedParts);
        Assert.DoesNotContain(other.PartsList, part => part.Name.StartsWith("Hood_Test", StringComparison.Ordinal));
        // After a full reload the hair stands in its own field again, not in the head slot as it
        // did right after the change.
        Assert.Equal("Hair_Test_LOW_LOD1", parts.HairGameObj!.Name);
    }
}
