/*
 * Supplies the memory size and model name that DeviceProfile reports for the real machine. Each
 * comes from a Linux system file when TryReadText can read it, otherwise from a runtime figure or
 * a fixed name. Nothing is cached here.
 */
using System.Globalization;

namespace PonySalon.Engine.Platform;

/// <summary>Reads the real machine's memory size and model name, with safe fallbacks.</summary>
internal static class HostMachine
{
    private const string MemInfoPath = "/proc/meminfo";
    private const string ModelPath = "/sys/devices/virtual/dmi/id/product_name";
    private const string UnknownModel = "PC";

    public static int MemoryMegabytes()
    {
        var fromProc = File.Exists(MemInfoPath) ? TryReadText(MemInfoPath) : null;
        // Covers a missing, unreadable or unparsable file; the collector's figure can be below
        // physical RAM, for example under a container limit.
        return (fromProc is null ? null : ParseMemTotalMegabytes(fromProc))
            ?? (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
    }

    /// <summary>The "MemTotal: N kB" line of /proc/meminfo, in MB; null when it is not there.</summary>
    public static int? ParseMemTotalMegabytes(string memInfo)
    {
        foreach (var line in memInfo.AsSpan().EnumerateLines())
        {
            if (!line.StartsWith("MemTotal:", StringComparison.Ordinal))
            {
                continue;
            }
            var rest = line["MemTotal:".Length..].Trim();
            var space = rest.IndexOf(' ');
            var number = space < 0 ? rest : rest[..space];
            var unit = space < 0 ? "" : rest[(space + 1)..].Trim();
            // Only plain digits in kB count: "MemTotal: 16384000 kB" gives 16384000 / 1024 =
            // 16000, while a sign or missing unit gives null.
            if (unit.Equals("kB", StringComparison.Ordinal)
                && long.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out var kilobytes))
            {
                return (int)(kilobytes / 1024);
            }
            return null;
        }
        return null;
    }

    public static string Model()
    {
        var name = File.Exists(ModelPath) ? TryReadText(ModelPath)?.Trim() : null;
        // A blank file trims to empty, so it needs the fallback as much as null does.
        return string.IsNullOrEmpty(name) ? UnknownModel : name;
    }

    private static string? TryReadText(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A file that exists can still deny access or vanish before the read.
            return null;
        }
    }
}
