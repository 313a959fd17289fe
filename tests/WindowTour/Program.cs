using WindowTour;

// Plays the real program in its window through every screen, as its headless twin finds the way, and keeps a picture
// of each screen. Run it on a display of its own: WindowTour PROGRAM PICTURE-FOLDER.
if (args.Length != 2)
{
    Console.Error.WriteLine("Usage: WindowTour PROGRAM PICTURE-FOLDER");
    return 2;
}

try
{
    await Tour.Run(args[0], Directory.CreateDirectory(args[1]).FullName);
    Console.WriteLine("The tour of every screen passed.");
    return 0;
}
catch (Exception lost) when (lost is TimeoutException or InvalidOperationException)
{
    Console.Error.WriteLine($"The tour of every screen failed: {lost.Message}");
    return 1;
}
