using Engine;
using Engine.UI;

namespace Game.Foundation.Framework;

/// <summary>The tip panel: a title, a message in the colour the caller sets, and an OK button that closes it.</summary>
public sealed class YGameTipManager : Component
{
    public const string TemplatePath = "Y/Prefabs/UI/Comm/GameTipPanel";

    /// <summary>The title label.</summary>
    public Label? textDialogTitie;

    /// <summary>The message label.</summary>
    public Label? TextDialogContent;

    /// <summary>Sets the title, the message and the message's colour (the title keeps its own colour).</summary>
    public void InitView(string title, string content, Color color)
    {
        if (textDialogTitie is not null)
            textDialogTitie.Text = title ?? "";
        if (TextDialogContent is not null)
        {
            TextDialogContent.Text = content ?? "";
            TextDialogContent.Color = color;
        }
    }

    /// <summary>The OK button: the click sound, then the panel closes.</summary>
    public void BtnOk()
    {
        YCommController.PlayButtonMusic();
        DestroySelf();
    }

    /// <summary>Closes the panel.</summary>
    public void DestroySelf() => Object.Destroy();
}
