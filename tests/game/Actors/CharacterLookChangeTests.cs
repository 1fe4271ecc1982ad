/*
 * Changes the look of characters that are already standing and checks the swap at once, mostly
 * without stepping time. Faces and hair go through UpdateForm, equipment through
 * UpdateCharacterPart, UpdateEquip or an inventory upgrade, and each puts the new object into
 * PartGameObjectInfo and destroys the old one. A RimEffectPropertyAdapter on the new part marks
 * the flash, which equipment gets and a chosen face or hair does not. The last test follows that
 * flash through its whole course on a bare object.
 */
using Hearth;
using Hearth.Rendering;
using Ostrel.DataTypes;
using Share;

namespace Ostrel.Tests.Actors;

/// <summary>What changes a character's look at once: the creation's face and hair, and the flash of a newly worn part.</summary>
public sealed class CharacterLookChangeTests : EngineTest
{
    public CharacterLookChangeTests()
    {
        // These are the names the item and customise rows below refer to; a part can be shown only
        // if its model is registered.
        CharacterModelKit.Register("Face_Test", "Hair_Test", "Face_Round", "Hair_Long", "Staff_Plain", "Staff_Bright");
        TableHelper.WriteBinary(new List<ItemData>
        {
            new() { Index = PlainStaff, Type = E_ITEM_TYPE.EQUIP, SubType = E_ITEM_SUB_TYPE.EQUIP_WEAPON, PrefabName = "Staff_Plain", AniClipContainerName = "AniClip_Test" },
            new() { Index = BrightStaff, Type = E_ITEM_TYPE.EQUIP, SubType = E_ITEM_SUB_TYPE.EQUIP_WEAPON, PrefabName = "Staff_Bright", AniClipContainerName = "AniClip_Test" },
            new() { Index = Ring, Type = E_ITEM_TYPE.EQUIP, SubType = E_ITEM_SUB_TYPE.EQUIP_ACC_RING },
        });
        ItemDataTable.instance.LoadPool();
        // Order counts from 1 and the form value from 0, so form 1 picks the rows with Order 2:
        // Face_Round and Hair_Long.
        TableHelper.WriteBinary(new List<CustomizeData>
        {
            new() { Index = 1000110, PartType = E_CHARACTER_FORM.FACE, Order = 1, PrefabName = "Face_Test" },
            new() { Index = 1000110, PartType = E_CHARACTER_FORM.FACE, Order = 2, PrefabName = "Face_Round" },
            new() { Index = 1000110, PartType = E_CHARACTER_FORM.HAIR, Order = 1, PrefabName = "Hair_Test" },
            new() { Index = 1000110, PartType = E_CHARACTER_FORM.HAIR, Order = 2, PrefabName = "Hair_Long" },
        });
        CustomizeDataTable.instance.LoadPool();
        CharacterManager.ClearCharacterList();
    }

    /// <summary>
    /// Doubles as the class's own weapon, shown when the weapon slot is empty.
    /// </summary>
    private const int PlainStaff = 101;
    private const int BrightStaff = 102;
    /// <summary>
    /// Its item row has no prefab name, which makes it the case of a worn item without a model.
    /// </summary>
    private const int Ring = 103;

    /// <summary>
    /// Builds new data on every call, with the plain staff as the class weapon, so even an empty
    /// list shows Staff_Plain. The given items are then set into their slots, and the serial tells
    /// one owned item from another of the same kind.
    /// </summary>
    private static CharacterObjectData Wearing(params (E_CHARACTER_EQUIP_SLOT Slot, int Item, long Serial)[] worn)
    {
        var row = CharacterModelKit.Row();
        row.RefItemIndexWeapon = PlainStaff;
        var data = CharacterModelKit.Data(row: row);
        foreach (var (slot, item, serial) in worn)
            data.SetInvenItem(new InvenItem { i64ItemSerial = serial, dwItemIndex = (uint)item }, (int)slot);
        return data;
    }

    /// <summary>
    /// Reads one detail level of the LOD group. A new part missing from a level would vanish at
    /// that distance, and an old one left there would point to a destroyed object.
    /// </summary>
    private static string[] LevelObjects(CharacterObject character, int level) =>
        [.. character.GetComponent<LodGroup>()!.GetLods()[level].Renderers.Select(r => r.SceneObject.Name)];

