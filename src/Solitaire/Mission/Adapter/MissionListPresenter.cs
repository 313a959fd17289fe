using R3;
using Solitaire.Mission.Domain;

namespace Solitaire.Mission.Adapter;

public interface IMissionListView
{
    /// <summary>Carries the mission id.</summary>
    Observable<int> OnTapGetButton { get; }

    /// <summary>Carries the mission's tag.</summary>
    Observable<string> OnTapChallengeButton { get; }

    Observable<Unit> OnTapWatchRv { get; }

    Observable<Unit> OnTapCloseButton { get; }

    void Appear();

    void ShowTutorial();

    void SetMissionList(UserMission[] missionEntities);
}

/// <summary>Shows the missions and, the first time, the how-to.</summary>
public sealed class MissionListPresenter(IMissionListView view) : IShowMissionListOutput
{
    public void Show(UserMission[] missionEntities, bool isAlreadyTutorial)
    {
        view.Appear();
        if (!isAlreadyTutorial)
        {
            view.ShowTutorial();
        }

        view.SetMissionList(missionEntities);
    }
}
