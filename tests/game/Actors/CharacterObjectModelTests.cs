/*
 * Has CharacterManager build characters from the templates of CharacterModelKit and inspects the
 * scene objects that result. A test usually creates a character, reaches its parts through
 * Appearance.CharacterData.PartGameObjectInfo, and compares them with the renderers of the
 * LodGroup and with PartsList. The last argument of CreateCharacter asks for the high-quality
 * model; without it the kind of character decides which low templates are used. The manager's
 * lists, events and visibility switch are static, so the tests clear or restore them.
 */
using Hearth;
using Hearth.Rendering;

namespace Ostrel.Tests.Actors;

/// <summary>Character objects built by the manager: the model, its parts in the levels of detail, and the lists.</summary>
public sealed class CharacterObjectModelTests : EngineTest
{
    /// <summary>
    /// Runs before each test, as xUnit creates a new instance for each one. Templates must be
    /// registered before a character is created, and clearing the static list keeps characters of
    /// an earlier test out of the list checks.
    /// </summary>
    public CharacterObjectModelTests()
    {
        CharacterModelKit.Register("Face_Test", "Hair_Test");
        CharacterManager.ClearCharacterList();
    }

    /// <summary>
    /// Gives the scene object names behind one level's renderers, in renderer order. Callers depend
    /// on that order: face first, then hair.
    /// </summary>
    private static string[] LevelObjects(CharacterObject character, int level) =>
        [.. character.GetComponent<LodGroup>()!.GetLods()[level].Renderers.Select(r => r.SceneObject.Name)];

    [Fact]
    public void TheLocalPlayerStandsOnItsClassBaseWithFaceAndHairBoundToTheBones()
    {
        CharacterObject? created = null;
        void Heard(CharacterObject c) => created = c;
        CharacterManager.OnCharacterCreated += Heard;
        var player = CharacterManager.CreateCharacter(CharacterModelKit.Data(), CharacterTypes.Player, true);
        // The event is static, so the handler is taken off again; otherwise characters created
        // later would still reach this test's local variable.
        CharacterManager.OnCharacterCreated -= Heard;

        Assert.NotNull(player);
        Assert.Same(player, created);
        Assert.Same(player, CharacterManager.Player);
        Assert.Contains(player, CharacterManager.CharacterObjectList);
        Assert.Equal(CharacterModelKit.Prefab, player.SceneObject.Name);
        Assert.Equal("용사11", player.Name);

        var model = player.Transform.Find("Object/Model");
        Assert.NotNull(model);
        Assert.NotNull(model.Find("Bone/Hips/Spine"));
        Assert.NotNull(model.Find("Bone/Body"));
        var parts = model.Find(CharacterPartsGameObjectInformation.SKINNED_MESH_NAME);
        Assert.NotNull(parts);
        Assert.NotNull(parts.GetComponent<RimEffectPropertyAdapter>());

        var info = player.Appearance.CharacterData.PartGameObjectInfo!;
        Assert.Equal("Face_Test", info.FaceGameObject!.Name);
        Assert.Equal("Hair_Test", info.HairGameObj!.Name);
        Assert.Same(parts, info.FaceGameObject.Transform.Parent);

        // High quality: one object per part fills all three levels.
        for (int level = 0; level < 3; level++)
            Assert.Equal(["Face_Test", "Hair_Test"], LevelObjects(player, level));
        // PartsList holds one entry per part and level, even where the levels share an object: 2
        // parts times 3 levels make 6.
        Assert.Equal(6, player.PartsList.Count);

        // The part template starts with the bone name "Unbound", and its StringHolder lists Hips,
        // Missing and Spine. Binding takes the holder's names and drops the one the base lacks, so
        // Spine ends up at index 1, not 2, and BoneNames and Bones must stay aligned.
        var skin = info.FaceGameObject.GetComponent<SkinnedMeshRenderer>()!;
        Assert.Equal(["Hips", "Spine"], skin.BoneNames);
        Assert.Same(model.Find("Bone/Hips"), skin.RootBone);
        Assert.Same(model.Find("Bone/Hips/Spine"), skin.Bones[1]);

        Assert.Equal(CharacterPartsGameObjectInformation.HEAD_DUMMY_NAME, player.HeadTransform.SceneObject.Name);
        // The head dummy's height comes from the capsule on the character template, 1.8 here, and
        // not from a bone.
        Assert.Equal(CharacterModelKit.CapsuleHeight, player.HeadTransform.LocalPosition.Y, 3);
        Assert.True(player.IsLoadedParts);
        Assert.DoesNotContain(Logged, e => e.Level >= LogLevel.Error);
    }

