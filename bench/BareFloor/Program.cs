using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

// Opens a 1280 x 720 window (shown), draws one full-screen picture a frame as fast as it can for the frames asked
// (600 by default), and prints the frame times in the game's own --frame-stats form.
var frames = args.Length > 1 && args[0] == "--frames" ? int.Parse(args[1], CultureInfo.InvariantCulture) : 600;

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
// Shown, as the game's window is: a hidden window skips putting each frame on the screen.
Raylib.InitWindow(1280, 720, "drawing floor");
var picture = Picture(1280, 720);
var times = new double[frames];
var clock = Stopwatch.StartNew();
var last = clock.Elapsed.TotalMilliseconds;
for (var i = 0; i < frames && !Raylib.WindowShouldClose(); i++)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.Black);
    Raylib.DrawTexture(picture, 0, 0, Color.White);
    Raylib.EndDrawing();
    var now = clock.Elapsed.TotalMilliseconds;
    times[i] = now - last;
    last = now;
}
Raylib.UnloadTexture(picture);
Raylib.CloseWindow();

Array.Sort(times);
double Percentile(double p) => times[Math.Clamp((int)Math.Ceiling(p / 100.0 * times.Length) - 1, 0, times.Length - 1)];
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"Frame stats: {times.Length} frames, p50 {Percentile(50):F2} ms, p95 {Percentile(95):F2} ms, p99 {Percentile(99):F2} ms"));

// A soft gradient, every pixel different, so nothing about the picture is cheaper than art.
static Texture2D Picture(int width, int height)
{
    var image = Raylib.GenImageGradientLinear(width, height, 45, new Color(255, 190, 220, 255), new Color(150, 200, 255, 255));
    var texture = Raylib.LoadTextureFromImage(image);
    Raylib.UnloadImage(image);
    return texture;
}
