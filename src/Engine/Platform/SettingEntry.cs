namespace Engine;

/// <summary>
/// One line of the settings catalogue: a player's setting kept in the preferences, with its default, the values it may
/// take and the class that reads and writes it. Each owner lists its own; the game puts them together.
/// </summary>
public sealed record SettingEntry(string Key, string Default, string Range, string Owner);
