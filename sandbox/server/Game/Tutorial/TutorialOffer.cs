namespace Ostrel.Sandbox.Game;

/// <summary>Which tutorials of the table a character bought on the creation screen has still to do.</summary>
public enum TutorialOffer
{
    /// <summary>Only those no game event starts, which the intro fight plays: the field never stops the character for one.</summary>
    Intro,

    /// <summary>Every tutorial of the table: the intro's and each one the field's events start.</summary>
    All,
}
