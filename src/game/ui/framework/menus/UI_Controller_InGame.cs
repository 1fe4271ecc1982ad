using Hearth;
using Hearth.Graph;

namespace Ostrel;

/// <summary>An empty component that in-game layouts carry as a marker.</summary>
[Authored]
public class UI_Controller_InGame : Behaviour;
