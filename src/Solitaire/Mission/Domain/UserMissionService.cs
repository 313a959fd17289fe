using Riok.Mapperly.Abstractions;
using Solitaire.Common;

namespace Solitaire.Mission.Domain;

/// <summary>Moves missions between the catalogue, the player's list and the stored form.</summary>
[Mapper(RequiredMappingStrategy = RequiredMappingStrategy.None)]
public static partial class UserMissionService
{
    [MapperRequiredMapping(RequiredMappingStrategy.Target)]
    public static partial MissionListDto Transfer(UserMissionList from);

    /// <summary>A mission without progress that is due for its first reload.</summary>
    [MapProperty(nameof(MasterMission.Id), nameof(UserMission.MasterId))]
    public static partial UserMission Transfer(MasterMission from);

    /// <summary>Replaces the content of the list.</summary>
    public static void Transfer(MissionListDto from, UserMissionList to)
    {
        to.Clear();
        Array.ForEach(from.Missions, mission => to.Add(ToMission(mission)));
        (to.IsAlreadyTutorial, to.ShouldShowMissionComplete) = (from.IsAlreadyTutorial, from.ShouldShowMissionComplete);
        to.AnchorDate = ToDate(from.AnchorDate);
    }

    /// <summary>Rebuilds the list for a new mission day.</summary>
    public static void Reset(UserMissionList list, MasterMissionList catalogue, DateTime userCreatedAt)
    {
        list.Clear();
        list.AnchorDate = DateTimeUtility.JstNow.Date;
        catalogue.GetFirstMissions(userCreatedAt).ForEach(mission => list.Add(Transfer(mission)));
    }

    /// <summary>Removes a paid mission and appends its successor, which it returns, if there is one.</summary>
    public static UserMission? AddNextMission(UserMission paid, UserMissionList list, MasterMissionList catalogue)
    {
        list.RemoveMission(paid);
        var nextId = paid.NextId > 0 ? paid.NextId : paid.MasterId;
        if (paid.NextId == 0 || catalogue.GetMissionAtMasterId(nextId) is not { } row)
        {
            return null;
        }

        var successor = Transfer(row);
        successor.AnchorDate = paid.AnchorDate;
        list.Add(successor);
        return successor;
    }

    [MapProperty(nameof(UserMission.AnchorDate), nameof(MissionDto.ResetAt))]
    private static partial MissionDto ToDto(UserMission from);

    [MapProperty(nameof(MissionDto.ResetAt), nameof(UserMission.AnchorDate))]
    private static partial UserMission ToMission(MissionDto from);

    private static int ToNumber(bool flag) => flag ? 1 : 0;

    private static bool ToFlag(int number) => number != 0;

    private static string ToText(DateTime date) => StoredDate.Format(date);

    private static DateTime ToDate(string text) => StoredDate.Parse(text);
}
