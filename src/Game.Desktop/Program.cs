using Engine;
using Engine.RaylibBackend;
using Game;

var cl = CommandLine.Parse(args, out var error);
if (cl == null)
{
    Console.Error.WriteLine("RavoMarket: " + error);
    Console.Error.WriteLine(CommandLine.Usage);
    return 64;
}
if (cl.ShowHelp)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}

var options = new GameOptions { RunAdNetworkThread = true };
if (cl.DataDir != null) options.DataDirectory = Path.GetFullPath(cl.DataDir);

using var host = new DesktopHost(new DesktopHostOptions
{
    Title = GameInfo.Title,
    WindowWidth = cl.WindowWidth,
    WindowHeight = cl.WindowHeight,
    FrameLimit = cl.Frames,
    ScreenshotPath = cl.Screenshot,
    FontPath = cl.Font,
    Msaa = cl.Msaa,
});
if (!host.Open()) return 2;
try
{
    GameApp.Start(host.Runtime, options);
}
catch (Exception e)
{
    Log.Exception(e, "start-up");
    return 1;
}
return host.Run();
