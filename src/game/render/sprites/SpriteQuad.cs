using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.Rendering;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// Draws one sprite as a quad in the scene, turned to the camera about the vertical axis: marks over heads. The quad
/// is <see cref="m_size"/> metres tall and as wide as the sprite's proportions make it, standing on its pivot.
/// </summary>
[Authored]
public class SpriteQuad : Behaviour
{
    public MeshRenderer? m_renderer;
    public float m_size = 0.6f;

    [NotAuthored] private Sprite? m_sprite;
    [NotAuthored] private Mesh? m_mesh;

    public Sprite? Sprite
    {
        get => m_sprite;
        set
        {
            m_sprite = value;
            Rebuild();
        }
    }

    private void Rebuild()
    {
        if (!m_renderer.IsAlive())
            return;
        if (m_sprite is null)
        {
            m_renderer.Enabled = false;
            return;
        }
        m_mesh ??= new Mesh("sprite_quad");
        var uv = m_sprite.OuterUv;
        float width = m_sprite.Rect.Height > 0 ? m_size * m_sprite.Rect.Width / m_sprite.Rect.Height : m_size;
        float half = width / 2f;
        m_mesh.Vertices = [new(-half, 0f, 0f), new(half, 0f, 0f), new(half, m_size, 0f), new(-half, m_size, 0f)];
        m_mesh.Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ];
        m_mesh.Uv = [new(uv.X, uv.Y), new(uv.X + uv.Width, uv.Y), new(uv.X + uv.Width, uv.Y + uv.Height), new(uv.X, uv.Y + uv.Height)];
        m_mesh.Triangles = [0, 2, 1, 0, 3, 2, 0, 1, 2, 0, 2, 3];
        m_mesh.RecalculateBounds();
        m_renderer.Mesh = m_mesh;
        var material = m_renderer.Material;
        if (material is not null)
            material.MainTexture = m_sprite.Texture;
        m_renderer.Enabled = true;
    }
}
