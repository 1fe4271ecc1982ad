using Hearth.Graph;

namespace Ostrel;

/// <summary>An empty shell that a layout fills with its own buttons.</summary>
[Authored]
public class UI_PlayMenu : UIBase;
