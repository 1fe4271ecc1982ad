namespace Hearth.UI;

/// <summary>Draws an input field's selection highlight and its blinking caret over the field's text.</summary>
public sealed class InputCaret : ClippableGraphic
{
    public InputCaret() => RaycastTarget = false;

    public InputField? Field { get; internal set; }

    protected override void OnPopulateMesh(UIMesh mesh)
    {
        if (Field.IsAlive())
            Field.BuildCaret(mesh);
    }
}
