namespace ZendoTools.Core.Save;

/// <summary>The two file forms of the serializer; declared for callers, no operation consults it.</summary>
public enum SaveFormat
{
    Json = 0,
    Binary = 1,
}
