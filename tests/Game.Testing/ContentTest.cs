using Engine;
using Quiver.Testing;

namespace Game.Tests.Content;

/// <summary>Base of the tests on the shipped content: a fresh world with the repository's content folder loaded.</summary>
public abstract class ContentTest : WorldTest
{
    /// <summary>The repository's content folder, found walking up from the test binaries.</summary>
    public static string ContentRoot { get; } = FindContentRoot();

    protected static GameContent LoadShipped() => GameContent.Load(ContentRoot);

    protected static IEnumerable<T> All<T>() where T : Asset => AssetDatabase.FindAll<T>();

    private static string FindContentRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, GameContent.AssetsFolder))) return candidate;
        }
        throw new DirectoryNotFoundException("The repository's content folder was not found above the test binaries.");
    }
}
