namespace Engine.Platform;

/// <summary>The system clipboard, for text.</summary>
public interface IClipboard
{
    /// <summary>The clipboard's text; "" when it holds none.</summary>
    string GetText();

    void SetText(string text);
}
