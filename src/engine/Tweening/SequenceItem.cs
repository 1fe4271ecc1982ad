namespace Hearth.Tweening;

/// <summary>One entry of a sequence: a tween or a callback, at a time in seconds from the sequence's start.</summary>
internal readonly record struct SequenceItem(float Time, Tween? Tween, Action? Callback);
