using System.Diagnostics;

namespace PonySalon.Tests;

/// <summary>
/// The release as a parent gets it: published once (slow, so one test does it all), started headless from
/// its single program file, then installed into a prefix and uninstalled again by the scripts.
/// </summary>
public sealed class ReleaseTests : IDisposable
{
    private const long MaxReleaseBytes = 80L * 1024 * 1024;
    private static readonly string Repository = FindRepository();
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ponysalon-release-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void The_published_single_file_runs_headless_and_installs_and_uninstalls_as_a_desktop_program()
    {
        var release = Path.Combine(folder, "release");
        Run("dotnet", ["publish", Path.Combine(Repository, "src", "PonySalon"), "-c", "Release", "-r", "linux-x64", "-o", release]);

        var files = Directory.GetFiles(release, "*", SearchOption.AllDirectories);
        Assert.InRange(files.Sum(f => new FileInfo(f).Length), 1, MaxReleaseBytes);
        // One program file: the runtime and the game's assemblies are inside it.
        Assert.DoesNotContain(files, f => f.EndsWith(".dll", StringComparison.Ordinal));
        Assert.True(File.Exists(Path.Combine(release, "PonySalon")));
        Assert.NotEmpty(Directory.GetFiles(Path.Combine(release, "baked-art")));

        var data = Path.Combine(folder, "data");
        var output = Run(Path.Combine(release, "PonySalon"), ["--headless", "--frame-stats", "--data-dir", data]);
        Assert.Contains("Frame stats: 600 frames", output, StringComparison.Ordinal);
        Assert.Contains("Scene loaded: 01 Privacy", output, StringComparison.Ordinal);
        // The scenes' art came from the compressed baked art: nothing was drawn into the player's cache.
        var sprites = Path.Combine(data, "cache", "sprites");
        Assert.True(!Directory.Exists(sprites) || Directory.GetFiles(sprites).Length == 0);

        // A prefix with characters a menu entry must escape.
        var prefix = Path.Combine(folder, "a home", "it's $HOME \"100%\"");
        var environment = new Dictionary<string, string> { ["PONYSALON_RELEASE"] = release };
        Run("bash", [Path.Combine(Repository, "scripts", "install.sh"), prefix], environment);

        var entry = Path.Combine(prefix, "share", "applications", "ponysalon.desktop");
        var lines = File.ReadAllLines(entry);
        if (Which("desktop-file-validate") is { } validate)
        {
            Run(validate, [entry]);
        }
        var program = ExecProgram(lines.Single(l => l.StartsWith("Exec=", StringComparison.Ordinal)));
        Assert.Equal(Path.Combine(prefix, "lib", "ponysalon", "PonySalon"), program);
        Assert.Contains("Icon=ponysalon", lines);
        foreach (var size in new[] { 16, 32, 48, 128, 256 })
        {
            Assert.True(File.Exists(Path.Combine(prefix, "share", "icons", "hicolor", $"{size}x{size}", "apps", "ponysalon.png")), $"{size} px icon");
        }
        Assert.True(File.Exists(Path.Combine(prefix, "share", "icons", "hicolor", "scalable", "apps", "ponysalon.svg")));
        // The installed program finds its data wherever it was put.
        Assert.Contains("Scene loaded: 00 Splash", Run(program, ["--headless", "--frames", "30", "--data-dir", data]), StringComparison.Ordinal);

        // Something of the user's own in a folder the install also uses stays; everything of the install goes.
        var applications = Path.GetDirectoryName(entry)!;
        var own = Path.Combine(applications, "someone-else.desktop");
        File.WriteAllText(own, "[Desktop Entry]\n");
        Run("bash", [Path.Combine(Repository, "scripts", "uninstall.sh"), prefix]);

        Assert.Equal([own], Directory.GetFileSystemEntries(prefix, "*", SearchOption.AllDirectories)
            .Where(File.Exists));
        var fresh = Path.Combine(folder, "fresh");
        Run("bash", [Path.Combine(Repository, "scripts", "install.sh"), Path.Combine(fresh, "prefix")], environment);
        Run("bash", [Path.Combine(Repository, "scripts", "uninstall.sh"), Path.Combine(fresh, "prefix")]);
        Assert.False(Directory.Exists(fresh), "the install made the prefix, so its uninstall takes it away");
    }

    /// <summary>The program an Exec line starts, unquoted and unescaped as a desktop reads it.</summary>
    private static string ExecProgram(string line)
    {
        var value = line["Exec=".Length..];
        // The file's own escapes first (a doubled backslash), then the quoting of the command line.
        value = value.Replace(@"\\", "\u0001", StringComparison.Ordinal).Replace("%%", "%", StringComparison.Ordinal);
        Assert.StartsWith("\"", value, StringComparison.Ordinal);
        Assert.EndsWith("\"", value, StringComparison.Ordinal);
        var quoted = value[1..^1];
        var unescaped = new System.Text.StringBuilder();
        for (var i = 0; i < quoted.Length; i++)
        {
            if (quoted[i] == '\u0001' && i + 1 < quoted.Length)
            {
                i++;
                unescaped.Append(quoted[i] == '\u0001' ? '\\' : quoted[i]);
                continue;
            }
            Assert.NotEqual('"', quoted[i]);
            unescaped.Append(quoted[i]);
        }
        return unescaped.ToString();
    }

    private static string Run(string file, string[] arguments, Dictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo(file)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        // The test runner's own build settings must not steer the build or the program it starts.
        foreach (var name in start.Environment.Keys.Where(k => k.StartsWith("MSBUILD", StringComparison.OrdinalIgnoreCase) || k == "DOTNET_HOST_PATH").ToList())
        {
            start.Environment.Remove(name);
        }
        foreach (var (name, value) in environment ?? [])
        {
            start.Environment[name] = value;
        }
        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var all = output + error.Result;
        Assert.True(process.ExitCode == 0, $"{file} {string.Join(' ', arguments)} exited with {process.ExitCode}:\n{all}");
        return all;
    }

    private static string? Which(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, program))
            .FirstOrDefault(File.Exists);

    private static string FindRepository()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "scripts", "install.sh")))
            {
                return dir.FullName;
            }
        }
        throw new InvalidOperationException("no checkout above " + AppContext.BaseDirectory);
    }

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
