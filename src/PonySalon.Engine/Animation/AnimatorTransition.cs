namespace PonySalon.Engine;

/// <summary>From a state (null: any state) to another, on a trigger or (trigger null) when the clip ends.</summary>
public readonly record struct AnimatorTransition(string? From, string? Trigger, string To);
