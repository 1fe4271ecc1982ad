namespace Ostrel;

/// <summary>The honour of a kill in the open field.</summary>
public sealed class UI_PlayerKill : UI_PlayerKillBase;
