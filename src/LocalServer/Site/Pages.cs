/*
 * Builds the HTML pages that the game's links open, from a fixed table by name or from a
 * campaign's progress. Both ways end in Page, which does the escaping, so callers pass plain text.
 * Null means that there is no such page.
 */
using System.Net;
using LocalServer.Points;

namespace LocalServer.Site;

/// <summary>The plain pages behind the game's links.</summary>
internal static class Pages
{
    /// <summary>
    /// The keys are the path segment after /pages/, and links such as the contact_url in Replies
    /// depend on them.
    /// </summary>
    private static readonly Dictionary<string, (string Title, string Text)> Texts = new()
    {
        ["terms"] = ("利用規約", "ここに利用規約が表示されます。"),
        ["privacy"] = ("プライバシーポリシー", "サンプルの広告と計測は、この端末の外に情報を送信しません。"),
        ["store"] = ("アプリストア", "ここから最新版をダウンロードします。"),
        ["contact"] = ("お問い合わせ", "ここに提携サイトのお問い合わせ窓口が表示されます。"),
        ["social"] = ("公式アカウント", "ここに最新のお知らせが表示されます。"),
        ["chat"] = ("不具合の報告", "ここからサポートに連絡します。"),
        ["redeem"] = ("ギフトコードの登録", "サンプルのギフトコードは実際には使用できません。"),
        ["house-ad"] = ("おすすめアプリ", "ここに広告のアプリが表示されます。"),
    };

    public static Resource? Named(string name) =>
        Texts.TryGetValue(name, out var page) ? Page(page.Title, page.Text) : null;

    /// <summary>
    /// The arm with a step must stand before the last one, which would take that progress too.
    /// </summary>
    public static Resource? Campaign(CampaignProgress? progress) => progress switch
    {
        null => null,
        { Achieved: { } step } => Page(progress.Campaign.Name, $"「{step.Name}」を達成し、{step.Point}ポイントを獲得しました。"),
        _ => Page(progress.Campaign.Name, "すべての条件を達成済みです。"),
    };

    /// <summary>
    /// With $$ only double braces are placeholders, so the style's single braces stay text.
    /// </summary>
    private static Resource Page(string title, string text) => Resource.Html($$"""
        <!doctype html>
        <html lang="ja">
        <meta charset="utf-8">
        <title>{{WebUtility.HtmlEncode(title)}}</title>
        <style>
          body { max-width: 36em; margin: 4em auto; padding: 0 1em; font: 17px/1.8 sans-serif; background: #fffbf2 }
        </style>
        <h1>{{WebUtility.HtmlEncode(title)}}</h1>
        <p>{{WebUtility.HtmlEncode(text)}}</p>
        <hr><small>これはソリティアのローカルサーバーが表示するサンプルページです。</small>
        </html>
        """);
}
