namespace Ostrel;

/// <summary>The notice of a newly completed set; it behaves as the change notice does.</summary>
public class UI_NewSetEffect : SetEffectNotice;
