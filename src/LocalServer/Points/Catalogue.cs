namespace LocalServer.Points;

internal sealed record Mission(int Id, string Name, int Point);

internal sealed record Gift(int Id, string Name, int FaceValue = 100);

/// <summary>The missions that pay points and the gifts that cost them.</summary>
internal static class Catalogue
{
    public const int PointExpiredDays = 180;

    /// <summary>Granted at registration, so that a new player can try an exchange.</summary>
    public static Mission Welcome { get; } = new(1, "はじめてのボーナス", 300);

    public static IReadOnlyList<Mission> Missions { get; } =
    [
        new(41, "ソリティアをプレイ", 1),
        new(42, "ログインボーナス", 10),
        new(43, "クリアボーナス", 5),
        new(208, "ゲームクリア", 10),
        new(209, "やり直し", 3),
        new(467, "シャッフル", 3),
        new(468, "トリック", 3),
        new(469, "オート", 3),
    ];

    public static IReadOnlyList<Gift> Gifts { get; } = [new(1, "PayPayポイント"), new(2, "Amazonギフトカード"), new(3, "楽天ポイント")];

    public static Mission? FindMission(int id) => Missions.Append(Welcome).FirstOrDefault(mission => mission.Id == id);

    public static Gift? FindGift(int id) => Gifts.FirstOrDefault(gift => gift.Id == id);
}
