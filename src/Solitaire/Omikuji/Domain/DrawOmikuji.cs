/*
 * Turns a drawn number of tickets into a prize index and hands it to the output, which shows it.
 * DrawOmikuji awaits the gateway first, so a failed or cancelled draw throws from Drive and shows
 * nothing.
 */
using System.Collections.Immutable;
using Engine.Hosting;

namespace Solitaire.Omikuji.Domain;

/// <summary>The prizes of the fortune draw, by prize index.</summary>
public static class OmikujiPrizes
{
    /// <summary>
    /// Equals the length of Tickets, one past the last winning index.
    /// </summary>
    public const int NoPrize = 5;

    public static ImmutableArray<int> Tickets { get; } = [50, 30, 10, 5, 1];

    /// <summary>
    /// 30 tickets give index 1; an unlisted number such as 7 is not found and gives NoPrize.
    /// </summary>
    public static int IndexOf(int tickets) => Tickets.IndexOf(tickets) is >= 0 and var index ? index : NoPrize;
}

public sealed record MyOmikujiResult(int Tickets);

public interface IMyOmikujiGateway
{
    Task<MyOmikujiResult> SendAsync(CancellationToken cancelToken);
}

public interface IDrawOmikujiInput
{
    Task Drive(CancellationToken cancelToken);
}

public interface IDrawOmikujiOutput
{
    void ShowOmikujiResult(int index);
}

/// <summary>Draws a fortune and shows its prize.</summary>
public sealed class DrawOmikuji(IMyOmikujiGateway gateway, IDrawOmikujiOutput output) : IDrawOmikujiInput
{
    public async Task Drive(CancellationToken cancelToken)
    {
        var result = await gateway.SendAsync(cancelToken);
        Log.Debug($"Omikuji: {result}");
        output.ShowOmikujiResult(OmikujiPrizes.IndexOf(result.Tickets));
    }
}
