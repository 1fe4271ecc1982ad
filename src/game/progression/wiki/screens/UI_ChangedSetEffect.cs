namespace Ostrel;

/// <summary>The notice after a change of the character's sets, naming the set now applied.</summary>
public class UI_ChangedSetEffect : SetEffectNotice;
