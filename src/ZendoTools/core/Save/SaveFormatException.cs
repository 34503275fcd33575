namespace ZendoTools.Core.Save;

/// <summary>A file's value that does not fit the record: the message starts with the field's path ("currentDeck[2]: ...").</summary>
internal sealed class SaveFormatException : Exception
{
    public SaveFormatException(string fieldPath, string problem)
        : base(fieldPath.Length > 0 ? $"{fieldPath}: {problem}" : problem)
    {
    }
}
