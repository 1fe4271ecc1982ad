using Hearth.Graph;

namespace Ostrel;

[Authored]
public class CharacterPreviewStyles;
