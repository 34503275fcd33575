namespace Engine;

/// <summary>Raised when a content folder holds problems; carries every problem found, and nothing was registered.</summary>
public sealed class AssetLoadException : Exception
{
    public AssetLoadException(IReadOnlyList<string> errors)
        : base(Describe(errors)) => Errors = errors;

    /// <summary>One message per problem, "file: Asset.field: problem", in file order.</summary>
    public IReadOnlyList<string> Errors { get; }

    private static string Describe(IReadOnlyList<string> errors)
        => $"{errors.Count} problem{(errors.Count == 1 ? "" : "s")} in the content:{Environment.NewLine}{string.Join(Environment.NewLine, errors)}";
}
