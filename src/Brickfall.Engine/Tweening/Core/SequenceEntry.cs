namespace Brickfall.Engine.Tweening.Core;

/// <summary>One item of a sequence's timeline: a nested tween or a callback, at its start time.</summary>
internal readonly record struct SequenceEntry(double Start, TweenCore? Tween, Action? Callback);
