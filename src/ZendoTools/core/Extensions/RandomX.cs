using System.Numerics;
using Engine;

namespace ZendoTools.Core.Extensions;

/// <summary>Random values beyond the list helpers.</summary>
public static class RandomX
{
    /// <summary>A rotation from Euler angles each uniform in −180..180 degrees.</summary>
    public static Quaternion RandomQuaternion()
    {
        return Rotation.Euler(RandomNumbers.Range(-180f, 180f), RandomNumbers.Range(-180f, 180f), RandomNumbers.Range(-180f, 180f));
    }
}
