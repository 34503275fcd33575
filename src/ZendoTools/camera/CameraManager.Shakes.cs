using System.Numerics;
using Engine;

namespace ZendoTools.CameraManager;

public partial class CameraManager
{
    // Shared by every manager, so shakes carry on across scene loads.
    private static readonly List<Shake> shakes = new();

    [NonSerialized] private Action? _applyShakesCache;

    private Action _applyShakes => _applyShakesCache ??= ApplyShakes;

    /// <summary>The running shakes, oldest first.</summary>
    public static IReadOnlyList<Shake> Shakes => shakes;

    /// <summary>Starts a copy of <paramref name="_shake"/> and returns it; stop the shake through that copy.</summary>
    public Shake ShakePlay(Shake _shake)
    {
        ArgumentNullException.ThrowIfNull(_shake);
        var copy = Instantiate(_shake);
        copy.Initialize();
        shakes.Add(copy);
        return copy;
    }

    /// <summary>
    /// Starts <paramref name="_shake"/> again in <paramref name="_finished"/>, a copy this call made of it before that has
    /// finished, or else in a new copy; such a copy is kept when it finishes, for the next call. A caller that plays the
    /// same shake again and again thus makes no new copy each time.
    /// </summary>
    public Shake ShakePlayAgain(Shake _shake, Shake? _finished)
    {
        ArgumentNullException.ThrowIfNull(_shake);
        if (_finished is not { keptWhenDone: true } copy || !EngineObject.IsAlive(copy) || shakes.Contains(copy) || !ReferenceEquals(copy.source, _shake))
        {
            copy = Instantiate(_shake);
            copy.keptWhenDone = true;
            copy.source = _shake;
        }
        else copy.CopySettingsOf(_shake);
        copy.Initialize();
        shakes.Add(copy);
        return copy;
    }

    /// <summary>Starts a looping shake; it runs until stopped.</summary>
    public Shake ShakePlay(Shake.SmoothTypes smooth, Shake.NoiseTypes noise, Vector3 moveExtent, Vector3 rotateExtent, float speed)
        => ShakePlay(Shake.Create(smooth, noise, moveExtent, rotateExtent, speed));

    /// <summary>Starts a shake that ends after <paramref name="duration"/> seconds.</summary>
    public Shake ShakePlay(Shake.SmoothTypes smooth, Shake.NoiseTypes noise, Vector3 moveExtent, Vector3 rotateExtent, float speed, float duration)
        => ShakePlay(Shake.Create(smooth, noise, moveExtent, rotateExtent, speed, duration));

    /// <summary>Stops every running shake (see <see cref="Shake.Stop"/>).</summary>
    public void ShakeStopAll(bool _immediate = false)
    {
        foreach (var shake in shakes) shake.Stop(_immediate);
    }

    // After the brain has placed the camera, the shakes (composed from the newest to the oldest) act in view space. The
    // engine's view space already looks along +Z as the camera's own axes do, so no mirroring comes between.
    private void ApplyShakes()
    {
        if (!EngineObject.IsAlive(camera)) return;
        var shaken = Matrix4x4.Identity;
        for (int i = shakes.Count - 1; i >= 0; i--)
        {
            var shake = shakes[i];
            shaken = shake.ComputeMatrix() * shaken;
            if (!shake.IsDone()) continue;
            shakes.RemoveAt(i);
            if (!shake.keptWhenDone) Destroy(shake);
            camera.ResetWorldToCameraMatrix();
        }
        if (shakes.Count == 0) return;
        camera.worldToCameraMatrix = transform.worldToLocalMatrix * shaken;
    }
}
