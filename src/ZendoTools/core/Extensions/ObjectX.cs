using Engine;

namespace ZendoTools.Core.Extensions;

/// <summary>Destruction helpers.</summary>
public static class ObjectX
{
    /// <summary>Requests destruction at the end of the frame (whatever <paramref name="forceImmediate"/> says) and returns none, for <c>x = SafeDestroy(x)</c>.</summary>
    public static T? SafeDestroy<T>(T? obj, bool forceImmediate = false) where T : EngineObject
    {
        EngineObject.Destroy(obj);
        return null;
    }
}
