namespace OV.Launcher.PTT;

public interface IDialog
{
    void SetText(string messageText, string developerText);

    /// <summary>The player's answer. The dialog goes away once it is given.</summary>
    Task<bool> WaitConsent();
}

/// <summary>Asks the tracking question in a dialog that <paramref name="template"/> puts on the screen.</summary>
internal sealed class ConsentDialogPresenter(Func<IDialog> template)
{
    public Task<bool> ShowDialog(string text, string developerText)
    {
        var dialog = template();
        dialog.SetText(text, developerText);
        return dialog.WaitConsent();
    }
}
