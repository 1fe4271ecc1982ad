/*
 * Keeps sprites under their names and accepts only those cut from the atlas's own texture.
 */
namespace Hearth.UI;

/// <summary>Sprites that share one texture, found by name.</summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, Sprite> m_sprites = new(StringComparer.Ordinal);

    public SpriteAtlas(string name, Texture texture)
    {
        Name = name;
        Texture = texture;
    }

    public string Name { get; }
    public Texture Texture { get; }
    public int Count => m_sprites.Count;

    public Sprite Add(Sprite sprite)
    {
        if (!ReferenceEquals(sprite.Texture, Texture))
            throw new ArgumentException($"sprite {sprite.Name} is not on the texture of atlas {Name}", nameof(sprite));
        // A sprite of the same name is replaced. The key is the name at this moment, so renaming
        // the sprite later does not move its entry.
        m_sprites[sprite.Name] = sprite;
        return sprite;
    }

    public Sprite? Get(string name) => m_sprites.GetValueOrDefault(name);

    public IEnumerable<Sprite> Sprites => m_sprites.Values;
}
