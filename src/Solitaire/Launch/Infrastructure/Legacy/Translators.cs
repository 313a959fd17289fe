/*
 * Defines the translators for the old game server: TranslateToExternal builds a request and
 * TranslateToInternal turns the reply text into a result. The base class adds the server's
 * address, the headers and the JSON body, and by default reads the whole reply as TReply.
 * Translators that need a single value, a log entry or decryption override that. Signed-in
 * operations take the token as an argument, so the caller must have obtained one first.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Engine.Hosting;
using Engine.Storage;

namespace Solitaire.Launch.Infrastructure.Legacy;

/// <summary>Writes the request, and reads the reply, of one operation of the old game server.</summary>
public abstract class Translator<TReply>
{
    /// <summary>
    /// The account and token paths, which start with "api/", go without this prefix.
    /// </summary>
    protected const string App = ApiSettings.ApplicationName;

    public virtual TReply TranslateToInternal(string reply) => Json.Read<TReply>(reply, snakeCase: true);

    /// <param name="body">A text is sent as it is, an object as JSON.</param>
    protected static GameServerRequest Request(WebRequestTypes type, string path, string? jwt, object? body) => new(
        type,
        jwt is null ? RequestHeaderService.CreateHeader() : RequestHeaderService.CreateHeader(jwt),
        ApiSettings.BaseUrl + path,
        body is null or string ? (string?)body : Json.Write(body, snakeCase: true));

    /// <summary>
    /// Reads one top-level value: from {"tickets": 3}, the key "tickets" gives 3. A missing key or
    /// a value of another type throws, so a reply of the wrong form cannot pass as a default.
    /// </summary>
    protected static T Member<T>(string reply, string key) => JsonNode.Parse(reply)![key]!.GetValue<T>();

    /// <summary>
    /// Returns the reply unchanged, so that an override can log it and pass it on in one
    /// expression.
    /// </summary>
    protected static string Logged(string reply, string prefix = "")
    {
        Log.Debug(prefix + reply);
        return reply;
    }
}

/// <summary>A signed-in GET without arguments.</summary>
public abstract class GetTranslator<TReply>(string path, string? body = null) : Translator<TReply>
{
    /// <summary>
    /// A null body leaves the request without JSON, while a text, even an empty one, is passed on
    /// as it is.
    /// </summary>
    public GameServerRequest TranslateToExternal(string jwt) => Request(WebRequestTypes.GET, App + path, jwt, body);
}

/// <summary>
/// CreateGameTranslator and ClearGameTranslator use the same path, and the verb tells them apart:
/// GET here, POST to create and PUT to clear.
/// </summary>
public sealed class GetQuestionTranslator() : GetTranslator<EmptyReply>("my/game/");

public sealed class GetProfileTranslator() : GetTranslator<ProfileReply>("my/profile/");

public sealed class GetGiftCodeListTranslator() : GetTranslator<MessageReply[]>("my/message/");

public sealed class MyTicketTranslator() : GetTranslator<TicketReply[]>("my/ticket/", "")
{
    public override TicketReply[] TranslateToInternal(string reply) => base.TranslateToInternal(Logged(reply));
}

public sealed class MyOmikujiTranslator() : GetTranslator<int>("my/omikuji/", "")
{
    public override int TranslateToInternal(string reply) => Member<int>(Logged(reply), "tickets");
}

public sealed class GetCampaignTranslator() : GetTranslator<CampaignReply[]?>("campaign/", "")
{
    /// <summary>
    /// An empty text is not valid JSON, so it is caught before parsing; callers must handle the
    /// null.
    /// </summary>
    public override CampaignReply[]? TranslateToInternal(string reply) =>
        reply.Length == 0 ? null : base.TranslateToInternal(reply);
}

public sealed class CreateJwtTranslator : Translator<JwtReply>
{
    /// <summary>
    /// There is no token yet at sign-in, so the null leaves out the Authorization header.
    /// </summary>
    public GameServerRequest TranslateToExternal(string username, string password) =>
        Request(
            WebRequestTypes.POST, "api/auth/jwt/create/", null,
            new JsonObject { ["username"] = username, ["password"] = password });
}

public sealed class CreateUserTranslator : Translator<UserReply>
{
    public GameServerRequest TranslateToExternal(string email, string username, string password) =>
        Request(
            WebRequestTypes.POST, "api/auth/users/", null,
            new JsonObject { ["email"] = email, ["username"] = username, ["password"] = password });

    public override UserReply TranslateToInternal(string reply) =>
        base.TranslateToInternal(Logged(reply, "create user result = "));
}

public sealed class RefreshTokenTranslator : Translator<string>
{
    public GameServerRequest TranslateToExternal(string refresh) =>
        Request(WebRequestTypes.POST, "api/token/refresh/", null, new JsonObject { ["refresh"] = refresh });

    /// <summary>
    /// Only the access token is returned; the refresh token is not replaced here.
    /// </summary>
    public override string TranslateToInternal(string reply) => Member<string>(reply, "access");
}

/// <summary>The server answers with a question encrypted for the key that the request gave it.</summary>
public sealed class CreateGameTranslator(string privateKeyXml) : Translator<(string Question, string S)>
{
    public GameServerRequest TranslateToExternal(string k, string jwt) =>
        Request(WebRequestTypes.POST, App + "my/game/", jwt, new JsonObject { ["k"] = k });

    /// <summary>
    /// Decodes "q" from Base64, decrypts it and reads the bytes as UTF-8; "s" is passed on as it
    /// came. The private key must be the partner of the key given in the request, or the question
    /// cannot be recovered. It is a single RSA block: a 2048-bit key means 256 encrypted bytes and
    /// at most 245 bytes of question.
    /// </summary>
    public override (string Question, string S) TranslateToInternal(string reply)
    {
        using var rsa = RSA.Create();
        rsa.FromXmlString(privateKeyXml);
        var question = rsa.Decrypt(Convert.FromBase64String(Member<string>(reply, "q")), RSAEncryptionPadding.Pkcs1);
        return (Encoding.UTF8.GetString(question), Member<string>(reply, "s"));
    }
}

/// <summary>Sends the answer <c>a</c> with its signature.</summary>
public sealed class ClearGameTranslator : Translator<string>
{
    public GameServerRequest TranslateToExternal(string privateKeyXml, string a, string c, string jwt)
    {
        using var rsa = RSA.Create();
        rsa.FromXmlString(privateKeyXml);
        // Signs the UTF-8 bytes of the same text that goes into the body, so a change to that text
        // must come before this step.
        var signature = rsa.SignData(Encoding.UTF8.GetBytes(a), HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        return Request(
            WebRequestTypes.PUT, App + "my/game/", jwt,
            new JsonObject { ["s"] = Convert.ToBase64String(signature), ["a"] = a, ["c"] = c });
    }

    public override string TranslateToInternal(string reply) => Member<string>(reply, "status");
}

public sealed class ExchangeTranslator : Translator<ExchangeReply>
{
    public GameServerRequest TranslateToExternal(int prizeId, string jwt) =>
        Request(WebRequestTypes.GET, $"{App}exchange/?prize_id={prizeId}", jwt, "");
}

public sealed class ReadMessageTranslator : Translator<EmptyReply>
{
    /// <summary>
    /// The id goes into both the path and the body: message 7 is sent to my/message/7/ with a
    /// message_id of 7.
    /// </summary>
    public GameServerRequest TranslateToExternal(int messageId, bool read, string jwt) =>
        Request(
            WebRequestTypes.PUT, $"{App}my/message/{messageId}/", jwt,
            new JsonObject { ["message_id"] = messageId, ["read"] = read });
}
