namespace ZendoTools.Nadir;

/// <summary>A text that is never shown: its text form is a mask; only <see cref="Reveal"/> gives the value, for the code that must use it.</summary>
public sealed class Secret
{
    public const string Mask = "********";

    private readonly string? _value;

    public Secret(string? value) => _value = string.IsNullOrEmpty(value) ? null : value;

    public static readonly Secret None = new(null);

    public bool IsSet => _value is not null;

    /// <summary>The value itself; never log or display it.</summary>
    public string? Reveal() => _value;

    public override string ToString() => IsSet ? Mask : "";
}
