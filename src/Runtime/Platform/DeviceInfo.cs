namespace Runtime.Platform;

/// <summary>Facts about the device the app runs on.</summary>
public static class DeviceInfo
{
    private static string? s_UniqueIdentifier;

    /// <summary>A stable per-machine identifier (the OS machine id where there is one).</summary>
    public static string UniqueIdentifier
    {
        get => s_UniqueIdentifier ??= ReadMachineId();
        set => s_UniqueIdentifier = value;
    }

    private static string ReadMachineId()
    {
        foreach (string path in new[] { "/etc/machine-id", "/var/lib/dbus/machine-id" })
        {
            try
            {
                if (File.Exists(path))
                {
                    string id = File.ReadAllText(path).Trim();
                    if (id.Length > 0)
                        return id;
                }
            }
            catch (IOException)
            {
            }
            catch (UnauthorizedAccessException)
            {
            }
        }
        return Environment.MachineName + "-" + Environment.UserName;
    }
}
