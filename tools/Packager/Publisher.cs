/*
 * Runs the dotnet command as a child process, waits for it and returns the output folder only when
 * the exit code is zero.
 */
using System.Diagnostics;

namespace LastLine.Packager;

/// <summary>
/// Runs <c>dotnet publish</c> of the desktop project for one system, self-contained, with the release
/// settings of src/Desktop/LastLine.Desktop.csproj (trimmed framework, ready-to-run code).
/// </summary>
public static class Publisher
{
    public static string Publish(string repositoryRoot, ReleaseTarget target, string outputFolder)
    {
        // Leftovers from an earlier publish could otherwise end up in the new archive.
        if (Directory.Exists(outputFolder))
        {
            Directory.Delete(outputFolder, recursive: true);
        }

        // Output isn't redirected, so dotnet's own errors reach the console; the exception carries
        // just the exit code. The relative project path below depends on this working directory.
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, WorkingDirectory = repositoryRoot };
        foreach (var arg in new[]
        {
            "publish", Path.Combine("src", "Desktop", "LastLine.Desktop.csproj"),
            "-c", "Release", "-r", target.Rid, "-p:LastLineRelease=true", "-o", outputFolder, "--nologo", "-v", "quiet",
        })
        {
            // ArgumentList quotes each item itself, so paths with spaces stay whole.
            info.ArgumentList.Add(arg);
        }

        using var process = Process.Start(info) ?? throw new InvalidOperationException("dotnet did not start.");
        process.WaitForExit();
        return process.ExitCode == 0
            ? outputFolder
            : throw new InvalidOperationException($"dotnet publish for {target.Rid} failed with exit code {process.ExitCode}.");
    }
}
