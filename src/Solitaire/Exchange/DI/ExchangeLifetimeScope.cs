/*
 * Registers what belongs to one exchange scene: its view, presenter, controller and the use cases
 * that show brands and place orders.
 */
using Engine.Scenes;
using Solitaire.Exchange.Adapter;
using Solitaire.Exchange.Domain;
using Solitaire.Exchange.Presentation;
using Solitaire.SceneManagement.Domain;

namespace Solitaire.Exchange.DI;

public sealed class ExchangeLifetimeScope : IScopeModule
{
    public void Configure(ScopeBuilder builder) => builder
        .Node<ExchangeView>()
        .Scoped<LoadGiftCodeListScene>()
        .Scoped<ShowExchange>()
        .Scoped<ExchangeTicket>()
        .Scoped<ExchangeViiewPresenter>()
        .Scoped<ExchangeController>();
}
