/*
 * Builds the settings, prepares the data folder, starts SampleServer and prints its address.
 * Expected failures end as a message on the error stream and exit code 1.
 */
using System.Net.Sockets;
using Microsoft.Extensions.Configuration;

namespace LocalServer;

/// <summary>Runs the server alone, until the process is stopped.</summary>
internal static class Program
{
    private static async Task<int> Main(string[] args)
    {
        try
        {
            // Later sources win: the command line over the SOLITAIRE_ variables, and those over
            // the file.
            var settings = new ConfigurationBuilder()
                .AddJsonFile(Path.Combine(AppContext.BaseDirectory, "appsettings.json"), optional: true)
                .AddEnvironmentVariables("SOLITAIRE_")
                .AddCommandLine(args)
                .Build();
            // DoNotVerify gives the path even if the folder does not exist yet; without it the
            // result would then be empty.
            var userData = Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
            var dataDir = settings["DataDir"] is { Length: > 0 } given ? given : Path.Combine(userData, "Solitaire");
            PrivateFiles.CreateFolder(dataDir);
            // CreateFolder leaves the mode of an existing folder alone, so the folder has to be
            // checked as well.
            if (PrivateFiles.WhyNotPrivate(dataDir) is { } reason)
            {
                await Console.Error.WriteLineAsync($"The data folder {dataDir} {reason}, so nothing is kept there.");
                return 1;
            }

            // Without a Port setting any free port is taken, so the address has to be printed.
            await using var server = await SampleServer.StartAsync(
                SampleServerOptions.From(settings, dataDir) with { Port = settings.GetValue("Port", 0) });
            Console.WriteLine($"Serving on {server.Address}");
            await Task.Delay(Timeout.Infinite);
            return 0;
        }
        catch (Exception failure) when (
            failure is IOException or InvalidDataException or UnauthorizedAccessException or InvalidOperationException
                or SocketException)
        {
            await Console.Error.WriteLineAsync(failure.Message);
            return 1;
        }
    }
}
