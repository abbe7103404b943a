using Engine;

namespace Game.Foundation.Framework;

/// <summary>Declares the handler type of the confirmation dialog; it has no fields or operations of its own.</summary>
public sealed class YConfirmHandler : Component
{
    /// <summary>An answer of the confirmation dialog: "Yes" or "No".</summary>
    public delegate void YConfirmBackEventHandler(string str);
}
