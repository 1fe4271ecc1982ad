namespace Hearth.UI;

/// <summary>A graphic that the masks and rectangle masks above it clip.</summary>
public abstract class MaskableGraphic : Graphic
{
    /// <summary>When off, masks above do not clip this graphic.</summary>
    public bool Maskable { get; set; } = true;
}
