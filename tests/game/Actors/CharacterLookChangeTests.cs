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
        CharacterModelKit.Register("Face_Test", "Hair_Test", "Face_Round", "Hair_Long");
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

    private static string[] LevelObjects(CharacterObject character, int level) =>
        [.. character.GetComponent<LodGroup>()!.GetLods()[level].Renderers.Select(r => r.SceneObject.Name)];

    [Fact]
    public void AChosenFaceAndHairReplaceTheShownOnesAtOnceInEveryLevelWithoutAFlash()
    {
        var model = CharacterManager.CreateCharacter(CharacterModelKit.Data(), CharacterTypes.Preview, true)!;
        var parts = model.Appearance.CharacterData.PartGameObjectInfo!;
        var oldFace = parts.FaceGameObject!;

        CharacterManager.UpdateForm(model, 1, 1);

        Assert.Equal(("Face_Round", "Hair_Long"), (parts.FaceGameObject!.Name, parts.HairGameObj!.Name));
        Assert.False(oldFace.IsAlive());
        for (int level = 0; level < 3; level++)
            Assert.Equal(["Face_Round", "Hair_Long"], LevelObjects(model, level));
        Assert.Null(parts.FaceGameObject.GetComponent<RimEffectPropertyAdapter>());

        // Back to the first choices; a negative choice keeps its part, and a choice the class lacks changes nothing.
        CharacterManager.UpdateForm(model, 0, -1);
        Assert.Equal(("Face_Test", "Hair_Long"), (parts.FaceGameObject!.Name, parts.HairGameObj!.Name));
        CharacterManager.UpdateForm(model, 7, 7);
        Assert.Equal(("Face_Test", "Hair_Long"), (parts.FaceGameObject!.Name, parts.HairGameObj!.Name));
        Assert.DoesNotContain(Logged, e => e.Level >= LogLevel.Error);
    }

    [Fact]
    public void ANewlyWornPartGlaresSettlesToAGlowHoldsItAndLosesItsRimAdapterAfterThreeAndAHalfSeconds()
    {
        var part = new SceneObject("Weapon_Test");

        CharacterManager.EquipRimEffect(part);
        var adapter = part.GetComponent<RimEffectPropertyAdapter>()!;
        Assert.Equal(20f, adapter.rimPower.destinationValue);
        Assert.Equal(0.5f, adapter.rimExponential.destinationValue);

        Host.RunFor(0.55);
        Assert.Equal(5f, adapter.rimPower.destinationValue, 2);
        Host.RunFor(2.4);
        Assert.Equal(5f, adapter.rimPower.destinationValue, 2);
        Assert.True(adapter.IsAlive());
        Host.RunFor(0.3);
        Assert.InRange(adapter.rimPower.destinationValue, 0.01f, 4.99f);

        Host.RunFor(0.4);
        Assert.False(adapter.IsAlive());
        Assert.True(part.IsAlive());
    }
}
