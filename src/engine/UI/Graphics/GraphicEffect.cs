using Hearth.Graph;
namespace Hearth.UI;

/// <summary>A component that rewrites the mesh of the graphic on its object (shadow, outline, gradients).</summary>
[Authored]
public abstract class GraphicEffect : Behaviour, IGraphicModifier
{
    public Graphic? Graphic => GetComponent<Graphic>();

    public abstract void ModifyMesh(UIMesh mesh);

    protected void Refresh()
    {
        var graphic = Graphic;
        if (graphic.IsAlive())
            graphic.SetVerticesDirty();
    }

    protected override void OnEnable() => Refresh();

    protected override void OnDisable() => Refresh();
}
