using Art;
using Art.Pictures;
using Art.Widgets;
using Engine.Nodes;
using Engine.Tasks;
using Engine.Widgets;
using OV.PointSystem;
using Solitaire.Launch.Adapter;

namespace Solitaire.Launch.Presentation.Popups;

/// <summary>Says what failed and why. Its only way on is to try again.</summary>
public abstract class RetryPopup : PopupBase
{
    private readonly Label _title = Ui.Title("");
    private readonly Label _cause = new("", TypeScale.Caption.Centered) { MaxLines = 6 };

    protected RetryPopup(string advice)
        : base(Engine.Graphics.Layer.RootPopups)
    {
        var retry = Ui.PrimaryButton("リトライ", Icons.Restart).Named("retry");
        Panel.With(
            Ui.Badge(Icons.Warning, Palette.Red),
            _title,
            Ui.Message(advice),
            new Column { Style = Styles.Well, Padding = new(24, 20) }.With(_cause),
            retry);
        retry.OnClick.Runs(Hide);
    }

    /// <summary>Shows the popup and waits for the button. One press ends all the waits that have gathered.</summary>
    protected async Task Ask(string title, string cause, CancellationToken cancelToken)
    {
        Show();
        (_title.Text, _cause.Text) = (title, cause);
        await Wait.While(() => Visible, cancelToken);
    }
}

/// <summary>Shows a failed points request. The button resends, once, all that have failed meanwhile.</summary>
public sealed class NetworkErrorPopup(IOVPointSystem pointSystem)
    : RetryPopup("通信に失敗しました。\n通信環境をご確認ください。"), INetworkErrorDisplay
{
    private readonly List<PSServerRequest> _failed = [];

    public Task Show(IServerError error, string errorMessage, CancellationToken cancelToken)
    {
        _failed.Add(error.Request);
        return Ask($"Error:{error.GetErrorCodeString()}", errorMessage, cancelToken);
    }

    public override void Hide()
    {
        base.Hide();
        _failed.ForEach(pointSystem.Retry);
        _failed.Clear();
    }
}

public sealed class LaunchFailurePopup() : RetryPopup("通信環境をご確認のうえ、\nもう一度お試しください。"), ILaunchFailureView
{
    public Task AskToRetry(string cause, CancellationToken cancelToken) => Ask("起動できませんでした", cause, cancelToken);
}
