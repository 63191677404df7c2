using System.Globalization;

namespace Runtime.Platform;

/// <summary>Facts about the machine the app runs on.</summary>
internal static class MachineInfo
{
    private static readonly Lazy<int> s_memory = new(ReadSystemMemoryMB);

    public static int SystemMemoryMB => s_memory.Value;

    private static int ReadSystemMemoryMB()
    {
        // The runtime's own figure is capped by container limits; the kernel's total is the machine's.
        try
        {
            foreach (string line in File.ReadLines("/proc/meminfo"))
            {
                if (line.StartsWith("MemTotal:", StringComparison.Ordinal))
                {
                    string[] parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                    if (parts.Length >= 2 && long.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out long kilobytes))
                    {
                        return (int)(kilobytes / 1024);
                    }
                }
            }
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }

        return (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
    }
}
