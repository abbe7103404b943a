namespace Engine.Animation;

/// <summary>A value of a track at a time (seconds from the clip's start); values between keys are interpolated linearly.</summary>
public readonly record struct Keyframe<T>(float Time, T Value);
