using Hearth.Graph;
namespace Hearth.UI;

/// <summary>
/// Clips everything below it to the shape of the graphic on its object (a sprite's opaque pixels, drawn through
/// the stencil). With <see cref="ShowMaskGraphic"/> off the shape is used but not shown.
/// </summary>
[Authored]
public sealed class Mask : Behaviour
{
    [field: AuthoredField]
    public bool ShowMaskGraphic { get; set; } = true;

    public Graphic? Graphic => GetComponent<Graphic>();

    /// <summary>Whether the mask takes effect: it needs an enabled graphic on its object.</summary>
    public bool MaskEnabled => IsActiveAndEnabled && Graphic is { IsActiveAndEnabled: true };
}
