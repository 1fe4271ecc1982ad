namespace Ostrel;

/// <summary>The honour of a kill during an infiltration.</summary>
public sealed class UI_PlayerKill_Infiltration : UI_PlayerKillBase;
