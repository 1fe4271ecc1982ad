/*
 * Adds a settable character index to the preview styles; it starts at 0.
 */
using Hearth.Graph;

namespace Ostrel;

[Authored]
public class CharacterPreviewStyles : PreviewStyles
{
    public int CharacterIndex { get; set; }
}
