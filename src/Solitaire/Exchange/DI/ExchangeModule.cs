/*
 * Registers the exchange state and services as singletons, so the balance and the day's total
 * outlast the exchange scene, and binds that scene to its scope.
 */
using Engine.Scenes;
using Solitaire.Exchange.Adapter;
using Solitaire.Exchange.Domain;
using Solitaire.SceneManagement.Domain;

namespace Solitaire.Exchange.DI;

public sealed class ExchangeModule : IScopeModule
{
    public void Configure(ScopeBuilder builder) => builder
        .Singleton<PointInfoEntity>()
        .Singleton<UserExchangeEntity>()
        .Singleton<ExchangeIds>()
        .Singleton<UserExchangeRepository>()
        .Singleton<GetTickets>()
        .Singleton<LoadUserExchange>()
        .Singleton<SaveUserExchange>()
        .Scene<ExchangeLifetimeScope>(SceneNames.Exchange);
}
