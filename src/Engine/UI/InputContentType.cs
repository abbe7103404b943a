namespace Engine.UI;

/// <summary>What an input field shows of its text.</summary>
public enum InputContentType
{
    /// <summary>The text as typed.</summary>
    Standard,
    /// <summary>One '*' per character.</summary>
    Password,
}
