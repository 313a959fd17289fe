/*
 * Runs the game and turns how the start went into an exit code: 0 after a normal end or once a
 * copy already running agrees to come forward, 1 after a refusal. Other exceptions pass through
 * uncaught.
 */
using Engine.Hosting;

namespace Solitaire.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        Drivers.LeaveOutComposeTable();
        try
        {
            DesktopApp.Run(DesktopSettings.Load(args));
            return 0;
        }
        catch (AlreadyRunningException running)
        {
            Console.Error.WriteLine(running.Message);
            // No answering byte from the other copy makes this start a refusal too, with exit code
            // 1.
            return RunningCopy.BringForward(running.Folder) ? 0 : Refuse(new StartupException(
                $"The running copy on {running.Folder} does not answer.")
            {
                Notice = "ソリティアはすでに起動していますが、\n応答がありません。\n"
                    + "起動中のソリティアを終了してから、\nもう一度起動してください。",
            });
        }
        catch (StartupException cannotRun)
        {
            return Refuse(cannotRun);
        }
    }

    /// <summary>Says on stderr and in a window why the game cannot start.</summary>
    private static int Refuse(StartupException refusal)
    {
        // Written before the window, which blocks until closed and may not open; line breaks
        // become spaces to keep it one line.
        Console.Error.WriteLine(refusal.Message.ReplaceLineEndings(" "));
        RefusalWindow.Show(refusal);
        return 1;
    }
}
