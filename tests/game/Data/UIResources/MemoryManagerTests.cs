/*
 * Tests how MemoryManager ties UI textures to the scene objects that use them. Sprites are
 * recorded one by one with their user, whole screens through the sprite list that the memory
 * reference table keeps for their prefab. Textures are tracked by name, and recording a screen, or
 * calling ReleaseRefZeroTexture, drops those without a live last user. The constructor sets up
 * both managers and the table, in that order, and each test builds its users as plain scene
 * objects.
 */
using Hearth;
using Hearth.Assets;
using Hearth.UI;
using Hearth.UI.Drawing;
using Ostrel.DataTypes;

namespace Ostrel.Tests.Data.UIResources;

/// <summary>UI textures stay tracked while a recorded user lives and leave, with their pooled sprites, at the next screen.</summary>
[Collection(TableCollection.Name)]
public sealed class MemoryManagerTests : IDisposable
{
    private readonly TableFolder m_folder = new();
    private readonly MemoryManager m_memory;
    private readonly GameResourceManager m_resources;
    /// <summary>
    /// The texture's name is the key under which the manager tracks it.
    /// </summary>
    private readonly CpuTexture m_atlas = new(8, 8) { Name = "atlas_shop" };

    public MemoryManagerTests()
    {
        // The managers are found as the first live instance in the world: start from an empty one.
        Engine.Reset();
        m_memory = new SceneObject("Memory").AddComponent<MemoryManager>();
        m_memory.UsingMemoryRefernce = true;
        m_resources = new SceneObject("Resources").AddComponent<GameResourceManager>();
        // The list alternates texture names and node paths. The first pair has an outdated texture
        // name with a path that Screen() builds, the second a path that does not exist there.
        TableHelper.WriteBinary(new List<MemoryUIReferenceData> { new() { PrefabName = "UI/UI_Shop", SpriteList = "stale_name$Body/Icon$missing$Nowhere" } });
        // Reads the file written just above, so it has to come after it.
        Singleton<MemoryUIReferenceDataTable>.instance.LoadPool();
    }

    public void Dispose()
    {
        EngineObject.DestroyImmediate(m_memory.SceneObject);
        EngineObject.DestroyImmediate(m_resources.SceneObject);
        m_folder.Dispose();
    }

    private Sprite SpriteOf(string name) => Sprite.Whole(m_atlas, name);

    [Fact]
    public void SwitchedOffItRecordsNothing()
    {
        // The constructor switches recording on; with it off, both ways of recording leave the map
        // empty.
        m_memory.UsingMemoryRefernce = false;
        m_memory.AddSpriteMemoryReference("UI/a", SpriteOf("a"), new SceneObject("User"));
        m_memory.AddPrefabMemoryReference("UI/UI_Shop", Screen());
        Assert.Empty(m_memory.TextureReferences);
    }

    [Fact]
    public void SpritesCountOncePerNameAndLeaveThePoolWithTheirTexture()
    {
        var user = new SceneObject("User");
        m_memory.AddSpriteMemoryReference("UI/a", SpriteOf("a"), user);
        m_memory.AddSpriteMemoryReference("UI/a", SpriteOf("a"), user);
        m_memory.AddSpriteMemoryReference("UI/b", SpriteOf("b"), user);
        var tracked = m_memory.TextureReferences["atlas_shop"];
        // SpriteOf makes a new sprite at each call, so the repeated "UI/a" is recognised by name.
        // Three calls with one user give two names and one user.
        Assert.Equal(2, tracked.refCount);
        Assert.Equal(["UI/a", "UI/b"], tracked.spriteList);
        Assert.Single(tracked.goRefList);

        BuiltInResources.Register("UI/a", SpriteOf("a"));
        BuiltInResources.Register("UI/b", SpriteOf("b"));
        m_resources.LoadFromPool<Sprite>("UI/a", PoolTypes.Sprite);
        m_resources.LoadFromPool<Sprite>("UI/b", PoolTypes.Sprite);
        EngineObject.DestroyImmediate(user);
        // Destroying the user does not remove the texture by itself; the entry waits for the next
        // sweep.
        Assert.True(m_memory.TextureReferences.ContainsKey("atlas_shop"));

        // This prefab has no row in the reference table, yet recording it still runs the sweep,
        // which also takes the texture's sprites out of the pool.
        m_memory.AddPrefabMemoryReference("UI/UI_Other", new SceneObject("Other"));
        Assert.Empty(m_memory.TextureReferences);
        Assert.False(m_resources.IsPooled("UI/a", PoolTypes.Sprite));
        Assert.False(m_resources.IsPooled("UI/b", PoolTypes.Sprite));
        BuiltInResources.Clear();
    }

    [Fact]
    public void ATextureStaysWhileItsLastRecordedUserLives()
    {
        var early = new SceneObject("Early");
        var last = new SceneObject("Last");
        m_memory.AddSpriteMemoryReference("UI/a", SpriteOf("a"), early);
        m_memory.AddSpriteMemoryReference("UI/a", SpriteOf("a"), last);
        // A texture recorded without a user has nothing to keep it, so the release below drops it.
        m_memory.AddSpriteMemoryReference("UI/b", new Sprite(new CpuTexture(2, 2) { Name = "orphan" }, new Rect(0, 0, 2, 2)), null);
        EngineObject.DestroyImmediate(early);

        m_memory.ReleaseRefZeroTexture();
        Assert.Equal(["atlas_shop"], m_memory.TextureReferences.Keys);
        // The destroyed first user is still in the list: while the last one lives, the entry is
        // kept whole.
        Assert.Equal(2, m_memory.TextureReferences["atlas_shop"].goRefList.Count);
    }

    [Fact]
    public void AScreenRecordsTheTexturesItsLayoutListsUnderTheirRealNames()
    {
        var screen = Screen();
        m_memory.AddPrefabMemoryReference("UI/UI_Shop", screen);
        var tracked = m_memory.TextureReferences["atlas_shop"];
        Assert.Equal([screen], tracked.goRefList);
        // Recording the screen replaced "stale_name" in the loaded table with the name of the
        // texture found on the node.
        Assert.Equal("atlas_shop", Singleton<MemoryUIReferenceDataTable>.instance.GetByName("UI/UI_Shop")![0].textureName);

        var second = Screen();
        m_memory.AddPrefabMemoryReference("UI/UI_Shop", second);
        // A second instance of the same screen raises the count, although it shows the same sprite
        // name.
        Assert.Equal(2, tracked.refCount);
        Assert.Equal([screen, second], tracked.goRefList);
    }

    /// <summary>
    /// Builds UI_Shop with Body and, below it, Icon, so the path "Body/Icon" is relative to the
    /// root.
    /// </summary>
    private SceneObject Screen()
    {
        var root = new SceneObject("UI_Shop", typeof(RectTransform));
        var body = new SceneObject("Body", typeof(RectTransform));
        body.Transform.SetParent(root.Transform);
        var icon = new SceneObject("Icon", typeof(RectTransform));
        icon.Transform.SetParent(body.Transform);
        icon.AddComponent<Image>().Sprite = SpriteOf("icon");
        return root;
    }
}
