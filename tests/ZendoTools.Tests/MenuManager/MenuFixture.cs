using Quiver.Testing;

namespace ZendoTools.Tests.Menus;

/// <summary>Menu settings and transitions written as asset files into a temporary folder, then loaded like the game's content.</summary>
public sealed class MenuFixture : ContentBatches
{
    public MenuFixture() : base("menus") { }

    /// <summary>Writes "name.json" whose fields are given as JSON text (<c>"_duration": 0.5</c>).</summary>
    public MenuFixture Raw(string type, string name, string fieldsJson = "")
    {
        WriteRaw(type, name, fieldsJson);
        return this;
    }

    /// <summary>Writes a file of asset text as it is.</summary>
    public MenuFixture Text(string fileName, string text)
    {
        Directory.CreateDirectory(BatchFolder);
        File.WriteAllText(Path.Combine(BatchFolder, fileName), text);
        return this;
    }

    /// <summary>The in and out fades every menu test starts with: 0.25 s, linear, 0 → 1 and 1 → 0.</summary>
    public MenuFixture DefaultFades()
        => Raw("Fade", "In").Raw("Fade", "Out", """ "_fromAlpha": 1, "_toAlpha": 0 """);
}
