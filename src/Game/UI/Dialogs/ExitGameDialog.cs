using LastLine.Game.Core;
using LastLine.Platform.Core;

namespace LastLine.Game.UI.Dialogs;

/// <summary>
/// Asks whether to leave the game. "Yes" quits one second of game time later, the dialog still
/// open meanwhile; the quit signal then has the wallet store its time, so nothing is lost. Any other
/// button, and the back key, only closes the question.
/// </summary>
public class ExitGameDialog : DialogController
{
    public const string YesButtonName = "Button_Yes";

    /// <summary>Seconds of game time between "yes" and the quit.</summary>
    public const float QuitDelay = 1f;

    /// <summary>Set once "yes" was pressed; a second press must not queue a second quit, nor a close undo it.</summary>
    public bool isQuitting;

    public void Button_Onclick(object go)
    {
        Master.PlaySoundButtonClick();
        if (isQuitting)
        {
            return;
        }

        if (go is GameObject { Name: YesButtonName })
        {
            Quit();
            return;
        }

        Close(null);
    }

    /// <summary>The main button is "yes".</summary>
    public override void OnMainKey()
    {
        Master.PlaySoundButtonClick();
        if (!isQuitting)
        {
            Quit();
        }
    }

    public override void OnBackKey()
    {
        if (!isQuitting)
        {
            Close(null);
        }
    }

    private void Quit()
    {
        isQuitting = true;
        Master.WaitAndDo(QuitDelay, Application.Quit, Master.instance, false);
    }
}
