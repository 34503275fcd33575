using System.Numerics;

namespace Engine;

/// <summary>A group whose view is the weighted mix of its members' views.</summary>
public sealed class MixingGroup : VirtualCameraGroup
{
    private readonly List<float> _weights = new();

    /// <summary>The weight of the member at <paramref name="index"/> (in hierarchy order); 1 until set.</summary>
    public float GetWeight(int index) => index < _weights.Count ? _weights[index] : 1f;

    /// <summary>Sets the weight of the member at <paramref name="index"/>; negative weights count as 0.</summary>
    public void SetWeight(int index, float weight)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        while (_weights.Count <= index) _weights.Add(1f);
        _weights[index] = Math.Max(weight, 0f);
    }

    protected override CameraState MembersState()
    {
        var first = Members[0].State;
        Vector3 position = Vector3.Zero;
        Quaternion rotation = first.Rotation;
        float fieldOfView = 0f, total = 0f;
        for (int i = 0; i < Members.Count; i++)
        {
            float weight = GetWeight(i);
            if (weight <= 0f) continue;
            var state = i == 0 ? first : Members[i].State;
            total += weight;
            position += state.Position * weight;
            fieldOfView += state.FieldOfView * weight;
            // Each rotation pulls the mix by its share of the weight seen so far.
            rotation = total == weight ? state.Rotation : Quaternion.Slerp(rotation, state.Rotation, weight / total);
        }
        return total <= 0f ? first : new CameraState(position / total, Quaternion.Normalize(rotation), fieldOfView / total);
    }
}
