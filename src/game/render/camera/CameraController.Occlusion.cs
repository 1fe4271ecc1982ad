/*
 * Swaps the materials of map renderers that hide the player for see-through ones and puts their
 * own back afterwards. Each TransparentMapObject pass has CollectHiders fill m_hitMeshRenderers
 * from a ray, carries over or fades every hit, then restores the renderers left in
 * m_oldTransRenderers. The two dictionaries then trade places, so between passes the old one holds
 * the faded renderers and the new one is empty. Their values are the record of the materials
 * before the fade, so an entry has to be restored before it is dropped.
 */
using System.Numerics;
using Hearth;
using Hearth.Physics;
using Hearth.Rendering;

namespace Ostrel;

/// <summary>Map objects between the camera and the player turn see-through while they hide the player.</summary>
public partial class CameraController
{
    public const string FADE_SHADER_NAME = "FX/Alpha";
    public const string FADE_FACTOR_PROPERTY = "_Factor";
    private const float OCCLUSION_RAY_LENGTH = 100f;

    private static readonly string[] s_occluderLayers = ["Map_Object", "Map_Tree", "Map_Effect"];

    private Dictionary<MeshRenderer, Material[]>? m_oldTransRenderers;
    private Dictionary<MeshRenderer, Material[]>? m_newTransRenderers;
    private HashSet<MeshRenderer>? m_hitMeshRenderers;
    private readonly List<MeshRenderer> m_rendererScratch = [];

    /// <summary>The renderers faded now, each with the materials it had before.</summary>
    public IReadOnlyDictionary<MeshRenderer, Material[]> FadedRenderers => m_oldTransRenderers ??= [];

    private void TransparentMapObject()
    {
        // Created on demand because InitCamera sets all three to null.
        m_oldTransRenderers ??= [];
        m_newTransRenderers ??= [];
        m_hitMeshRenderers ??= [];
        if (!Setting.UseTransparentMapObject)
        {
            foreach (var (renderer, materials) in m_oldTransRenderers.AsEnumerable())
                Restore(renderer, materials);
            m_oldTransRenderers.Clear();
            return;
        }
        CollectHiders();
        int n = Math.Max(1, m_hitMeshRenderers.Count);
        // The more objects overlap, the fainter each is drawn, down to a floor: one gives 0.5, two
        // give 0.25, three or more give 0.2. The count is raised to at least 1 to keep zero out of
        // the division.
        float factor = MathF.Max(0.5f / n, 0.2f);
        foreach (var renderer in m_hitMeshRenderers.AsEnumerable())
        {
            // Already faded: the saved materials move across unchanged, since reading
            // SharedMaterials now would record the fade materials as the renderer's own. Only the
            // factor is refreshed, as the number of hits may have changed.
            if (m_oldTransRenderers.Remove(renderer, out var original))
            {
                m_newTransRenderers[renderer] = original;
                foreach (var material in renderer.SharedMaterials)
                    material.SetFloat(FADE_FACTOR_PROPERTY, factor);
                continue;
            }
            var own = renderer.SharedMaterials;
            m_newTransRenderers[renderer] = own;
            renderer.SharedMaterials = FadeMaterials(own, factor);
        }
        // Entries still here were not hit in this pass, so they no longer hide the player.
        foreach (var (renderer, materials) in m_oldTransRenderers.AsEnumerable())
            Restore(renderer, materials);
        m_oldTransRenderers.Clear();
        (m_oldTransRenderers, m_newTransRenderers) = (m_newTransRenderers, m_oldTransRenderers);
    }

    /// <summary>Every visible, active mesh renderer under the colliders the view ray meets on its way to the player.</summary>
    private void CollectHiders()
    {
        // Emptied before the early return below, so a pass without a view direction restores
        // everything that was faded.
        m_hitMeshRenderers!.Clear();
        Vector3 camera = m_CameraComponet.IsAlive() ? m_CameraComponet!.Transform.Position : Transform.Position;
        Vector3 lookAt = GetLookAt();
        Vector3 d = CameraMath.Normalise(lookAt - camera);
        if (d == Vector3.Zero)
            return;
        // The ray starts 100 units back from the look-at point and ends there, so objects beyond
        // the player are not met. With the camera 12 units away, the first 88 units lie behind it.
        PhysicsUtility.RaycastAll(out var hits, out int count, new Ray(lookAt - d * OCCLUSION_RAY_LENGTH, d), OCCLUSION_RAY_LENGTH,
            Layers.GetMask(s_occluderLayers));
        for (int i = 0; i < count; i++)
        {
            var collider = hits[i].Collider;
            if (!collider.IsAlive())
                continue;
            m_rendererScratch.Clear();
            // One collider may stand for several renderers, and two colliders may share one; the
            // set keeps each renderer once.
            collider!.SceneObject.GetComponentsInChildren(m_rendererScratch);
            foreach (var renderer in m_rendererScratch)
                if (renderer.IsActiveAndEnabled && renderer.IsVisible)
                    m_hitMeshRenderers.Add(renderer);
        }
    }

    /// <summary>
    /// Builds one new material per slot, keeping the array length so each slot still matches its
    /// part of the mesh. An empty slot gets a fade material without texture or colour from a
    /// source.
    /// </summary>
    private static Material[] FadeMaterials(Material[] own, float factor)
    {
        var shader = CameraShaders.Find(FADE_SHADER_NAME);
        var faded = new Material[own.Length];
        for (int i = 0; i < own.Length; i++)
        {
            var material = new Material(shader!, FADE_SHADER_NAME);
            if (own[i] is { } source)
            {
                material.MainTexture = source.MainTexture;
                // A material that sets no colour of its own draws white; reading its colour gives clear black, which
                // would draw the faded object dark.
                if (source.Properties.Has(ShaderIds.Color))
                    material.Color = source.Color;
            }
            material.SetFloat(FADE_FACTOR_PROPERTY, factor);
            faded[i] = material;
        }
        return faded;
    }

    private static void Restore(MeshRenderer renderer, Material[] materials)
    {
        // A faded map object may be destroyed before its turn comes; its entry is then simply
        // passed over.
        if (renderer.IsAlive())
            renderer.SharedMaterials = materials;
    }
}
