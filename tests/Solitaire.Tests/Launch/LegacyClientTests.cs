/*
 * Pins down what the legacy server's translators send and accept, without any server. Outgoing
 * requests are built inside the host, which supplies the base address, and compared as text or
 * parsed again. Incoming replies are handed to the translators as literal JSON. The encryption
 * test plays the server's part with a key pair of its own.
 */
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Harness;
using Solitaire.Launch.Infrastructure.Legacy;

namespace Solitaire.Tests.Launch;

public sealed class LegacyClientTests : IDisposable
{
    private readonly HeadlessHost _host = new(new Machine { Settings = { ["LegacyServer:BaseUrl"] = "/old/" } });

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Requests_carry_their_method_path_and_body_and_a_token_only_when_signed_in()
    {
        var requests = _host.Do(() => new[]
        {
            new CreateJwtTranslator().TranslateToExternal("name", "word"),
            new GetProfileTranslator().TranslateToExternal("jwt"),
            new ExchangeTranslator().TranslateToExternal(3, "jwt"),
            new ReadMessageTranslator().TranslateToExternal(5, read: true, "jwt"),
        });

        // A null body prints as "none" and an empty one as nothing, so the profile request has no
        // body while the exchange has an empty one.
        Assert.Equal(
            [
                """POST /old/api/auth/jwt/create/ False {"username":"name","password":"word"}""",
                "GET /old/apps/my/profile/ True none",
                "GET /old/apps/exchange/?prize_id=3 True ",
                """PUT /old/apps/my/message/5/ True {"message_id":5,"read":true}""",
            ],
            requests.Select(sent => $"{sent.RequestType} {sent.Url} {sent.HasAuthorization()} {sent.Json ?? "none"}"));
    }

    [Fact]
    public void A_question_is_decrypted_and_its_answer_signed_with_the_games_key()
    {
        using var rsa = RSA.Create(1024);
        // The private half is needed, as the game both decrypts the question and signs the answer
        // with it.
        var key = rsa.ToXmlString(includePrivateParameters: true);
        var question = Convert.ToBase64String(rsa.Encrypt("問題"u8, RSAEncryptionPadding.Pkcs1));

        var game = new CreateGameTranslator(key).TranslateToInternal($$"""{"q":"{{question}}","s":"seed"}""");
        var clear = _host.Do(() => new ClearGameTranslator().TranslateToExternal(key, "答え", "c", "jwt"));

        Assert.Equal(("問題", "seed"), game);
        // The signature travels as Base64 in the field "s" and covers the UTF-8 bytes of the
        // answer, hashed with SHA-256.
        var signature = Convert.FromBase64String((string)JsonNode.Parse(clear.Json!)!["s"]!);
        Assert.True(rsa.VerifyData("答え"u8, signature, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1));
    }

    [Fact]
    public void Campaigns_come_as_a_bare_array_or_as_no_text_at_all()
    {
        var translator = new GetCampaignTranslator();

        var campaigns = translator.TranslateToInternal("""[{"campaign":{"prizes":[{"prize_url":"u"}]}}]""");

        Assert.Equal("u", Assert.Single(Assert.Single(campaigns!).Campaign.Prizes).PrizeUrl);
        // An empty reply gives null, not an empty list, so callers must allow for both.
        Assert.Null(translator.TranslateToInternal(""));
    }
}
