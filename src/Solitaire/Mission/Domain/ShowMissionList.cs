/*
 * Hands the output the tutorial flag before setting it, so the first show gets false; the caller
 * must save the change.
 */
namespace Solitaire.Mission.Domain;

public interface IShowMissionListInput
{
    void Drive();
}

public interface IShowMissionListOutput
{
    void Show(UserMission[] missionEntities, bool isAlreadyTutorial);
}

/// <summary>Shows the player's missions, except those that repeat without end.</summary>
public sealed class ShowMissionList(UserMissionList list, IShowMissionListOutput output) : IShowMissionListInput
{
    public void Drive()
    {
        // A NextId of -1 is left out, while 0 and 5 are shown.
        output.Show([.. list.Missions.Where(mission => mission.NextId >= 0)], list.IsAlreadyTutorial);
        list.IsAlreadyTutorial = true;
    }
}
