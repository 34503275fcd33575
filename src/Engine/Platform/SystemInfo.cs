namespace Engine;

/// <summary>Facts about the device the program runs on.</summary>
public static class SystemInfo
{
    private const string DeviceIdKey = "Engine.DeviceUniqueIdentifier";

    /// <summary>A GUID ("D" form, 36 characters) made on first use and kept in the preferences of the data folder.</summary>
    public static string deviceUniqueIdentifier
    {
        get
        {
            var stored = Preferences.GetString(DeviceIdKey);
            if (Guid.TryParseExact(stored, "D", out _)) return stored;
            var made = Guid.NewGuid().ToString("D");
            Preferences.SetString(DeviceIdKey, made);
            Preferences.Save();
            return made;
        }
    }

    /// <summary>The operating system's name and version, as the runtime describes it.</summary>
    public static string operatingSystem => System.Runtime.InteropServices.RuntimeInformation.OSDescription;

    public static string deviceName => Environment.MachineName;
}
