namespace Solitaire.Advertisement.Domain;

/// <summary>Asks for a rewarded video. The task completes as the video starts; the ad view reports the reward.</summary>
public interface IShowRewardInput
{
    Task Drive(CancellationToken cancelToken);
}

public interface IShowLoginRewardInputPort : IShowRewardInput;

public interface IShowSuccessRewardInputPort : IShowRewardInput;

public interface IShowInGameRVInput : IShowRewardInput;

public interface IShowOmikujiRewardInput : IShowRewardInput;
