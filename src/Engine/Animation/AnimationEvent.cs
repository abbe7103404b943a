namespace Engine.Animation;

/// <summary>
/// A call, at a time of the clip, of the method <paramref name="MethodName"/> on the object's
/// components. The method takes no parameter, or one string, int or float, which gets the matching
/// parameter of the event.
/// </summary>
public readonly record struct AnimationEvent(
    float Time,
    string MethodName,
    string? StringParameter = null,
    int IntParameter = 0,
    float FloatParameter = 0f);
