/*
 * Checks how a renderer's property block changes what is drawn without touching the material it
 * shares. The tests set blocks, step frames and look at the material objects the recording device
 * received, comparing both their values and their identity. Identity shows when the renderer keeps
 * its drawn material and when it goes back to the shared one.
 */
using System.Numerics;
using Hearth.Rendering;

namespace Hearth.Tests.Rendering;

public sealed class PropertyBlockTests : RenderTest
{
    private static readonly int Tint = Shader.PropertyToID("_TintColor");

    [Fact]
    public void A_renderers_block_is_drawn_over_its_shared_material_and_leaves_the_material_and_its_neighbours_alone()
    {
        MakeCamera("Main", new Vector3(0, 0, -10));
        var shared = new Material(Shader.Find("Hearth/Unlit")!, "shared");
        shared.SetColor(Tint, new Color(1, 1, 1, 0.5f));
        shared.SetFloat("_Glow", 2f);
        var tinted = MakeRenderer("tinted", Vector3.Zero, shared);
        MakeRenderer("plain", new Vector3(1, 0, 0), shared);
        var block = new PropertyBlock();
        block.Set(Tint, PropertyValue.Of(new Color(0, 0, 0.25f, 0.5f)));
        tinted.SetPropertyBlock(block);

        Host.StepFrames(1);

        // The device adds to both lists in the same call, so one index pairs a mesh with its
        // material. A mesh drawn twice would make the dictionary throw.
        var drawn = Device.Draws.Select((d, i) => (d.Mesh, Material: Device.DrawnMaterials[i])).ToDictionary(d => d.Mesh, d => d.Material);
        Assert.Equal(new Color(0, 0, 0.25f, 0.5f), drawn["tinted"].GetColor(Tint));
        // The block does not set this property, so its value comes through from the shared
        // material.
        Assert.Equal(2f, drawn["tinted"].GetFloat("_Glow"));
        Assert.Same(shared, drawn["plain"]);
        Assert.Equal(new Color(1, 1, 1, 0.5f), shared.GetColor(Tint));
        Assert.Same(shared, tinted.SharedMaterial);
    }

    [Fact]
    public void A_new_block_replaces_the_drawn_values_the_same_block_keeps_them_and_none_draws_the_material_again()
    {
        MakeCamera("Main", new Vector3(0, 0, -10));
        var shared = new Material(Shader.Find("Hearth/Unlit")!, "shared");
        var r = MakeRenderer("tinted", Vector3.Zero, shared);
        var block = new PropertyBlock();
        block.Set(Tint, PropertyValue.Of(new Color(0.5f, 0, 0, 1)));
        r.SetPropertyBlock(block);
        Host.StepFrames(1);
        var first = Device.DrawnMaterials[^1];

        // The renderer copied the block: changing the caller's block alone changes nothing drawn.
        block.Set(Tint, PropertyValue.Of(new Color(0, 0, 1, 1)));
        Host.StepFrames(1);
        // The same object in both frames shows that the drawn material is kept, not built anew per
        // frame.
        Assert.Same(first, Device.DrawnMaterials[^1]);
        Assert.Equal(new Color(0.5f, 0, 0, 1), Device.DrawnMaterials[^1].GetColor(Tint));

        r.SetPropertyBlock(block);
        Host.StepFrames(1);
        Assert.Equal(new Color(0, 0, 1, 1), Device.DrawnMaterials[^1].GetColor(Tint));
        var second = Device.DrawnMaterials[^1];
        // Setting a block with equal values must not replace the drawn material either.
        r.SetPropertyBlock(block);
        Host.StepFrames(1);
        Assert.Same(second, Device.DrawnMaterials[^1]);

        var readBack = new PropertyBlock();
        r.GetPropertyBlock(readBack);
        Assert.Equal(new Color(0, 0, 1, 1), readBack.GetColor(Tint));

        // Null removes the block, and the shared material itself is drawn again.
        r.SetPropertyBlock(null);
        Host.StepFrames(1);
        Assert.False(r.HasPropertyBlock);
        Assert.Same(shared, Device.DrawnMaterials[^1]);
    }
}
