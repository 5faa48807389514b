/*
 * Finds the folder of the JavaScript check and works out, once per run, whether the check can run
 * there; SdkFactAttribute turns the reason into a skip.
 */
using System.Diagnostics;

namespace Sugarplum.Services.Tests.Interop;

/// <summary>The folder of the JavaScript interoperability check, with its packages installed by "npm ci" from the lock file.</summary>
internal static class SdkFolder
{
    /// <summary>
    /// Must stay above Missing: static initializers run in textual order, and WhyMissing reads
    /// Path.
    /// </summary>
    public static string? Path { get; } = Find();

    /// <summary>Why the check cannot run here, or null when it can.</summary>
    public static string? Missing { get; } = WhyMissing();

    private static string? Find()
    {
        // Climbs from the test binaries' folder to the root. A folder counts only if it holds both
        // the solution file and the check's folder.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var candidate = System.IO.Path.Combine(folder.FullName, "tests", "Sugarplum.Services.Tests", "Interop", "js");
            if (File.Exists(System.IO.Path.Combine(folder.FullName, "Sugarplum.slnx")) && Directory.Exists(candidate))
                return candidate;
        }
        return null;
    }

    private static string? WhyMissing()
    {
        if (Path is null)
            return "The JavaScript check's folder is not beside these tests";
        if (!Directory.Exists(System.IO.Path.Combine(Path, "node_modules", "firebase")))
            return $"The platform's JavaScript SDK is not installed: run npm ci in {Path} (.ci/run does)";
        try
        {
            // Starting a program that cannot be found throws Win32Exception, which is caught
            // below; a node that starts but fails is told by its exit code.
            using var node = Process.Start(new ProcessStartInfo("node", "--version") { RedirectStandardOutput = true, UseShellExecute = false })!;
            node.WaitForExit();
            return node.ExitCode == 0 ? null : "node does not run";
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return "Node.js is not installed (Debian: apt-get install nodejs npm)";
        }
    }
}
