using Solitaire.Launch.Domain;

namespace Solitaire.Mission.Domain;

public interface IProgressMissionInput
{
    void Drive(int missionId);
}

/// <summary>Counts one step of a mission, if missions are on and the player has that one.</summary>
public sealed class ProgressMission(UserMissionList list, ISaveMissionList save, ExternalAppSettings settings)
    : IProgressMissionInput
{
    public void Drive(int missionId)
    {
        if (settings.OnMission && list.IsExistMission(missionId))
        {
            list.Progress(missionId);
            save.Drive(CancellationToken.None);
        }
    }
}
