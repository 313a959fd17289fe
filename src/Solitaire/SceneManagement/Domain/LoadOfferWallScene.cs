using OV.PointSystem;

namespace Solitaire.SceneManagement.Domain;

public interface ILoadOfferWallSceneInputPort
{
    void Drive(string backSceneName);
}

/// <summary>Has the points client open the offer wall, which returns to the named scene.</summary>
public sealed class LoadOfferWallScene(IOVPointSystem pointSystem) : ILoadOfferWallSceneInputPort
{
    public void Drive(string backSceneName) => pointSystem.LoadOfferWallScene(backSceneName);
}
