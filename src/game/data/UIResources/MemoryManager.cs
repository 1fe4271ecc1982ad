using Hearth;
using Hearth.Assets;
using Hearth.Graph;
using Hearth.UI;
using Hearth.UI.Drawing;

namespace Ostrel;

/// <summary>
/// Keeps UI textures loaded only while some object that shows them lives. Screens register the textures their
/// layout lists; sprites handed out register their texture. A texture whose recorded users are all destroyed is
/// unloaded, and its sprites leave the sprite pool, the next time a screen is made. Off unless the scene turns it on.
/// </summary>
[Authored]
public class MemoryManager : SingletonBehaviour<MemoryManager>
{
    private readonly List<UIGameObjectRef> m_usedGameObjectList = [];
    private readonly Dictionary<string, TextureRef> m_textureReferenceDic = [];
    private readonly List<string> m_TextureReferenceRemoveList = [];

    public bool UsingMemoryRefernce;

    public bool MemoryDebugLog;

    public IReadOnlyDictionary<string, TextureRef> TextureReferences => m_textureReferenceDic;

    /// <summary>One tracked texture: its users and the full sprite names it was loaded through.</summary>
    public class TextureRef(Texture? texture, SceneObject? firstUser, string? firstSprite)
    {
        public Texture? texture = texture;
        public int refCount = 1;
        public List<SceneObject?> goRefList = [firstUser];
        public List<string> spriteList = firstSprite is null ? [] : [firstSprite];
    }

    /// <summary>A UI object registered for the sweep of inactive screens.</summary>
    public class UIGameObjectRef(string prefabName, SceneObject goRef, int memory)
    {
        public string prefabName = prefabName;
        public SceneObject goRef = goRef;
        public int memory = memory;
    }

    /// <summary>Records the textures the memory reference table lists for the screen's layout, after releasing unused ones.</summary>
    public void AddPrefabMemoryReference(string path, SceneObject go)
    {
        if (!UsingMemoryRefernce)
            return;
        ReleaseRefZeroTexture();
        if (Singleton<MemoryUIReferenceDataTable>.instance.GetByName(path) is not { } entries)
            return;
        foreach (var entry in entries)
        {
            if (m_textureReferenceDic.TryGetValue(entry.textureName, out var known))
            {
                known.refCount++;
                known.goRefList.Add(go);
                continue;
            }
            var shown = entry.path.Length == 0 ? go.Transform : go.Transform.Find(entry.path);
            var image = shown.IsAlive() ? shown.SceneObject.GetComponent<Image>() : null;
            // A listed child or image that is not where the table says cannot be recorded; the others still are.
            if (!image.IsAlive() || image.Sprite?.Texture is not { } texture)
                continue;
            entry.textureName = texture.Name;
            if (m_textureReferenceDic.TryGetValue(texture.Name, out var same))
            {
                same.refCount++;
                same.goRefList.Add(go);
            }
            else
                m_textureReferenceDic.Add(texture.Name, new TextureRef(texture, go, null));
        }
        if (MemoryDebugLog)
            Debug.LogError("@@@@ Add UIPrefab : " + path + " - " + string.Concat(entries.Select(e => e.textureName + ", ")));
    }

    /// <summary>Records the texture of a sprite handed out for <paramref name="go"/> under its full name.</summary>
    public void AddSpriteMemoryReference(string path, Sprite? sp, SceneObject? go)
    {
        if (!UsingMemoryRefernce || sp is null)
            return;
        var key = sp.Texture.Name;
        if (!m_textureReferenceDic.TryGetValue(key, out var known))
        {
            var added = new TextureRef(sp.Texture, go, path);
            m_textureReferenceDic.Add(key, added);
            if (MemoryDebugLog)
                Debug.LogError("@@@@ texRef.refCount : " + added.refCount + ", " + key);
            return;
        }
        if (!known.goRefList.Contains(go))
            known.goRefList.Add(go);
        if (known.spriteList.Contains(path))
            return;
        known.spriteList.Add(path);
        known.refCount++;
        if (MemoryDebugLog)
            Debug.LogError("@@@@ texRef.refCount++ : " + known.refCount + ", " + key);
    }

    /// <summary>Unloads the textures whose last recorded user is destroyed; the count of references plays no part.</summary>
    public void ReleaseRefZeroTexture()
    {
        m_TextureReferenceRemoveList.Clear();
        foreach (var (name, reference) in m_textureReferenceDic)
        {
            var users = reference.goRefList;
            while (users.Count > 0 && !users[^1].IsAlive())
                users.RemoveAt(users.Count - 1);
            if (users.Count == 0)
                m_TextureReferenceRemoveList.Add(name);
        }
        foreach (var name in m_TextureReferenceRemoveList)
        {
            var reference = m_textureReferenceDic[name];
            if (MemoryDebugLog)
                Debug.LogError("@@@@, UnloadAsset : " + name);
            if (reference.texture is not null)
                BuiltInResources.Unload(reference.texture);
            reference.texture = null;
            var resources = GameResourceManager.instance;
            if (resources.IsAlive())
            {
                foreach (var sprite in reference.spriteList)
                    resources.RemoveResourceDataFromPool(sprite, PoolTypes.Sprite);
            }
            m_textureReferenceDic.Remove(name);
        }
    }

    /// <summary>Deletes the screens of registered objects that went inactive and forgets destroyed ones.</summary>
    public void DestroyDiabledGameObject()
    {
        for (var i = m_usedGameObjectList.Count - 1; i >= 0; i--)
        {
            var used = m_usedGameObjectList[i];
            if (used.goRef.IsAlive() && used.goRef.ActiveSelf)
                continue;
            if (used.goRef.IsAlive())
            {
                if (MemoryDebugLog)
                    Debug.LogError("@@@@ Delete Prefab : " + used.prefabName);
                var ui = UIManager.instance;
                if (ui.IsAlive())
                {
                    ui.Delete(used.goRef.GetComponent<UIFrame>());
                    ui.DeletePrefabStock(used.prefabName);
                }
            }
            m_usedGameObjectList.RemoveAt(i);
        }
    }
}
