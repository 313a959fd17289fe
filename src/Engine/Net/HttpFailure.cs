namespace Engine.Net;

/// <summary>What the player is told of a failed exchange with a server; the runtime's own words are for the log.</summary>
public static class HttpFailure
{
    public const string NoConnection = "サーバーに接続できませんでした。";
    public const string NoReply = "サーバーから時間内に応答がありませんでした。";
    public const string ServerFailure = "サーバーでエラーが発生しました。";
    public const string UnreadableReply = "サーバーからの応答を読み取れませんでした。";

    public static string Cause(HttpResponse response) => response switch
    {
        { TimedOut: true } => NoReply,
        { StatusCode: >= 400 } => ServerFailure,
        { StatusCode: 0 } => NoConnection,
        _ => UnreadableReply,
    };
}
