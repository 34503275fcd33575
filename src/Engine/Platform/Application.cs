using System.Net.NetworkInformation;
using System.Reflection;

namespace Engine;

/// <summary>Facts about the running application, where it keeps its data, and the request to stop.</summary>
public static class Application
{
    private const int DefaultFrameRate = 60;

    // Neutral until the executable names the product, so a program that forgets to is noticed (its data lands in "Application").
    private const string UnnamedProduct = "Application";

    private static string _productName = UnnamedProduct;
    private static string _companyName = "";
    private static string _identifier = "";
    private static string? _persistentDataPath;
    private static NetworkReachability? _reachabilityOverride;
    private static NetworkReachability _reachabilitySeen;
    private static long _reachabilityCheckedAt = long.MinValue;

    /// <summary>The product's name, which also names the default data folder; "Application" until <see cref="SetProduct"/>.</summary>
    public static string productName => _productName;

    /// <summary>The maker's name; empty until <see cref="SetProduct"/>.</summary>
    public static string companyName => _companyName;

    /// <summary>The application's reverse-DNS identifier, the same on every platform; empty until <see cref="SetProduct"/>.</summary>
    public static string identifier => _identifier;

    /// <summary>
    /// Names the product. The executable calls it first, before anything touches the data folder: unless a data folder
    /// was set, the folder (and so the saves, preferences and log) is named after the product.
    /// </summary>
    public static void SetProduct(string productName, string companyName, string identifier)
    {
        if (string.IsNullOrWhiteSpace(productName) || productName.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || productName is "." or "..")
            throw new ArgumentException($"'{productName}' cannot name a product: it names the data folder.", nameof(productName));
        ArgumentNullException.ThrowIfNull(companyName);
        ArgumentNullException.ThrowIfNull(identifier);
        bool folderMoves = _persistentDataPath is null && productName != _productName;
        _productName = productName;
        _companyName = companyName;
        _identifier = identifier;
        if (folderMoves) Preferences.Reload();
    }

    /// <summary>The version of the running program, from its assembly (without build metadata).</summary>
    public static string version
    {
        get
        {
            var assembly = Assembly.GetEntryAssembly() ?? typeof(Application).Assembly;
            return VersionOf(assembly);
        }
    }

    /// <summary>The engine library's version.</summary>
    public static string engineVersion => VersionOf(typeof(Application).Assembly);

    /// <summary>An id that differs between two builds of the program (the entry module's build id).</summary>
    public static string buildGUID => (Assembly.GetEntryAssembly() ?? typeof(Application).Assembly).ManifestModule.ModuleVersionId.ToString("N");

    /// <summary>The operating system detected at run time.</summary>
    public static RuntimePlatform platform =>
        OperatingSystem.IsAndroid() ? RuntimePlatform.Android
        : OperatingSystem.IsIOS() ? RuntimePlatform.IOS
        : OperatingSystem.IsWindows() ? RuntimePlatform.Windows
        : OperatingSystem.IsMacOS() ? RuntimePlatform.MacOS
        : OperatingSystem.IsLinux() ? RuntimePlatform.Linux
        : RuntimePlatform.Unknown;

    /// <summary>True on phones and tablets.</summary>
    public static bool isMobilePlatform => platform is RuntimePlatform.Android or RuntimePlatform.IOS;

    /// <summary>Frames per second the desktop window aims at; 0 or less means as fast as it can.</summary>
    public static int targetFrameRate { get; set; } = DefaultFrameRate;

    /// <summary>
    /// Whether a window whose interface has stood still may draw the scene behind it at a low rate (a menu over a
    /// turning decoration). Off while the scene itself is the point, as when things walk across it.
    /// </summary>
    public static bool calmWhenStill { get; set; } = true;

    /// <summary>Whether the internet can be reached, from the operating system's network state (checked at most once a second).</summary>
    public static NetworkReachability internetReachability
    {
        get
        {
            if (_reachabilityOverride is { } forced) return forced;
            long now = Environment.TickCount64;
            if (now - _reachabilityCheckedAt >= 1000)
            {
                _reachabilitySeen = DetectReachability();
                _reachabilityCheckedAt = now;
            }
            return _reachabilitySeen;
        }
    }

    /// <summary>Replaces the operating system's answer (tests, offline rehearsal); none goes back to asking the system.</summary>
    public static void SetInternetReachability(NetworkReachability? value) => _reachabilityOverride = value;

    /// <summary>True while the application has the input focus; true until the platform says otherwise.</summary>
    public static bool isFocused { get; private set; } = true;

    /// <summary>Raised with the new state when the application gains or loses the focus (back from the background, say).</summary>
    public static event Action<bool>? focusChanged;

    /// <summary>The platform reports the focus every frame; only a change is passed on.</summary>
    public static void SetFocused(bool focused)
    {
        if (focused == isFocused) return;
        isFocused = focused;
        focusChanged?.Invoke(focused);
    }

    /// <summary>True once <see cref="Quit"/> was called; the desktop loop stops at the end of that frame.</summary>
    public static bool QuitRequested { get; private set; }

    /// <summary>Asks the running loop to stop after the current frame.</summary>
    public static void Quit() => QuitRequested = true;

    /// <summary>
    /// The folder for save files, preferences and logs: the product's folder in the platform's data folder (<see cref="DataFolder"/>) unless set
    /// (the app's --data-dir). Nothing creates it until something is written there. Setting it makes the preferences
    /// read from the new place.
    /// </summary>
    public static string persistentDataPath
    {
        get => _persistentDataPath ?? DefaultDataPath();
        set
        {
            var full = Path.GetFullPath(value);
            if (full == _persistentDataPath) return;
            _persistentDataPath = full;
            Preferences.Reload();
        }
    }

    internal static void Reset()
    {
        targetFrameRate = DefaultFrameRate;
        calmWhenStill = true;
        QuitRequested = false;
        _reachabilityOverride = null;
        isFocused = true;
        focusChanged = null;
    }

    private static string VersionOf(Assembly assembly)
    {
        var informational = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        var text = informational ?? assembly.GetName().Version?.ToString(3) ?? "0.0.0";
        int plus = text.IndexOf('+');
        return plus >= 0 ? text[..plus] : text;
    }

    private static string DefaultDataPath()
        => DataFolder.For(_productName, Environment.GetEnvironmentVariable, AppContext.BaseDirectory, out _);

    /// <summary>Why the default data folder is not the user's own (there is no home folder), or none when it is.</summary>
    public static string? dataFolderProblem
    {
        get
        {
            if (_persistentDataPath is not null) return null;
            DataFolder.For(_productName, Environment.GetEnvironmentVariable, AppContext.BaseDirectory, out var problem);
            return problem;
        }
    }

    private static NetworkReachability DetectReachability()
    {
        try
        {
            if (!NetworkInterface.GetIsNetworkAvailable()) return NetworkReachability.NotReachable;
            bool carrier = false;
            foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (nic.OperationalStatus != OperationalStatus.Up) continue;
                switch (nic.NetworkInterfaceType)
                {
                    case NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel:
                        continue;
                    case NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2 or NetworkInterfaceType.Ppp:
                        carrier = true;
                        continue;
                    default:
                        return NetworkReachability.ViaLocalAreaNetwork;
                }
            }
            return carrier ? NetworkReachability.ViaCarrierDataNetwork : NetworkReachability.NotReachable;
        }
        catch (Exception e) when (e is NetworkInformationException or PlatformNotSupportedException)
        {
            return NetworkReachability.NotReachable;
        }
    }
}
