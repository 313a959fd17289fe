/*
 * Registers the shared records and the path that fills them. The entities and external settings
 * are singletons, so a value written by the start-up is seen by every feature that takes the same
 * object. The repositories reach the data store through its interfaces, while S3Gateway takes its
 * addresses from the "Storage" section and its text from the client. The Random, AppEnvironment
 * and TimeProvider that some of these constructors take must be registered elsewhere.
 */
using Engine.Scenes;
using Microsoft.Extensions.Configuration;
using Solitaire.Launch.Adapter;
using Solitaire.Launch.Adapter.Repository;
using Solitaire.Launch.Domain;
using Solitaire.Launch.Domain.RemoteData;
using Solitaire.Launch.Infrastructure;

namespace Solitaire.Launch.DI;

/// <summary>The records that all features share, and where they come from: the store and the remote files.</summary>
public sealed class ModelModule : IScopeModule
{
    public void Configure(ScopeBuilder builder) => builder
        .Settings("Storage", settings => settings.Get<S3Settings>())
        .Settings("ExternalServiceURL", settings => settings.Get<ExternalServiceURL>())
        .Singleton<PlayerStatusEntity>()
        .Singleton<InGameEntity>()
        .Singleton<UserEntity>()
        .Singleton<UserAdStatus>()
        .Singleton<AppInfoEntity>()
        .Singleton<ExternalAppSettings>()
        .Singleton<ExternalAdSettings>()
        .Singleton<PrefsDataStore>()
        .Singleton<InGameRepository>()
        .Singleton<FirstDealRepository>()
        .Singleton<PlayerStatusRepository>()
        .Singleton<UserRepository>()
        .Singleton<SavePlayerStatus>()
        .Singleton<JsonResult>()
        .Singleton<S3Client>()
        .Singleton<S3Gateway>()
        .Singleton<RemoteDataDomain>();
}
