namespace Runtime.Animation;

/// <summary>A call of a method by name on the animated object when its clip reaches a time.</summary>
public sealed record AnimationEvent(float Time, string FunctionName);