    [Fact]
    public void AChosenFaceAndHairReplaceTheShownOnesAtOnceInEveryLevelWithoutAFlash()
    {
        var model = CharacterManager.CreateCharacter(CharacterModelKit.Data(), CharacterTypes.Preview, true)!;
        var parts = model.Appearance.CharacterData.PartGameObjectInfo!;
        // Kept before the change, because the parts record will point to the new face afterwards.
        var oldFace = parts.FaceGameObject!;

        CharacterManager.UpdateForm(model, 1, 1);

        Assert.Equal(("Face_Round", "Hair_Long"), (parts.FaceGameObject!.Name, parts.HairGameObj!.Name));
        Assert.False(oldFace.IsAlive());
        // The whole list is compared, order included, so leftovers of the old face or hair in any
        // of the three levels would fail.
        for (int level = 0; level < 3; level++)
            Assert.Equal(["Face_Round", "Hair_Long"], LevelObjects(model, level));
        Assert.Null(parts.FaceGameObject.GetComponent<RimEffectPropertyAdapter>());

        // Back to the first choices; a negative choice keeps its part, and a choice the class lacks changes nothing.
        CharacterManager.UpdateForm(model, 0, -1);
        Assert.Equal(("Face_Test", "Hair_Long"), (parts.FaceGameObject!.Name, parts.HairGameObj!.Name));
        // The class has two faces and two hairs, so 7 matches no row; the shown parts stay, and
        // the check below expects no error in the log.
        CharacterManager.UpdateForm(model, 7, 7);
        Assert.Equal(("Face_Test", "Hair_Long"), (parts.FaceGameObject!.Name, parts.HairGameObj!.Name));
        Assert.DoesNotContain(Logged, e => e.Level >= LogLevel.Error);
    }

    [Fact]
    public void AnotherWeaponInTheNewDataIsWornWithAFlashWhileTheSameOneAgainLoadsNothing()
    {
        var player = CharacterManager.CreateCharacter(Wearing(), CharacterTypes.Player, true)!;
        var parts = player.Appearance.CharacterData.PartGameObjectInfo!;
        var plain = parts.PartObjects[(int)E_CHARACTER_EQUIP_SLOT.WEAPON]!;
        Assert.Equal("Staff_Plain", plain.Name);

        // The flash is asked for, but the same weapon is already shown: the object stays the same
        // instance and gets no adapter.
        CharacterManager.UpdateCharacterPart(player, E_CHARACTER_EQUIP_SLOT.WEAPON, true);
        Assert.Same(plain, parts.PartObjects[(int)E_CHARACTER_EQUIP_SLOT.WEAPON]);
        Assert.Null(plain.GetComponent<RimEffectPropertyAdapter>());

        // The new data differs in two slots at once, one with a model and one without, and both
        // must be handled in a single call.
        CharacterManager.UpdateEquip(player, Wearing((E_CHARACTER_EQUIP_SLOT.WEAPON, BrightStaff, 7), (E_CHARACTER_EQUIP_SLOT.ACC_RING, Ring, 8)));

        var bright = parts.PartObjects[(int)E_CHARACTER_EQUIP_SLOT.WEAPON]!;
        Assert.Equal("Staff_Bright", bright.Name);
        Assert.False(plain.IsAlive());
        Assert.NotNull(bright.GetComponent<RimEffectPropertyAdapter>());
        // The data takes over both items, including the ring that shows nothing.
        Assert.Equal((BrightStaff, Ring), (player.CharacterData!.GetEquip(E_CHARACTER_EQUIP_SLOT.WEAPON)!.ItemData!.Index,
            player.CharacterData.GetEquip(E_CHARACTER_EQUIP_SLOT.ACC_RING)!.ItemData!.Index));
        // The ring has no model: nothing stands in its slot.
        Assert.Null(parts.PartObjects[(int)E_CHARACTER_EQUIP_SLOT.ACC_RING]);
        Assert.DoesNotContain(Logged, e => e.Level >= LogLevel.Error);
    }

    [Fact]
    public void AWornWeaponUpgradedIntoAnotherIsShownOnThePlayerAtOnceAndABagOneChangesNothing()
    {
        // Two staffs of the same kind that differ by serial alone, so an upgrade must be matched
        // by serial and not by item index.
        const long worn = 7, inBag = 8;
        var data = Wearing((E_CHARACTER_EQUIP_SLOT.WEAPON, PlainStaff, worn));
        var inventory = UserDataStorage.ItemInventoryInfo.Value;
        // The character is put in the account's list and selected, and the inventory records below
        // carry its number as owner, which ties the upgraded item to the character standing in the
        // scene.
        CharacterManager.CharacterObjectDataList.Value.Add(data);
        CharacterManager.SelectedCharacterIndex.Value = 0;
        try
        {
            InvenItem Record(long serial, int item) => new() { i64ItemSerial = serial, ownerCharNo = data.CharacterNumber, dwItemIndex = (uint)item, wStackCnt = 1 };
            inventory.OnSN_InvenItem(new SC_InvenItem
            {
                invenType = (byte)E_SEND_INVEN_TYPE.CHARACTER, nCnt = 2, pInvenItem = [Record(worn, PlainStaff), Record(inBag, PlainStaff)],
            });
            var player = CharacterManager.CreateCharacter(data, CharacterTypes.Player, false)!;
            var parts = player.Appearance.CharacterData.PartGameObjectInfo!;
            // The start of the name is compared, so a detail suffix after the model's name does
            // not matter.
            Assert.StartsWith("Staff_Plain", parts.PartObjects[(int)E_CHARACTER_EQUIP_SLOT.WEAPON]!.Name, StringComparison.Ordinal);

            var plain = parts.PartObjects[(int)E_CHARACTER_EQUIP_SLOT.WEAPON]!;
            // The bag item is upgraded first, while the plain staff is still shown; in the other
            // order a wrong change here could not be told apart.
            inventory.OnSC_ItemGrowUpgrade(new SC_ItemGrowUpgrade { targetItem = inBag, newItem = Record(inBag, BrightStaff) });
            Assert.Same(plain, parts.PartObjects[(int)E_CHARACTER_EQUIP_SLOT.WEAPON]);

            // Same item index change as before, but for the serial that is worn, so this time the
            // model must be replaced and flash.
            inventory.OnSC_ItemGrowUpgrade(new SC_ItemGrowUpgrade { targetItem = worn, newItem = Record(worn, BrightStaff) });
            var bright = parts.PartObjects[(int)E_CHARACTER_EQUIP_SLOT.WEAPON]!;
            Assert.StartsWith("Staff_Bright", bright.Name, StringComparison.Ordinal);
            Assert.False(plain.IsAlive());
            Assert.NotNull(bright.GetComponent<RimEffectPropertyAdapter>());
        }
        finally
        {
            // Inventory and character list are static, so they are emptied even when an assertion
            // fails; an empty record list replaces the characters with none.
            inventory.Clear();
            CharacterManager.OnSN_InvenCharacter(new SC_InvenCharacter());
        }
    }

