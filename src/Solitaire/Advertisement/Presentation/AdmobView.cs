/*
 * SetUp creates both ads, and the show and hide calls go to the matching AdUnit, or do nothing
 * before SetUp. Each unit runs a cycle: load, hide on arrival, show on request, then hide and load
 * the next ad. The flag _isLoaded guards that cycle, so requests made while no ad is ready are
 * dropped and not queued.
 */
using Engine.Hosting;
using Sdks.Ads;
using Solitaire.Advertisement.Adapter;

namespace Solitaire.Advertisement.Presentation;

/// <summary>AdMob's two rectangles: one at the bottom for the result screen, one in the centre for the trap.</summary>
public sealed class AdmobView(IRectangleNetworkSdk sdk, AdmobSettings settings) : IAdmobView
{
    private AdUnit? _rectangle;
    private AdUnit? _trap;

    public void SetUp(bool isTestMode)
    {
        Log.Debug("### Admob Request Rectangle");
        // Both placements share one unit id and differ only in position.
        var unitId = isTestMode ? settings.TestUnitId : settings.UnitId;
        _rectangle = new AdUnit(sdk.CreateRectangle(unitId, AdPosition.BottomCenter));
        _trap = new AdUnit(sdk.CreateRectangle(unitId, AdPosition.Centered));
    }

    public void ShowRectangle() => _rectangle?.Show();

    public void HideRectangle() => _rectangle?.Hide();

    public void ShowTrap() => _trap?.Show();

    public void HideTrap() => _trap?.Hide();

    public void ShowAoaAtFirst()
    {
        // The app has no app-open unit with this network.
    }

    /// <summary>One placement. Its ad waits hidden, is shown once and replaced; a failed load ends that.</summary>
    private sealed class AdUnit
    {
        private readonly IRectangleAd _view;
        /// <summary>
        /// True from a successful load until the next request, so it stays true while the ad is on
        /// the screen.
        /// </summary>
        private bool _isLoaded;

        public AdUnit(IRectangleAd view)
        {
            _view = view;
            // The handlers are attached before the first request, so that its result cannot be
            // missed.
            view.Loaded += HandleOnAdLoaded;
            view.LoadFailed += HandleOnAdFailedToLoad;
            view.FullScreenContentOpened += () => Log.Debug("### Admob HandleAdOpened event received");
            view.FullScreenContentClosed += () => Log.Debug("### Admob HandleAdClosed event received");
            RequestRectangle();
        }

        public void Show()
        {
            if (_isLoaded)
            {
                _view.Show();
            }
        }

        /// <summary>
        /// Hiding uses the ad up and requests the next one. While a load is still pending this does
        /// nothing, which avoids a second request on top of the first.
        /// </summary>
        public void Hide()
        {
            if (_isLoaded)
            {
                _view.Hide();
                RequestRectangle();
            }
        }

        private void RequestRectangle()
        {
            // Cleared before Load, so a Loaded event raised during that call would not be
            // overwritten.
            _isLoaded = false;
            _view.Load();
            Log.Debug("### Admob HideRectangle = RectangleManager == Reload Rectangle");
        }

        /// <summary>
        /// Hides the new ad first, so that it appears only when Show is called.
        /// </summary>
        private void HandleOnAdLoaded()
        {
            Log.Debug("### Admob HandleAdLoaded event received");
            _view.Hide();
            _isLoaded = true;
        }

        /// <summary>
        /// Leaves _isLoaded false, so later Show and Hide calls do nothing and no further request
        /// is made from here.
        /// </summary>
        private void HandleOnAdFailedToLoad(string error)
        {
            Log.Error($"Banner view failed to load an ad with error : {error}");
            _view.Hide();
        }
    }
}
