using Engine;

namespace Engine.Tests.Platform;

/// <summary>The default data folder on Linux stays where saves have always been; without a home it is beside the program.</summary>
public sealed class DataFolderTests
{
    private static readonly string Home = Path.GetTempPath().TrimEnd('/');

    public static TheoryData<string?, string?, string, bool> Cases => new()
    {
        { "/xdg/data", Home, "/xdg/data/Quiver", false },
        { "/xdg/data", null, "/xdg/data/Quiver", false },
        { null, Home, Home + "/.local/share/Quiver", false },
        // A relative XDG folder is ignored, as the XDG rules say.
        { "relative/data", Home, Home + "/.local/share/Quiver", false },
        { null, null, "/opt/quiver/data", true },
        { null, "", "/opt/quiver/data", true },
        { null, "/no/such/home", "/opt/quiver/data", true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_data_folder_follows_XDG_then_HOME_then_lies_beside_the_program(string? xdg, string? home, string expected, bool warned)
    {
        if (!OperatingSystem.IsLinux()) return;
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        var folder = DataFolder.For("Quiver", name => environment.GetValueOrDefault(name), "/opt/quiver", out var problem);
        Assert.Equal(expected, folder);
        Assert.Equal(warned, problem is not null);
        if (warned) Assert.Contains("/opt/quiver/data", problem);
    }
}