    /// <summary>
    /// A player uses a separate template for each level, whereas the tutorial friend starts at LOD1
    /// and uses it for levels 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(CharacterTypes.Player, "Face_Test_LOW", "Face_Test_LOW_LOD1", "Face_Test_LOW_LOD2")]
    [InlineData(CharacterTypes.TutorialPlayerFriend, "Face_Test_LOW_LOD1", "Face_Test_LOW_LOD1", "Face_Test_LOW_LOD2")]
    public void ANormalModelTakesTheLowTemplatesByItsKindsPreset(CharacterTypes type, string level0, string level1, string level2)
    {
        var character = CharacterManager.CreateCharacter(CharacterModelKit.Data(), type, false)!;

        Assert.Equal(level0, LevelObjects(character, 0)[0]);
        Assert.Equal(level1, LevelObjects(character, 1)[0]);
        Assert.Equal(level2, LevelObjects(character, 2)[0]);
        // Counts distinct objects: the player has 2 parts times 3 templates, 6, while the friend's
        // shared LOD1 object leaves 2 times 2, 4.
        Assert.Equal(type == CharacterTypes.Player ? 6 : 4, character.PartsList.Distinct().Count());
    }

    [Fact]
    public void APreviewIsAlwaysHighQualityAndStaysOutOfTheListsYetItsRemovalIsHeard()
    {
        // Passes false for high quality, yet level 1 below shows the plain face template, so the
        // kind overrides the argument.
        var preview = CharacterManager.CreateCharacter(CharacterModelKit.Data(), CharacterTypes.Preview, false)!;
        Assert.Equal("Face_Test", LevelObjects(preview, 1)[0]);
        Assert.DoesNotContain(preview, CharacterManager.CharacterObjectList);
        // Unlike the local player's, a preview's mesh object gets no rim effect adapter.
        Assert.Null(preview.Appearance.CharacterData.PartGameObjectInfo!.SkinnedMeshGameObject.GetComponent<RimEffectPropertyAdapter>());

        CharacterObject? removed = null;
        void Heard(CharacterObject c) => removed = c;
        CharacterManager.OnCharacterRemoved += Heard;
        // The removal event is raised even for a character that was never in CharacterObjectList,
        // so a listener can't assume it saw the character there.
        CharacterManager.DestroyCharacter(preview.SceneObject);
        CharacterManager.OnCharacterRemoved -= Heard;
        Assert.Same(preview, removed);
    }

    [Fact]
    public void DestroyingThePlayerForgetsItAndNullDataMakesNoCharacter()
    {
        var player = CharacterManager.CreateCharacter(CharacterModelKit.Data(), CharacterTypes.Player, true)!;
        CharacterManager.DestroyCharacter(player.SceneObject);
        // Lets the host run briefly after the destroy call, before the manager's state and the
        // player's liveness are read.
        Host.RunFor(0.05);

        Assert.Null(CharacterManager.Player);
        Assert.Empty(CharacterManager.CharacterObjectList);
        Assert.False(player.IsAlive());
        Assert.Null(CharacterManager.CreateCharacter(null, CharacterTypes.Player, true));
    }

    [Fact]
    public void AClassWithoutItsModelTemplateMakesNoCharacter()
    {
        // Each call to Row gives a new record, so renaming the prefab here does not touch other
        // tests. No template is registered under this name, and creation must give null without
        // leaving a half-made Player behind.
        var row = CharacterModelKit.Row();
        row.PrefabFileName = "PC_Missing";
        Assert.Null(CharacterManager.CreateCharacter(CharacterModelKit.Data(row: row), CharacterTypes.Player, true));
        Assert.Null(CharacterManager.Player);
    }

    [Fact]
    public void APartAlreadyWornOrWithoutATemplateLoadsNothing()
    {
        var player = CharacterManager.CreateCharacter(CharacterModelKit.Data(), CharacterTypes.Player, true)!;
        var face = player.Appearance.CharacterData.PartGameObjectInfo!.FaceGameObject;

        // The return value is null in all three cases, so the out array tells them apart. A part
        // already worn, or no name at all, gives an empty array; a name without templates gives
        // three nulls, one for each level that was looked up.
        Assert.Null(player.UpdateCharacterPart("Face_Test", face, out var worn, true));
        Assert.Empty(worn);
        Assert.Null(player.UpdateCharacterPart(null, null, out var none, true));
        Assert.Empty(none);
        Assert.Null(player.UpdateCharacterPart("Cape_Test", null, out var missing, true));
        Assert.Equal([null, null, null], missing);
        Assert.Equal(6, player.PartsList.Count);
    }

