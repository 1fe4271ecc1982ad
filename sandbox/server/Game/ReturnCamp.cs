using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>The area of a field that its return casts lead to, and where a returned character stands.</summary>
public readonly record struct ReturnCamp(uint AreaId, Pos3D Position);
