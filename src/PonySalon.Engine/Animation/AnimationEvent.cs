namespace PonySalon.Engine;

/// <summary>At <see cref="Time"/> in the clip, calls <see cref="FunctionName"/> on the animator's object.</summary>
public readonly record struct AnimationEvent(float Time, string FunctionName, object? Argument = null);
