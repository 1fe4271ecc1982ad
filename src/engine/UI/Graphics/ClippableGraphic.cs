using Hearth.Graph;
namespace Hearth.UI;

/// <summary>A graphic that the masks and rectangle masks above it clip.</summary>
[Authored]
public abstract class ClippableGraphic : Graphic
{
    /// <summary>When off, masks above do not clip this graphic.</summary>
    [field: AuthoredField]
    public bool Maskable { get; set; } = true;
}
