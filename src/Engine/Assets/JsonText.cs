using System.Text.Json;

namespace Engine;

/// <summary>Short descriptions of JSON values and types for load error messages.</summary>
internal static class JsonText
{
    private const int MaxShown = 40;

    /// <summary>The value as written in the file, cut short when long.</summary>
    public static string Show(JsonElement value)
    {
        var raw = value.GetRawText();
        raw = string.Join(' ', raw.Split(new[] { '\r', '\n', '\t' }, StringSplitOptions.RemoveEmptyEntries).Select(p => p.Trim()));
        return raw.Length <= MaxShown ? raw : raw[..(MaxShown - 3)] + "...";
    }

    /// <summary>A type's name as a programmer writes it: List&lt;Card&gt;, Card[], int?.</summary>
    public static string TypeName(Type type)
    {
        if (type.IsArray) return TypeName(type.GetElementType()!) + "[]";
        var underlying = Nullable.GetUnderlyingType(type);
        if (underlying is not null) return TypeName(underlying) + "?";
        if (!type.IsGenericType) return type.Name;
        var name = type.Name;
        int tick = name.IndexOf('`');
        if (tick >= 0) name = name[..tick];
        return $"{name}<{string.Join(", ", type.GetGenericArguments().Select(TypeName))}>";
    }
}
