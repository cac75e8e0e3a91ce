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
