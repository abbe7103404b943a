using Engine;
using Engine.UI;

namespace Game.Foundation.Framework;

/// <summary>
/// The confirmation dialog: a title, a question and the buttons yes and no. The answer calls its
/// handler (when there is one) exactly once, then the click sounds and the dialog closes. Closing
/// the dialog or its parent any other way calls nothing.
/// </summary>
public sealed class YConfirmDialogManager : Component
{
    public const string TemplatePath = "Y/Prefabs/UI/Comm/ConfirmDialogPanel";

    /// <summary>What the yes handler is given.</summary>
    public const string Yes = "Yes";

    /// <summary>What the no handler is given.</summary>
    public const string No = "No";

    /// <summary>The title label.</summary>
    public Label? textDialogTitie;

    /// <summary>The question label.</summary>
    public Label? TextDialogContent;

    /// <summary>Called with "Yes" by the yes button; may be absent.</summary>
    [NonCloned]
    public YConfirmHandler.YConfirmBackEventHandler? dataCallBackEvent;

    /// <summary>Called with "No" by the no button; may be absent.</summary>
    [NonCloned]
    public YConfirmHandler.YConfirmBackEventHandler? dataCallBackNoEvent;

    [NonCloned]
    private bool _answered;

    /// <summary>Sets the title and the question and keeps the two handlers (either may be null).</summary>
    public void InitView(string title, string content,
        YConfirmHandler.YConfirmBackEventHandler? dataCallBackEvent,
        YConfirmHandler.YConfirmBackEventHandler? dataCallBackNoEvent)
    {
        if (textDialogTitie is not null)
            textDialogTitie.Text = title ?? "";
        if (TextDialogContent is not null)
            TextDialogContent.Text = content ?? "";
        this.dataCallBackEvent = dataCallBackEvent;
        this.dataCallBackNoEvent = dataCallBackNoEvent;
    }

    /// <summary>The yes button: the yes handler with "Yes", then the click sound, then the dialog closes.</summary>
    public void BtnYes() => Answer(dataCallBackEvent, Yes);

    /// <summary>The no button: the no handler with "No", then the click sound, then the dialog closes.</summary>
    public void BtnNo() => Answer(dataCallBackNoEvent, No);

    /// <summary>Closes the dialog without a sound and without calling a handler.</summary>
    public void DestroySelf()
    {
        _answered = true;
        Object.Destroy();
    }

    private void Answer(YConfirmHandler.YConfirmBackEventHandler? handler, string answer)
    {
        // One answer per dialog, even when both buttons are hit before it has gone.
        if (_answered || !IsAlive)
            return;
        _answered = true;
        try
        {
            handler?.Invoke(answer);
        }
        finally
        {
            // A failing handler still leaves no dialog standing in the player's way.
            YCommController.PlayButtonMusic();
            Object.Destroy();
        }
    }
}
