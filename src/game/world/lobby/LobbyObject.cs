using Hearth;
using Hearth.Graph;

namespace Ostrel;

/// <summary>Marks the object that groups a lobby scene's scenery, whose children the lobby switches on and off.</summary>
[Authored]
public class LobbyObject : Behaviour;
