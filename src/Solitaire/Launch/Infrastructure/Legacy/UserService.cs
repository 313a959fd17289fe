/*
 * Tests whether a user has an id, and makes random ids and passwords for accounts on the old game
 * server.
 */
using System.Security.Cryptography;
using Solitaire.Launch.Domain;

namespace Solitaire.Launch.Infrastructure.Legacy;

/// <summary>Makes accounts for the old game server.</summary>
public static class UserService
{
    public static bool IsExist(UserEntity user) => user.UserId.Length > 0;

    public static bool IsExist(UserDto user) => user.UserId.Length > 0;

    /// <summary>
    /// Cuts 32 hexadecimal digits short, so a length outside 0 to 32 throws.
    /// </summary>
    public static string CreateUserId(int length) => Guid.NewGuid().ToString("N")[..length];

    public static string CreateUserDefaultPassword(int length) =>
        RandomNumberGenerator.GetString("0123456789abcdefghijklmnopqrstuvwxyz", length);
}
