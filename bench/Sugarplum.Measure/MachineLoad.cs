using System.Globalization;

namespace Sugarplum.Measure;

/// <summary>How busy the machine is: the run queue's one-minute average, as uptime prints it.</summary>
internal static class MachineLoad
{
    public static double OneMinute()
    {
        // Only Linux keeps it in a file; elsewhere the table shows no load rather than a wrong one.
        if (!File.Exists("/proc/loadavg"))
            return double.NaN;
        var first = File.ReadAllText("/proc/loadavg").Split(' ')[0];
        return double.Parse(first, CultureInfo.InvariantCulture);
    }
}
