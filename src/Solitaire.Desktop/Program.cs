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
        catch (StartupException cannotRun)
        {
            Console.Error.WriteLine(cannotRun.Message.ReplaceLineEndings(" "));
            return 1;
        }
    }
}
