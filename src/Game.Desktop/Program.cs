using Engine;
using Engine.RaylibBackend;
using Engine.Storage;
using Game;
using RavoView;

// The ads test scene is a developer tool: its switch is taken off before the game reads its own options.
var adsTest = args.Contains("--ads-test");
var researchTest = args.Contains("--research-test");
var cl = CommandLine.Parse(args.Where(a => a is not ("--ads-test" or "--research-test")).ToArray(), out var error);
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

var dataDir = cl.DataDir != null ? Path.GetFullPath(cl.DataDir) : GameDataFolder.DefaultPath(Environment.GetEnvironmentVariable);
// Two games on one folder would overwrite each other's saves: the one that comes second is turned away.
var folderReady = GameDataFolder.Prepare(dataDir, Console.Error, out var folderLock, out var lockWarning, out var setAside);
if (folderReady != 0) return folderReady;
using var heldLock = folderLock;
var options = new GameOptions { RunAdNetworkThread = true, WriteSettingsInBackground = true, DataDirectory = dataDir!, SetAsideAtStart = setAside };

// The start-up reads its configurations on the main thread: read once meanwhile, the reader is ready for them.
StartUpWarmUp.Start(options.AssetsDirectory);
// The first frames of the market run much code for the first time; compiling it meanwhile keeps them from stalling
// (assemblies compiled ahead of time are left alone).
CodeWarmUp.Start(typeof(GameApp).Assembly, typeof(Runtime).Assembly);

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
    if (adsTest) NuboMonetizationAds.TestAds.Open();
    if (researchTest) RavoView.RavoResearchDebug.Open();
    if (lockWarning != null) Log.Warn("data folder: " + lockWarning + "; progress cannot be saved there");
}
catch (Exception e)
{
    Log.Exception(e, "start-up");
    return 1;
}
// Log-out, shutdown and Ctrl+C close the game as its window's close button does: saved first.
using var signals = QuitSignals.Listen(host.Runtime);
var code = host.Run();
var problem = GameApp.QuitSaveProblem();
// The game is over: its services give back what they hold (connections, the simulated ad networks' background work,
// the settings still waiting to be written).
GameRoot.End(host.Runtime);
if (problem != null)
{
    Console.Error.WriteLine("RavoMarket: this session could not be saved in " + options.DataDirectory + " (" + problem +
                            "); the save from before is kept as it was.");
    return code == 0 ? 74 : code;
}
return code;
