/*
 * Checks the project's own Sha256 against a published digest and against the platform's SHA256,
 * whose name differs only in case.
 */
using System.Security.Cryptography;
using LocalServer.Points;

namespace LocalServer.Tests;

public sealed class Sha256Tests
{
    [Fact]
    public void HashesTheStandardMessage() => Assert.Equal(
        "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad",
        Convert.ToHexStringLower(Sha256.HashData("abc"u8)));

    /// <summary>Every length around the block edges, where the padding spills into one more block.</summary>
    [Fact]
    public void AgreesWithThePlatformAtEveryLength()
    {
        // Spans more than four 64-byte blocks; the fixed seed makes a failure repeatable.
        var message = new byte[300];
        new Random(7).NextBytes(message);
        for (var length = 0; length <= message.Length; length++)
        {
            Assert.Equal(SHA256.HashData(message.AsSpan(0, length)), Sha256.HashData(message.AsSpan(0, length)));
        }
    }
}
