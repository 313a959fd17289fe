/*
 * Turns the remote records into the values the app works with. Mapperly generates the partial
 * copies, which match properties by name and use the private converters here where a number
 * becomes a flag or a text becomes a date. The milestone lists are parsed separately, since they
 * go to another object than the rest of the core file.
 */
using System.Globalization;
using Riok.Mapperly.Abstractions;
using Solitaire.Analytics.Domain;
using Solitaire.Mission.Domain;

namespace Solitaire.Launch.Domain.RemoteData;

/// <summary>Copies the remote records into the app's settings, milestones and mission catalogue.</summary>
[Mapper(RequiredMappingStrategy = RequiredMappingStrategy.None)]
public static partial class RemoteDataService
{
    public static void InitializeCore(Core core, ExternalAppSettings app, CpeEntity cpe)
    {
        Copy(core, app);
        cpe.ClearIndicators = ToMilestones(core.TenjinStageIdsAtClear);
        cpe.StartIndicators = ToMilestones(core.TenjinStageIdsAtStart);
        cpe.IvIndicators = ToMilestones(core.TenjinCountAtShowIv);
    }

    public static void InitializeParameter(Parameter parameter, ExternalAppSettings app, ExternalAdSettings ads)
    {
        // First, so that an unreadable date leaves both settings as they were.
        (app.RakutenCampaignStartDate, app.RakutenCampaignEndDate) =
            (ToDate(parameter.RakutenCampaignStartDate), ToDate(parameter.RakutenCampaignEndDate));
        Copy(parameter, app);
        Copy(parameter, ads);
    }

    public static void InitializeMissions(RemoteMission[] missions, MasterMissionList catalogue) =>
        catalogue.Initialize(Array.ConvertAll(missions, ToMaster));

    /// <summary>
    /// These two names differ between the file and the settings. Under the class's strategy of
    /// None, the build would not report the setting if its mapping were missing.
    /// </summary>
    [MapProperty(nameof(Core.Version), nameof(ExternalAppSettings.VersionInReview))]
    [MapProperty(nameof(Core.ForceUpdateVersion), nameof(ExternalAppSettings.ForcedUpdateVersion))]
    private static partial void Copy(Core from, ExternalAppSettings to);

    private static partial void Copy(Parameter from, ExternalAppSettings to);

    /// <summary>
    /// Stricter than the class's strategy: the build reports an ad setting that no parameter fills.
    /// </summary>
    [MapperRequiredMapping(RequiredMappingStrategy.Target)]
    private static partial void Copy(Parameter from, ExternalAdSettings to);

    private static partial MasterMission ToMaster(RemoteMission from);

    private static bool ToFlag(int number) => number == 1;

    /// <summary>
    /// Throws on text that is not a date. A text without an offset keeps its time as written, with
    /// no time zone attached.
    /// </summary>
    private static DateTime ToDate(string text) => DateTime.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// "5,10,20" gives 5, 10 and 20 in that order, and "-1" gives the single entry -1. An item that
    /// is not an integer throws.
    /// </summary>
    private static int[] ToMilestones(string list) =>
        Array.ConvertAll(list.Split(','), count => int.Parse(count, CultureInfo.InvariantCulture));
}
