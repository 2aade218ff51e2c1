/*
 * Scans the engine's source text on disk and compares the namespace declared in a file with the
 * folder it lies in. RepositoryRoot finds the checkout, Declared extracts the namespace, and
 * offenders are gathered so that one failure names them all.
 */
using System.Text.RegularExpressions;

namespace PonySalon.Engine.Tests;

/// <summary>The rule of src/PonySalon.Engine/README.md: a file is in PonySalon.Engine or in the namespace of its top folder.</summary>
public sealed partial class NamespaceRuleTests
{
    [Fact]
    public void Every_engine_file_is_in_the_engine_namespace_or_its_folders()
    {
        var root = Path.Combine(RepositoryRoot(), "src", "PonySalon.Engine");
        var files = Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(root, path).Replace('\\', '/'))
            .Where(path => !path.StartsWith("bin/", StringComparison.Ordinal) && !path.StartsWith("obj/", StringComparison.Ordinal))
            .ToList();

        var strays = new List<string>();
        foreach (var file in files)
        {
            // Files with no file-scoped namespace line are skipped.
            if (Declared().Match(File.ReadAllText(Path.Combine(root, file))) is not { Success: true } declared)
            {
                continue;
            }
            // Only the first folder counts: Audio/Mixing/A.cs may declare PonySalon.Engine or
            // PonySalon.Engine.Audio, but not PonySalon.Engine.Audio.Mixing. A file directly in
            // the root gets null and must use PonySalon.Engine.
            var top = file.Contains('/', StringComparison.Ordinal) ? file[..file.IndexOf('/', StringComparison.Ordinal)] : null;
            var name = declared.Groups[1].Value;
            if (name != "PonySalon.Engine" && name != "PonySalon.Engine." + top)
            {
                strays.Add($"{file}: {name}");
            }
        }

        // Guards against a wrong root, where an empty scan would find no strays and pass.
        Assert.True(files.Count > 100, $"only {files.Count} engine files found under {root}");
        Assert.True(strays.Count == 0, "outside the rule: " + string.Join(", ", strays));
    }

    /// <summary>
    /// Walks up from the test binaries until a folder holds the solution file, and throws if none
    /// does.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "PonySalon.slnx")))
            {
                return dir.FullName;
            }
        }
        throw new DirectoryNotFoundException("PonySalon.slnx not found above " + AppContext.BaseDirectory);
    }

    [GeneratedRegex(@"^namespace ([\w.]+);", RegexOptions.Multiline)]
    private static partial Regex Declared();
}
