using Art;
using Art.Pictures;
using Art.Widgets;
using Engine.Nodes;
using Engine.Tasks;
using Engine.Widgets;
using OV.PointSystem;
using Solitaire.Launch.Adapter;

namespace Solitaire.Launch.Presentation.Popups;

/// <summary>Says what failed and why. Its only way on is to try again, where trying again can help.</summary>
public abstract class RetryPopup : PopupBase
{
    private readonly Label _title = Ui.Title("");
    private readonly Label _advice;
    private readonly Label _cause = new("", TypeScale.Caption.Centered) { MaxLines = 6 };
    private readonly Button _retry = Ui.PrimaryButton("リトライ", Icons.Restart).Named("retry");

    protected RetryPopup(string advice)
        : base(Engine.Graphics.Layer.RootPopups)
    {
        _advice = Ui.Message(advice);
        Panel.With(
            Ui.Badge(Icons.Warning, Palette.Red),
            _title,
            _advice,
            new Column { Style = Styles.Well, Padding = new(24, 20) }.With(_cause),
            _retry);
        _retry.OnClick.Runs(Hide);
    }

    /// <summary>Shows the popup and waits for the button. One press ends all the waits that have gathered.</summary>
    protected async Task Ask(string title, string cause, CancellationToken cancelToken)
    {
        Show();
        (_title.Text, _cause.Text) = (title, cause);
        await Wait.While(() => Visible, cancelToken);
    }

    /// <summary>Shows the popup with its own advice. Without a retry it stays until the app is closed.</summary>
    protected Task Ask(string title, string advice, string cause, bool canRetry, CancellationToken cancelToken)
    {
        (_advice.Text, _retry.Active) = (advice, canRetry);
        return Ask(title, cause, cancelToken);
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

public sealed class LaunchFailurePopup() : RetryPopup(""), ILaunchFailureView
{
    public Task AskToRetry(LaunchFailure failure, CancellationToken cancelToken) => Ask(
        "起動できませんでした",
        failure.Where switch
        {
            FailedPart.Network => "通信環境をご確認のうえ、\nもう一度お試しください。",
            FailedPart.Server => "しばらく時間をおいてから、\nもう一度お試しください。",
            _ when failure.CanRetry => "端末の空き容量をご確認のうえ、\nもう一度お試しください。",
            _ => "アプリを終了して、\nもう一度起動してください。",
        },
        failure.Cause,
        failure.CanRetry,
        cancelToken);
}
