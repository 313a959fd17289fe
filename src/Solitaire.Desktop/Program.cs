using Engine.Hosting;

namespace Solitaire.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        try
        {
            DesktopApp.Run(DesktopSettings.Load(args));
            return 0;
        }
        catch (AlreadyRunningException running)
        {
            Console.Error.WriteLine(running.Message);
            if (RunningCopy.BringForward(running.Folder))
            {
                return 0;
            }

            Console.Error.WriteLine($"The running copy on {running.Folder} does not answer.");
            return 1;
        }
        catch (StartupException cannotRun)
        {
            Console.Error.WriteLine(cannotRun.Message.ReplaceLineEndings(" "));
            return 1;
        }
    }
}