    [Fact]
    public void ABareHeadWithoutAClassHelmetShowsTheChosenHairInPlaceOfTheHairWorn()
    {
        var player = CharacterManager.CreateCharacter(Wearing(), CharacterTypes.Player, true)!;
        var parts = player.Appearance.CharacterData.PartGameObjectInfo!;
        var hair = parts.HairGameObj!;
        Assert.Equal("Hair_Test", hair.Name);

        // This changes the data and nothing that is shown; the head update after it brings the
        // hair into view.
        player.CharacterData!.SetForm(E_CHARACTER_FORM.HAIR, 1);
        CharacterManager.UpdateCharacterPart(player, E_CHARACTER_EQUIP_SLOT.HEAD, true);

        var head = parts.PartObjects[(int)E_CHARACTER_EQUIP_SLOT.HEAD]!;
        // Hair_Long is the row with Order 2, reached by form value 1. It takes the head slot
        // because nothing else covers the head.
        Assert.Equal("Hair_Long", head.Name);
        // The hair worn so far sits in another field than the head slot, so it has to be removed
        // separately or two hairs would overlap.
        Assert.False(hair.IsAlive());
        Assert.NotNull(head.GetComponent<RimEffectPropertyAdapter>());
        for (int level = 0; level < 3; level++)
            Assert.Contains("Hair_Long", LevelObjects(player, level));
    }

    [Fact]
    public void ANewlyWornPartGlaresSettlesToAGlowHoldsItAndEndsWithoutRimOrAdapterAfterThreeAndAHalfSeconds()
    {
        // An empty object with one skinned mesh below it is enough, as the effect works on a
        // part's renderers and needs no character.
        var part = new SceneObject("Weapon_Test");
        var mesh = new SceneObject("Blade").AddComponent<SkinnedMeshRenderer>();
        mesh.Transform.SetParent(part.Transform, false);
        mesh.SharedMaterial = new Material("Hearth/Lit");
        // Fetched before the effect starts, so the later checks read the very material the flash
        // changes and must restore.
        var material = mesh.Materials[0];
        int rimPower = Shader.PropertyToID("_RimPower");

        CharacterManager.EquipRimEffect(part);
        var adapter = part.GetComponent<RimEffectPropertyAdapter>()!;
        // The flash begins at its strongest, a rim power of 20, before any time has passed.
        Assert.Equal(20f, adapter.rimPower.destinationValue);
        Assert.Equal(0.5f, adapter.rimExponential.destinationValue);

        // By 0.55 seconds the power has settled from 20 to 5, and at 0.55 + 2.4 = 2.95 seconds it
        // still holds there.
        Host.RunFor(0.55);
        Assert.Equal(5f, adapter.rimPower.destinationValue, 2);
        Host.RunFor(2.4);
        Assert.Equal(5f, adapter.rimPower.destinationValue, 2);
        Assert.True(adapter.IsAlive());
        Assert.True(material.IsKeywordEnabled(RimEffectPropertyAdapter.RIM_KEYWORD));
        // At 3.25 seconds the fade is under way: strictly between 0 and 5 proves a gradual end and
        // not a jump.
        Host.RunFor(0.3);
        Assert.InRange(adapter.rimPower.destinationValue, 0.01f, 4.99f);

        // The total is now 3.65 seconds, past the end at 3.5. The adapter removes itself and
        // leaves the part standing.
        Host.RunFor(0.4);
        Assert.False(adapter.IsAlive());
        Assert.True(part.IsAlive());
        // The part is left as it was before the flash: no rim, and the keyword off.
        Assert.Equal(0f, material.GetFloat(rimPower));
        Assert.False(material.IsKeywordEnabled(RimEffectPropertyAdapter.RIM_KEYWORD));
    }
}
