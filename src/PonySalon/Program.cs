/*
 * Turns the command line into one LaunchOptions record and hands it to GameLauncher.Run. Each
 * option object serves twice: the root command uses it to recognise the argument, and the action
 * uses the same object as the key to read the parsed value back. Nothing is launched while the
 * options are declared; the last statement parses the arguments, invokes the action and returns
 * the process's exit code.
 */
using System.CommandLine;
using PonySalon;
using PonySalon.Game.Core;

var headless = new Option<bool>("--headless") { Description = "Run without a window." };
// The nullable value types keep "not given" apart from zero: without the option the value is null,
// while "--seed 0" gives 0. LaunchSession reseeds the unpredictable random source only for a seed
// that was given, so the two differ there.
var frames = new Option<int?>("--frames") { Description = "Stop after this many frames." };
var seconds = new Option<double?>("--seconds") { Description = "Stop after this many seconds (of the clock in a window, of game time headless)." };
var scene = new Option<string?>("--scene") { Description = "Load this scene after the start-up objects." };
var dataDir = new Option<string?>("--data-dir") { Description = "Folder for the store, logs and files (default: XDG data folder)." };
var config = new Option<string?>("--config") { Description = "Configuration file (default: config/game.json beside the program)." };
var seed = new Option<int?>("--seed") { Description = "Seed for every random source (the parent gate's questions too)." };
var tour = new Option<string?>("--screenshot-tour") { Description = "Visit every scene, save one PNG each into this folder, exit." };
var replay = new Option<string?>("--replay") { Description = "Play an input script." };
var dumpState = new Option<bool>("--dump-state") { Description = "Print the scene and stored settings as JSON at exit." };
var frameStats = new Option<bool>("--frame-stats") { Description = "Print frame-time percentiles at exit." };
var frameStatsAfter = new Option<double>("--frame-stats-after") { Description = "With --frame-stats, count only the frames after this many seconds of the run." };
var fillStats = new Option<bool>("--fill-stats") { Description = "Print the fragments the window's frames shaded, read from the GL's counter, a row every tenth of a second, at exit." };
var renderFrames = new Option<bool>("--render-frames") { Description = "Headless, draw every frame anyway, so photos can be taken." };
var verbose = new Option<bool>("--verbose") { Description = "Print every log line on the console, not only scene loads, warnings and errors." };
var bakeArt = new Option<string?>("--bake-art") { Description = "Rasterize the art into this folder (the build does this), then exit." };
var silent = new Option<bool>("--silent") { Description = "Open no sound device: the game runs silently (for measurements)." };
var wholeFrames = new Option<bool>("--whole-frames") { Description = "Swap every frame whole, even where the window can be shown box by box (for a driver that shows such boxes wrongly)." };
var desktopIcons = new Option<string?>("--desktop-icons") { Description = "Write the program's icon in every menu size into this folder (the build does this), then exit." };

// An option is recognised only if it is listed here, so a new one needs three edits: its
// declaration, this list and the property assignment in the action.
var root = new RootCommand("PonySalon: look after a winged, horned pony.")
{
    headless, frames, seconds, scene, dataDir, config, seed, tour, replay, dumpState, frameStats, frameStatsAfter, fillStats, renderFrames, verbose, bakeArt, desktopIcons, silent, wholeFrames,
};
// Runs only when the arguments parse without errors; a help request or a bad value such as
// "--frames abc" is answered by the library instead. Environment and AfterFrame have no option and
// stay null on this path.
root.SetAction(result => GameLauncher.Run(new LaunchOptions
{
    Headless = result.GetValue(headless),
    Frames = result.GetValue(frames),
    Seconds = result.GetValue(seconds),
    Scene = result.GetValue(scene),
    DataDir = result.GetValue(dataDir),
    ConfigFile = result.GetValue(config),
    Seed = result.GetValue(seed),
    ScreenshotTourDir = result.GetValue(tour),
    ReplayFile = result.GetValue(replay),
    DumpState = result.GetValue(dumpState),
    FrameStats = result.GetValue(frameStats),
    FrameStatsAfterSeconds = result.GetValue(frameStatsAfter),
    FillStats = result.GetValue(fillStats),
    RenderFrames = result.GetValue(renderFrames),
    Verbose = result.GetValue(verbose),
    BakeArtDir = result.GetValue(bakeArt),
    DesktopIconsDir = result.GetValue(desktopIcons),
    Silent = result.GetValue(silent),
    WholeFrames = result.GetValue(wholeFrames),
}));
return root.Parse(args).Invoke();
