/*
 * Holds the names by which scenes are both registered and loaded. Result, for one, is used by
 * ResultModule and LoadResultScene, and the two must agree.
 */
namespace Solitaire.SceneManagement.Domain;

public static class SceneNames
{
    public const string Title = "Title";
    public const string InGame = "InGame";
    public const string SettingMenu = "SettingMenu";
    public const string Result = "Result";
    public const string Exchange = "Exchange";
    public const string GiftCodeList = "GiftCodeList";
    public const string PointHistory = "PointHistory";
    public const string OfferWall = "OfferWall";
    public const string MissionList = "MissionList";
}
