using System.Globalization;
using System.Text.Json;
using Engine;

namespace ZendoTools.Nadir;

/// <summary>
/// The console's mail configuration: the mail server, the sending account and the report's receiver. Each value comes
/// from its environment variable (QUIVER_NADIR_SERVER, QUIVER_NADIR_PORT, QUIVER_NADIR_ADDRESS, QUIVER_NADIR_PASSWORD,
/// QUIVER_NADIR_RECEIVER), else from the same key without the prefix ("server", "port", "address", "password", "receiver")
/// of the file nadir-settings.json in the persistent data folder. Nothing has a built-in value but the port, 587.
/// </summary>
public sealed class NadirSettings
{
    public const string ServerVariable = "QUIVER_NADIR_SERVER";
    public const string PortVariable = "QUIVER_NADIR_PORT";
    public const string AddressVariable = "QUIVER_NADIR_ADDRESS";
    public const string PasswordVariable = "QUIVER_NADIR_PASSWORD";
    public const string ReceiverVariable = "QUIVER_NADIR_RECEIVER";
    public const string FileName = "nadir-settings.json";

    /// <summary>The submission port, where the server must offer STARTTLS.</summary>
    public const int DefaultPort = 587;

    private static NadirSettings? _current;

    private NadirSettings(string? server, int port, string? adress, Secret password, string? receiver)
    {
        this.server = server;
        this.port = port;
        this.adress = adress;
        this.password = password;
        this.receiver = receiver;
    }

    /// <summary>Host name of the mail server; none when not configured.</summary>
    public readonly string? server;

    public readonly int port;

    /// <summary>The sender and login name; none when not configured.</summary>
    public readonly string? adress;

    public readonly Secret password;

    /// <summary>Who receives log reports; none when not configured.</summary>
    public readonly string? receiver;

    /// <summary>The settings, read once on first use.</summary>
    public static NadirSettings Current => _current ??= Read();

    /// <summary>Forgets the settings so the next use reads them again (after the data folder or the environment changed).</summary>
    public static void Reload() => _current = null;

    /// <summary>The settings file's full path in the current data folder.</summary>
    public static string FilePath => Path.Combine(Application.persistentDataPath, FileName);

    public override string ToString()
        => $"NadirSettings(server: {server ?? "none"}:{port}, adress: {adress ?? "none"}, password: {(password.IsSet ? Secret.Mask : "none")}, receiver: {receiver ?? "none"})";

    private static NadirSettings Read()
    {
        var file = ReadFile();
        string? Value(string variable, string key) => Variable(variable) ?? file.GetValueOrDefault(key);
        var portText = Value(PortVariable, "port");
        int port = DefaultPort;
        if (portText is not null && !(int.TryParse(portText, NumberStyles.None, CultureInfo.InvariantCulture, out port) && port is > 0 and <= 65535))
        {
            Log.Warning($"Console settings: the mail port '{portText}' is not a port number; {DefaultPort} is used.");
            port = DefaultPort;
        }
        return new NadirSettings(Value(ServerVariable, "server"), port, Value(AddressVariable, "address"),
            new Secret(Value(PasswordVariable, "password")), Value(ReceiverVariable, "receiver"));
    }

    private static string? Variable(string name) => Environment.GetEnvironmentVariable(name) is { Length: > 0 } value ? value : null;

    /// <summary>Far above any settings file; a bigger one is not one.</summary>
    private const long MaxLength = 64 * 1024;

    private const UnixFileMode OpenToOthers = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
                                              | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;

    // Only a build that keeps the console reads the file: a player's build has no use for a mail password.
    // Values may be written as text or, for the port, as a number; empty texts count as missing.
    private static Dictionary<string, string> ReadFile()
    {
        var values = new Dictionary<string, string>();
        if (!ConsoleBuild.KeepsConsole) return values;
        var path = FilePath;
        var file = DataFile.TryReadAll(path, MaxLength, out var bytes, out var permissions);
        if (file.Status == FileReadStatus.Missing) return values;
        if (file.Status == FileReadStatus.Refused)
        {
            Log.Warning($"Console settings file {path} is refused ({file.Reason}) and was ignored.");
            return values;
        }
        try
        {
            using var document = JsonDocument.Parse(bytes);
            if (document.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException();
            foreach (var property in document.RootElement.EnumerateObject())
            {
                var text = property.Value.ValueKind switch
                {
                    JsonValueKind.String => property.Value.GetString(),
                    JsonValueKind.Number => property.Value.GetRawText(),
                    _ => null,
                };
                if (!string.IsNullOrEmpty(text)) values[property.Name] = text;
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // The file's content is never quoted: it holds a password.
            Log.Warning($"Console settings file {path} is unreadable and was ignored.");
            return new Dictionary<string, string>();
        }
        // As ssh does with a private key that others can read: say so, and do not use the secret it holds.
        if ((permissions & OpenToOthers) != 0 && values.Remove("password"))
            Log.Warning($"Console settings file {path} can be read or changed by other users (mode {Octal(permissions)}); "
                        + $"its password is not used. Make it yours alone: chmod 600 {path}");
        return values;
    }

    private static string Octal(UnixFileMode mode) => Convert.ToString((int)mode & 0xFFF, 8).PadLeft(4, '0');
}
