namespace Engine;

/// <summary>
/// Marks a component field that cloning leaves at the value the fresh copy's constructor gave it,
/// for example an event object whose run-time listeners must not be copied.
/// </summary>
[AttributeUsage(AttributeTargets.Field, Inherited = false)]
public sealed class NonClonedAttribute : Attribute
{
}