    [Fact]
    public void AReplacedPartTakesTheOldOnesPlaceInEveryLevelAndTheOldOneIsDestroyed()
    {
        // Adds the templates of a second face. Without them the replacement would find nothing to
        // load and return null.
        CharacterModelKit.Register("Face_Test", "Hair_Test", "Face_Other");
        var player = CharacterManager.CreateCharacter(CharacterModelKit.Data(), CharacterTypes.Player, true)!;
        var info = player.Appearance.CharacterData.PartGameObjectInfo!;
        // Taken before the swap, because the old object is needed both as the argument that says
        // which part to replace and for the liveness check afterwards.
        var oldFace = info.FaceGameObject!;

        var newFace = player.UpdateCharacterPart("Face_Other", oldFace, out _, true);

        Assert.NotNull(newFace);
        Assert.False(oldFace.IsAlive());
        // The order shows that the new face takes the old position: appending it would give
        // Hair_Test first.
        for (int level = 0; level < 3; level++)
            Assert.Equal(["Face_Other", "Hair_Test"], LevelObjects(player, level));
        Assert.DoesNotContain(oldFace, player.PartsList.Where(p => p.IsAlive()));
    }

    [Fact]
    public void UnloadingRemovesEveryPartButKeepsTheBase()
    {
        var player = CharacterManager.CreateCharacter(CharacterModelKit.Data(), CharacterTypes.Player, true)!;
        var face = player.Appearance.CharacterData.PartGameObjectInfo!.FaceGameObject!;

        player.UnloadCharacterParts();

        Assert.Empty(player.PartsList);
        Assert.False(face.IsAlive());
        Assert.False(player.IsLoadedParts);
        Assert.True(player.IsBaseCreated);
        // The three levels themselves remain in the LodGroup, emptied of renderers, so parts can
        // be put into them again. IsLoadedParts and IsBaseCreated are separate states: the first
        // falls while the second holds.
        Assert.All(player.GetComponent<LodGroup>()!.GetLods(), lod => Assert.Empty(lod.Renderers));
        Assert.NotNull(player.Transform.Find("Object/Model/Bone/Hips"));
    }

    [Fact]
    public void HidingOtherPlayersHidesTheirMeshesAndThoseWhoArriveWhileHidden()
    {
        // Places a CharacterManager component in the scene, where the other tests use the static
        // members alone.
        new SceneObject(nameof(CharacterManager)).AddComponent<CharacterManager>();
        var first = CharacterManager.CreateCharacter(CharacterModelKit.Data(21), CharacterTypes.NetPlayer, false)!;
        var mesh = first.Appearance.CharacterData.PartGameObjectInfo!.SkinnedMeshGameObject;
        Assert.Contains(first, CharacterManager.NetPlayers);
        try
        {
            CharacterManager.ShowNetPlayers = false;
            Assert.False(mesh.ActiveSelf);
            // Created while the switch is off, to show that hiding also applies at creation and
            // not just to the characters present when the switch changes.
            var second = CharacterManager.CreateCharacter(CharacterModelKit.Data(22), CharacterTypes.NetPlayer, false)!;
            Assert.False(second.Appearance.CharacterData.PartGameObjectInfo!.SkinnedMeshGameObject.ActiveSelf);
            CharacterManager.ShowNetPlayers = true;
            Assert.True(mesh.ActiveSelf);
            CharacterManager.DestroyCharacter(second.SceneObject);
            Assert.DoesNotContain(second, CharacterManager.NetPlayers);
        }
        finally
        {
            // The switch is static, so it is turned on again even when an assertion fails;
            // otherwise net players in later tests would be created hidden.
            CharacterManager.ShowNetPlayers = true;
        }
    }

    [Fact]
    public void TheLevelNamesOfAPartFollowTheLowSwitch()
    {
        // Level 0 carries no level suffix, and "_LOW" comes before "_LOD1" or "_LOD2". The low
        // names match those CharacterModelKit registers, so a change to this pattern must be made
        // there too.
        Assert.Equal(["a/F", "a/F_LOD1", "a/F_LOD2"], CharacterManager.GetLODPrefabName("a/F", false));
        Assert.Equal(["a/F_LOW", "a/F_LOW_LOD1", "a/F_LOW_LOD2"], CharacterManager.GetLODPrefabName("a/F", true));
    }
}
