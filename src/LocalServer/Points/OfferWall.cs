/*
 * Derives the offer wall's campaigns by arithmetic instead of storing them. Make works out a
 * campaign's name, steps and points from its category and index, so In, which lists a category,
 * and Find, which takes an id apart, give the same campaign for the same id. Changing a list or
 * the arithmetic therefore changes what ids already handed out stand for.
 */
namespace LocalServer.Points;

internal sealed record Category(int Id, string Name, int Size, string[] Pictures, string[] Titles, string[] Goals);

/// <summary>
/// Replies serializes these properties by name into step_info, so renaming one changes the wire
/// format.
/// </summary>
internal sealed record CampaignStep(int Step, string Name, int Point, int Commission = 0);

internal sealed record Campaign(
    int Id, Category Category, int Sequence, string Name, string Picture, CampaignStep[] Steps)
{
    public int SiteId => (Id % OfferWall.Sites.Count) + 1;

    public int Point => Steps.Sum(step => step.Point);

    public string ImagePath => $"{SampleServer.Origin}/pictures/{Picture}";
}

/// <param name="Achieved">The step that a visit has just approved; none when all were approved before.</param>
internal sealed record CampaignProgress(Campaign Campaign, CampaignStep? Achieved);

/// <summary>The made-up partners and their campaigns. A campaign's id tells its category and its place in it.</summary>
internal static class OfferWall
{
    /// <summary>
    /// Ids are category * 10,000 + index, so no category's Size may exceed this.
    /// </summary>
    private const int IdsPerCategory = 10_000;

    private static readonly string[] Prefixes =
        ["ひだまり", "ほしぞら", "そよかぜ", "こもれび", "まんまる", "あおぞら", "わくわく", "なないろ", "ぽかぽか", "ゆうやけ", "みずたま"];

    public static IReadOnlyList<string> Sites { get; } = ["サンプル広告ネット", "おためしポイントモール"];

    public static IReadOnlyList<Category> Categories { get; } =
    [
        new(1, "おすすめ", 12, ["puzzle.png", "leaf.svg", "bag.gif", "book.svg"],
            ["パズル", "農園ものがたり", "マーケット", "コミック ～毎日無料で読める、話題の作品がぞくぞく登場するマンガアプリ～"],
            ["インストールして起動", "3日連続でログイン", "レベル10に到達"]),
        new(2, "ゲーム", 1000, ["castle.png", "puzzle.png", "leaf.svg"],
            ["キングダム", "パズル", "農園ものがたり", "クエスト", "ブロック", "ガーデン"],
            ["チュートリアルをクリア", "ステージ20をクリア", "レベル30に到達", "レベル50に到達"]),
        new(3, "買い物", 9, ["bag.gif"], ["マーケット", "商店", "ファッション"], ["新規会員登録", "はじめてのお買い物"]),
        new(4, "無料登録", 8, ["book.svg", "chart.png"], ["ブックス", "アンケート"], ["無料会員登録", "プロフィールを入力"]),
        new(5, "くらし", 5, ["chart.png", "leaf.svg"], ["家計簿", "レシピ"], ["インストールして起動", "7日間つづけて記録"]),
    ];

    public static IEnumerable<Campaign> In(Category category) =>
        Enumerable.Range(0, category.Size).Select(index => Make(category, index));

    /// <summary>
    /// Id 20003 is category 2, index 3. Id 21000 gives null, as that category's indexes end at 999.
    /// </summary>
    public static Campaign? Find(int id) =>
        Categories.FirstOrDefault(category => category.Id == id / IdsPerCategory) is { } found
            && id % IdsPerCategory < found.Size
            ? Make(found, id % IdsPerCategory)
            : null;

    private static Campaign Make(Category category, int index)
    {
        var prefix = Prefixes[(index + category.Id) % Prefixes.Length];
        // Prefix and title repeat as a pair after 11 * title count entries, because 11 shares no
        // factor with the title counts here. The number added from then on keeps names unique in
        // the category: with 6 titles, index 66 is the first to get " 2".
        var volume = index / (Prefixes.Length * category.Titles.Length);
        var name = prefix + category.Titles[index % category.Titles.Length] + (volume > 0 ? $" {volume + 1}" : "");
        // Every third campaign has all goals, the others the first alone. Index 3 has the base 20
        // + 21 % 9 * 10 = 50, so in category 2 its steps pay 50, 100, 150 and 200.
        var steps = category.Goals
            .Take(index % 3 == 0 ? category.Goals.Length : 1)
            .Select((goal, step) => new CampaignStep(step + 1, goal, (step + 1) * (20 + (index * 7 % 9 * 10))));
        return new Campaign(
            (category.Id * IdsPerCategory) + index, category, index + 1, name,
            category.Pictures[index % category.Pictures.Length], [.. steps]);
    }
}
