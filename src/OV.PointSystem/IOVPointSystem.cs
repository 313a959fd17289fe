namespace OV.PointSystem;

public interface IOVPointSystem
{
    /// <summary>Must run before any request.</summary>
    void Initialize(bool isDevelopmentMode);

    bool HasUserClientToken();

    /// <summary>Sends a failed request again, unchanged; its success reaches the caller that first made it.</summary>
    void Retry(PSServerRequest request);

    /// <summary>
    /// Has each retry of a failed request to the endpoint ask first, for an endpoint whose repeat the server would act
    /// on again. A false answer drops the retry: the asker has learnt from the server what became of the request.
    /// </summary>
    void GuardRetries(string endpoint, Func<PSServerRequest, Task<bool>> mayResend);

    void LoadOfferWallScene(string backSceneName);
}

/// <summary>The only report of a failed request.</summary>
public interface IOVPointSystemErrorTrigger
{
    event Action<PSRequestError> OnRequestError;

    event Action<PointSystemError> OnPointSystemError;
}

/// <summary>The main view of the offer wall, a direct child of its scene.</summary>
public interface IOfferWallView
{
    void SetBackSceneName(string sceneName);
}
