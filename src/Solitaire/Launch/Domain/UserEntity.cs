using Solitaire.Common;

namespace Solitaire.Launch.Domain;

/// <summary>The points server's user, taken from the registration at every start.</summary>
public sealed class UserEntity
{
    /// <summary>The server's numeric id, as decimal text.</summary>
    public string UserId { get; private set; } = "";

    /// <summary>The balance at registration, raised by every mission payout since.</summary>
    public int Point { get; private set; }

    public void Initialize(string userId) => UserId = userId;

    public void SetPoint(int point) => Point = point;
}

/// <summary>The account on the old game server. No use case loads or saves it.</summary>
public sealed class UserDto : IStoredRecord
{
    public string UserId { get; set; } = "";

    public string Password { get; set; } = "";
}
