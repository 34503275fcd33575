using System.Text.Json;
using Engine;

namespace ZendoTools.Nadir;

/// <summary>
/// The console's mail account, from configuration: the environment variables QUIVER_NADIR_ADDRESS and QUIVER_NADIR_PASSWORD,
/// else the keys "address" and "password" of the file nadir-settings.json in the persistent data folder.
/// </summary>
public sealed class NadirSettings
{
    public const string AddressVariable = "QUIVER_NADIR_ADDRESS";
    public const string PasswordVariable = "QUIVER_NADIR_PASSWORD";
    public const string FileName = "nadir-settings.json";

    private static NadirSettings? _current;

    private NadirSettings(string? adress, Secret password)
    {
        this.adress = adress;
        this.password = password;
    }

    /// <summary>The sender and login name; none when not configured.</summary>
    public readonly string? adress;

    public readonly Secret password;

    /// <summary>The settings, read once on first use.</summary>
    public static NadirSettings Current => _current ??= Read();

    /// <summary>Forgets the settings so the next use reads them again (after the data folder or the environment changed).</summary>
    public static void Reload() => _current = null;

    public override string ToString() => $"NadirSettings(adress: {adress ?? "none"}, password: {(password.IsSet ? Secret.Mask : "none")})";

    private static NadirSettings Read()
    {
        var fromFile = ReadFile();
        var adress = Variable(AddressVariable) ?? fromFile.GetValueOrDefault("address");
        var password = Variable(PasswordVariable) ?? fromFile.GetValueOrDefault("password");
        return new NadirSettings(adress, new Secret(password));
    }

    private static string? Variable(string name) => Environment.GetEnvironmentVariable(name) is { Length: > 0 } value ? value : null;

    private static Dictionary<string, string> ReadFile()
    {
        var path = Path.Combine(Application.persistentDataPath, FileName);
        if (!File.Exists(path)) return new Dictionary<string, string>();
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path)) ?? new Dictionary<string, string>();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            // The file's content is never quoted: it holds a password.
            Log.Warning($"Console settings file {path} is unreadable and was ignored.");
            return new Dictionary<string, string>();
        }
    }
}
