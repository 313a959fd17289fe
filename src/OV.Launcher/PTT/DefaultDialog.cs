using Art;
using Art.Pictures;
using Art.Widgets;
using Engine.Nodes;
using Engine.Tasks;
using Engine.Widgets;

namespace OV.Launcher.PTT;

/// <summary>Puts the tracking question, with the developer's name and links under it.</summary>
internal sealed class DefaultDialog : Dialog, IDialog
{
    private const float MaxMessageHeight = 760;

    private readonly HyperlinkUI _message = new("", TypeScale.Body);
    private readonly DialogLink _developer = new();
    private readonly ScrollView _messageWindow;
    private bool? _answer;

    public DefaultDialog()
        : base(Engine.Graphics.Layer.Consent)
    {
        var (agreeLabel, refuseLabel) = Host.Platform.Environment.SystemLanguage == "Japanese"
            ? ("同意する", "同意しない")
            : ("Agree", "Disagree");
        var agree = Ui.PrimaryButton(agreeLabel, Icons.Check).Named("consent-agree");
        var refuse = Ui.PlainButton(refuseLabel).Named("consent-refuse");
        _messageWindow = Ui.Scroll(_message);
        Panel.With(
            Ui.Badge(Icons.Shield, Palette.Teal, 168),
            Ui.Title("プライバシーについて"),
            _messageWindow,
            new Column { Style = Styles.Well, Padding = new(24, 12) }.With(_developer),
            Ui.ButtonRow(refuse, agree));

        agree.OnClick.Runs(() => _answer = true);
        refuse.OnClick.Runs(() => _answer = false);
    }

    public void SetText(string messageText, string developerText)
    {
        (_message.Text, _developer.Text) = (messageText, developerText);
        // The server chooses the message; however long it is, the buttons must stay on the screen.
        _messageWindow.Tall(Math.Min(_message.Height, MaxMessageHeight));
    }

    public async Task<bool> WaitConsent()
    {
        await Polling.Until(() => _answer is not null);
        Destroy();
        return _answer == true;
    }

    /// <summary>The developer block, its lines far enough apart for each link to be hit.</summary>
    private sealed class DialogLink()
        : HyperlinkUI("", TypeScale.Heading.Centered with { Bold = false, LineHeight = 2 });
}
