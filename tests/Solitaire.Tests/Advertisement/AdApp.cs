/*
 * Builds a headless app from the advertisement module and the few entities and popups it needs, so
 * that ad flows run without scenes or a game. A test constructs it with its settings, awaits SetUp
 * where networks must be ready, then starts flows and moves frames or seconds on itself.
 * Surroundings answers for the features the ads call out to: event counting, profile saving,
 * stored counters and the trap's background. It is a singleton in the same container, so what a
 * flow writes there is what the test reads back through Around.
 */
using Harness;
using Sdks.Ads.Samples;
using Solitaire.Advertisement.DI;
using Solitaire.Advertisement.Domain;
using Solitaire.Advertisement.Presentation;
using Solitaire.Analytics.Domain;
using Solitaire.Exchange.Domain;
using Solitaire.Launch.Adapter.Repository;
using Solitaire.Launch.Domain;

namespace Solitaire.Tests.Advertisement;

/// <summary>The ads on the sample SDKs, without the rest of the app.</summary>
internal sealed class AdApp : Player
{
    public AdApp(params (string Key, string Value)[] settings)
        : base(MachineWith(settings)) => OpenRoot(builder => builder
            .Install<AdvertisementModule>()
            .Singleton<ExternalAppSettings>()
            .Singleton<ExternalAdSettings>()
            .Singleton<PlayerStatusEntity>()
            .Singleton<UserEntity>()
            .Singleton<UserAdStatus>()
            .Singleton<PointInfoEntity>()
            .Singleton<Surroundings>()
            .Node<TrapBackgroundPopup>()
            .Singleton<ShowTrap>()
            .Singleton<ShowInGameRv>());

    public AdScript Script => Get<AdScript>();

    public LocalMediationSdk Mediation => Get<LocalMediationSdk>();

    public ExternalAdSettings Rules => Get<ExternalAdSettings>();

    public PlayerStatusEntity Profile => Get<PlayerStatusEntity>();

    public Surroundings Around => Get<Surroundings>();

    /// <summary>Runs the start-up's ad steps and lets the first loads answer.</summary>
    public async Task SetUp()
    {
        // The mediation SDK is initialized a step ahead of the three networks' own start-up ports.
        // The two closing steps give loads without a delay time to answer; a load slowed by the
        // script is still running when this returns.
        Do(Mediation.Initialize);
        await Step();
        Do(Get<IInitializeMaxAdInputPort>().Drive);
        Do(Get<IInitializeAdmobInputPort>().Drive);
        Do(Get<IInitializeAdgenInputPort>().Drive);
        await Step(2);
    }

    public void EnterReview()
    {
        // Review mode needs the flag and a version equal to the running one, so both are set
        // together. Flows started earlier have already read the old values.
        var settings = Get<ExternalAppSettings>();
        (settings.IsReview, settings.VersionInReview) = (true, Machine.Version);
    }

    /// <summary>
    /// Hands back the running task without awaiting it, so a test can act while the flow waits, for
    /// example to close an ad.
    /// </summary>
    public T Begin<T>(Func<CancellationToken, T> start) => Do(() => start(CancellationToken.None));

    private static Machine MachineWith((string Key, string Value)[] settings)
    {
        var machine = new Machine
        {
            Settings =
            {
                ["Ads:Max:BannerAdUnitId"] = "banner",
                ["Ads:Max:RectangleAdUnitId"] = "rectangle",
                ["Ads:InHouse:BaseUrl"] = "https://ads.test/api/index/",
            },
        };
        // Applied after the defaults, so a test's value replaces a default under the same key.
        foreach (var (key, value) in settings)
        {
            machine.Settings[key] = value;
        }

        return machine;
    }

    /// <summary>Records what the ads ask of the other features.</summary>
    internal sealed class Surroundings(PlayerStatusEntity profile, TrapBackgroundPopup trapBackground)
        : ISendCpeEventInput, ISavePlayerStatusInput, IUserAdStatusDataStore, IShowTrapOutputPort
    {
        public int CountedInterstitials { get; private set; }

        public bool CountingFails { get; set; }

        public List<PlayerStatusDto> SavedProfiles { get; } = [];

        public UserAdStatusDto StoredCounters { get; set; } = new();

        public Task DriveAtStart(CancellationToken cancelToken) => throw new NotSupportedException();

        public Task DriveAtClear(CancellationToken cancelToken) => throw new NotSupportedException();

        /// <summary>
        /// With CountingFails set, the exception leaves the call itself rather than a returned
        /// task, and the count stays as it was.
        /// </summary>
        public Task DriveAtIv(CancellationToken cancelToken) =>
            CountingFails ? throw new IOException("Disk full") : Done(() => CountedInterstitials++);

        /// <summary>
        /// Adds one entry per save, converted from the profile at that moment, so tests can check
        /// how often and with what values it was saved.
        /// </summary>
        public Task Drive(CancellationToken cancelToken) =>
            Done(() => SavedProfiles.Add(PlayerStatusService.Transfer(profile)));

        public Task<UserAdStatusDto> ReadUserAdStatusAsync(CancellationToken cancelToken) =>
            Task.FromResult(StoredCounters);

        public Task WriteUserAdStatusAsync(UserAdStatusDto content, CancellationToken cancelToken) =>
            Done(() => StoredCounters = content);

        public void ShowBackground() => trapBackground.Show();

        /// <summary>
        /// The action runs before the completed task is returned, so its effect is visible as soon
        /// as the call comes back.
        /// </summary>
        private static Task Done(Action action)
        {
            action();
            return Task.CompletedTask;
        }
    }
}
