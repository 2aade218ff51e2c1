using System.Diagnostics;

namespace PonySalon.Engine.Tests.Storage;

/// <summary>
/// A small real file system of its own (tmpfs) that a test can fill to the last byte or remount
/// read-only. Mounting needs root; elsewhere the tests that use it are skipped.
/// </summary>
internal sealed class ScratchDisk : IDisposable
{
    private static readonly Lazy<string?> Missing = new(Probe);
    private readonly string filler;

    public ScratchDisk(int kilobytes = 512)
    {
        Folder = Directory.CreateTempSubdirectory("ponysalon-disk-").FullName;
        filler = Path.Combine(Folder, "filler");
        Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", Folder);
    }

    /// <summary>Why no scratch disk can be made here, or null when it can.</summary>
    public static string? Unavailable => Missing.Value;

    public string Folder { get; }

    /// <summary>Takes every free byte, so the next write that needs a new block fails with "no space left".</summary>
    public void Fill()
    {
        using var stream = new FileStream(filler, FileMode.Append, FileAccess.Write, FileShare.None, 1);
        var block = new byte[4096];
        try
        {
            for (var i = 0; i < 1 << 20; i++)
            {
                stream.Write(block);
            }
        }
        catch (IOException)
        {
            // Full: what we wanted.
        }
        // The last partial block as well.
        try
        {
            for (var i = 0; i < 4096; i++)
            {
                stream.WriteByte(0);
                stream.Flush();
            }
        }
        catch (IOException)
        {
        }
    }

    public void Free() => File.Delete(filler);

    public void MakeReadOnly() => Run("mount", "-o", "remount,ro", Folder);

    public void MakeWritable() => Run("mount", "-o", "remount,rw", Folder);

    public void Dispose()
    {
        Run("umount", "-l", Folder);
        Directory.Delete(Folder, recursive: true);
    }

    private static string? Probe()
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root")
        {
            return "mounting a scratch file system needs root on Linux";
        }
        try
        {
            using var disk = new ScratchDisk(64);
            return null;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return e.Message;
        }
    }

    private static void Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{program} {string.Join(' ', arguments)}: {errors.Trim()}");
        }
    }
}

/// <summary>A fact that needs a <see cref="ScratchDisk"/>.</summary>
public sealed class ScratchDiskFactAttribute : FactAttribute
{
    public ScratchDiskFactAttribute()
    {
        if (ScratchDisk.Unavailable is { } reason)
        {
            Skip = "No scratch file system: " + reason;
        }
    }
}
