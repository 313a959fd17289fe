using System.Text;
using Engine.Net;
using Engine.Tasks;

namespace Harness;

/// <summary>Records every request and answers the scripted ones itself; the rest go on to a real client.</summary>
public sealed class ScriptedHttp(IHttp real) : IHttp
{
    private readonly List<Rule> _rules = [];

    public delegate Task<HttpResponse> Responder(HttpRequest request, CancellationToken cancelToken);

    public List<HttpRequest> Requests { get; } = [];

    /// <summary>The client behind the script, for a responder that lets the server act before it interferes.</summary>
    public IHttp Real => real;

    public static HttpResponse Ok(string body) => new(200, Encoding.UTF8.GetBytes(body));

    public List<HttpRequest> RequestsTo(string urlPart) => Requests.FindAll(request => request.Url.Contains(urlPart));

    public void Answer(string urlPart, string body, int times = int.MaxValue) => Answer(urlPart, Ok(body), times);

    public void Answer(string urlPart, HttpResponse response, int times = int.MaxValue) =>
        Script(request => request.Url.Contains(urlPart), (_, _) => Task.FromResult(response), times);

    /// <summary>Fails as a refused connection does.</summary>
    public void Refuse(string urlPart, int times = 1) =>
        Answer(urlPart, HttpResponse.Failure("Connection refused"), times);

    /// <summary>Gives no answer until the request's time-out has passed in frame time.</summary>
    public void Hang(string urlPart, int times = 1) => Script(
        request => request.Url.Contains(urlPart),
        async (request, cancelToken) =>
        {
            await Wait.Seconds((float)request.Timeout.TotalSeconds, cancelToken);
            return HttpResponse.Timeout;
        },
        times);

    /// <summary>A later script goes before an earlier one.</summary>
    public void Script(Func<HttpRequest, bool> matches, Responder respond, int times = int.MaxValue) =>
        _rules.Insert(0, new Rule(matches, respond) { Left = times });

    public void ClearScripts() => _rules.Clear();

    public async Task<HttpResponse> Send(HttpRequest request, CancellationToken cancelToken)
    {
        Requests.Add(request);
        if (_rules.Find(rule => rule.Left > 0 && rule.Matches(request)) is not { } rule)
        {
            return await real.Send(request, cancelToken);
        }

        rule.Left--;
        await Wait.NextFrame(cancelToken);
        return await rule.Respond(request, cancelToken);
    }

    private sealed record Rule(Func<HttpRequest, bool> Matches, Responder Respond)
    {
        public int Left { get; set; }
    }
}
