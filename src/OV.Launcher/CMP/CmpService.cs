using Engine.Tasks;
using R3;

namespace OV.Launcher.CMP;

public enum CmpStatus
{
    OutOfScope = 0,
    Rejection = 2,
    Consent = 3,
}

public interface ICmpService
{
    /// <summary>The decision, after a form for an existing user has closed.</summary>
    Observable<CmpStatus> OnShowedForExistingUserEvent { get; }

    Task<CmpStatus> Initialize();

    /// <summary>Shows the form again and returns at once.</summary>
    void ShowForExistingUser();
}

public interface ICmp
{
    Task ShowCmp();

    Task ShowForExistingUser();
}

public interface ICmpStatusChecker
{
    CmpStatus GetStatus();
}

/// <summary>Runs the consent-management platform and reports its decision.</summary>
public sealed class CmpService : ICmpService
{
    private readonly Subject<CmpStatus> _onShowedForExistingUserEvent = new();
    private readonly ICmp _cmp;
    private readonly ICmpStatusChecker _statusChecker;

    public CmpService(ICmp cmp, ICmpStatusChecker statusChecker)
    {
        (_cmp, _statusChecker) = (cmp, statusChecker);
        ConsentState.Current.CmpService = this;
    }

    /// <summary>None until the launcher has started.</summary>
    public static ICmpService? Controller => ConsentState.Current.CmpService;

    public Observable<CmpStatus> OnShowedForExistingUserEvent => _onShowedForExistingUserEvent;

    public async Task<CmpStatus> Initialize()
    {
        await _cmp.ShowCmp();
        return _statusChecker.GetStatus();
    }

    public void ShowForExistingUser() => ShowFormAgain().Forget();

    private async Task ShowFormAgain()
    {
        await _cmp.ShowForExistingUser();
        _onShowedForExistingUserEvent.OnNext(_statusChecker.GetStatus());
    }
}
