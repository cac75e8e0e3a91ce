using Zelvo.Desktop;

var options = DesktopOptions.Parse(args, out var error);
if (options == null)
{
    if (error == null)
    {
        Console.WriteLine(DesktopOptions.Usage);
        return 0;
    }

    Console.Error.WriteLine("Zelvo: " + error);
    return 2;
}

try
{
    DesktopApp.Run(options);
    return 0;
}
catch (StartupException e)
{
    Console.Error.WriteLine("Zelvo: " + e.Message);
    return 1;
}
catch (Exception e)
{
    // The whole story is in the log; the terminal gets the one line.
    Console.Error.WriteLine($"Zelvo: stopped by a fault: {e.Message} (details in {Path.Combine(options.DataDir, "logs", "zelvo.log")})");
    return 1;
}
