using System.Globalization;

namespace OV.PointSystem;

public enum PointSystemErrorCode
{
    RequestError = 11,
    NotFoundData = 22,
}

public interface IServerError
{
    /// <summary>What to hand to <see cref="IOVPointSystem.Retry"/>.</summary>
    PSServerRequest Request { get; }

    string ErrorMessage { get; }

    string GetErrorCodeString();
}

/// <summary>The exchange failed or its reply could not be read.</summary>
/// <param name="ErrorCode">The HTTP status; 0 when no response came.</param>
public sealed record PSRequestError(PSServerRequest Request, string ErrorMessage, int ErrorCode) : IServerError
{
    public string GetErrorCodeString() => ErrorCode.ToString(CultureInfo.InvariantCulture);
}

/// <summary>The server refused the request.</summary>
public sealed record PointSystemError(PSServerRequest Request, string ErrorMessage, PointSystemErrorCode ErrorCode)
    : IServerError
{
    public string GetErrorCodeString() => ((int)ErrorCode).ToString(CultureInfo.InvariantCulture);
}
