using System.Numerics;

namespace Engine;

/// <summary>
/// A perspective camera looking along its forward (+Z) axis. Screen points are pixels from the bottom-left corner;
/// their z is the distance in front of the camera in world units. The backend draws so that a world point
/// lands exactly on <see cref="WorldToScreenPoint"/>.
/// </summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> Enabled = new();

    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView { get; set; } = 60f;

    public float nearClipPlane { get; set; } = 0.3f;
    public float farClipPlane { get; set; } = 1000f;

    /// <summary>Viewport as fractions of the screen, (0,0,1,1) for the whole screen.</summary>
    public Rect rect { get; set; } = new(0, 0, 1, 1);

    /// <summary>Cameras draw in increasing depth order.</summary>
    public float depth { get; set; }

    public Color backgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f, 1f);

    /// <summary>Layers this camera draws, one bit per layer.</summary>
    public int cullingMask { get; set; } = -1;

    /// <summary>The enabled camera tagged "MainCamera" (the first one), else the first enabled camera.</summary>
    public static Camera? main
    {
        get
        {
            Camera? fallback = null;
            foreach (var camera in Enabled)
            {
                if (!camera.isActiveAndEnabled) continue;
                if (camera.tag == "MainCamera") return camera;
                fallback ??= camera;
            }
            return fallback;
        }
    }

    /// <summary>Every enabled camera, in depth order.</summary>
    public static Camera[] allCameras => Enabled.Where(c => c.isActiveAndEnabled).OrderBy(c => c.depth).ToArray();

    /// <summary>Fills <paramref name="into"/> with <see cref="allCameras"/> (equal depths in the order they were switched on), allocating nothing: the order a backend draws them in.</summary>
    public static void GetAllCameras(List<Camera> into)
    {
        into.Clear();
        foreach (var camera in Enabled)
        {
            if (!camera.isActiveAndEnabled) continue;
            int index = into.Count;
            while (index > 0 && into[index - 1].depth > camera.depth) index--;
            into.Insert(index, camera);
        }
    }

    public Rect pixelRect => new(rect.x * Screen.width, rect.y * Screen.height, rect.width * Screen.width, rect.height * Screen.height);

    public float aspect => pixelRect.height <= 0 ? 1f : pixelRect.width / pixelRect.height;

    protected override void OnEnable() => Enabled.Add(this);

    protected override void OnDisable() => Enabled.Remove(this);

    internal static void ResetAll() => Enabled.Clear();

    // Every world-to-screen conversion needs the view matrix; it is inverted again only when the camera has moved.
    [NonSerialized] private Vector3 _viewPosition;
    [NonSerialized] private Quaternion _viewRotation;
    [NonSerialized] private Matrix4x4 _view;
    [NonSerialized] private bool _hasView;
    [NonSerialized] private bool _hasCustomView;
    [NonSerialized] private Matrix4x4 _customView;

    /// <summary>
    /// World → camera space (camera at the origin, looking along +Z, +Y up), no scale. Follows the camera's placement
    /// until a matrix is set (a shaken view, for instance); then that one is used until <see cref="ResetWorldToCameraMatrix"/>.
    /// </summary>
    public Matrix4x4 worldToCameraMatrix
    {
        get
        {
            if (_hasCustomView) return _customView;
            var position = transform.position;
            var rotation = transform.rotation;
            if (_hasView && position == _viewPosition && rotation == _viewRotation) return _view;
            var world = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
            _view = Matrix4x4.Invert(world, out var view) ? view : Matrix4x4.Identity;
            _viewPosition = position;
            _viewRotation = rotation;
            _hasView = true;
            return _view;
        }
        set
        {
            _customView = value;
            _hasCustomView = true;
        }
    }

    /// <summary>Hands the view back to the camera's placement after a matrix was set.</summary>
    public void ResetWorldToCameraMatrix() => _hasCustomView = false;

    /// <summary>Camera → world space, the inverse of <see cref="worldToCameraMatrix"/>.</summary>
    public Matrix4x4 cameraToWorldMatrix => Matrix4x4.Invert(worldToCameraMatrix, out var world) ? world : Matrix4x4.Identity;

    private float TanHalfFov => MathF.Tan(fieldOfView * MathF.PI / 360f);

    /// <summary>
    /// Camera space → clip space as a row-vector matrix (w = distance along the view axis, depth −1 at the near
    /// plane and +1 at the far plane). Clip x/w and y/w equal the viewport point mapped to −1..1.
    /// </summary>
    public Matrix4x4 projectionMatrix
    {
        get
        {
            float n = nearClipPlane, f = farClipPlane;
            float sy = 1f / TanHalfFov, sx = sy / aspect;
            return new Matrix4x4(
                sx, 0, 0, 0,
                0, sy, 0, 0,
                0, 0, (f + n) / (f - n), 1,
                0, 0, -2f * f * n / (f - n), 0);
        }
    }

    /// <summary>World point → viewport (0..1 across the camera's rectangle), z = distance along the view axis.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        float tanY = TanHalfFov;
        return ToViewport(Vector3.Transform(world, worldToCameraMatrix), tanY * aspect, tanY);
    }

    private static Vector3 ToViewport(Vector3 local, float tanX, float tanY)
    {
        float depthAlong = local.Z;
        float w = MathF.Abs(depthAlong) < 1e-6f ? 1e-6f : depthAlong;
        float ndcX = local.X / (w * tanX);
        float ndcY = local.Y / (w * tanY);
        return new Vector3((ndcX + 1f) / 2f, (ndcY + 1f) / 2f, depthAlong);
    }

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var px = pixelRect;
        return new Vector3(px.x + viewport.X * px.width, px.y + viewport.Y * px.height, viewport.Z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var px = pixelRect;
        return new Vector3((screen.X - px.x) / px.width, (screen.Y - px.y) / px.height, screen.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    /// <summary>Viewport point with z = distance in front of the camera → world point.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        float ndcX = viewport.X * 2f - 1f, ndcY = viewport.Y * 2f - 1f;
        var local = new Vector3(ndcX * viewport.Z * TanHalfFov * aspect, ndcY * viewport.Z * TanHalfFov, viewport.Z);
        return _hasCustomView ? Vector3.Transform(local, cameraToWorldMatrix) : transform.position + Vector3.Transform(local, transform.rotation);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    /// <summary>The ray from the camera through a screen point.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var far = ScreenToWorldPoint(new Vector3(screen, 1f));
        var origin = _hasCustomView ? cameraToWorldMatrix.Translation : transform.position;
        return new Ray(origin, Vector3.Normalize(far - origin));
    }

    /// <summary>True when a world point is in front of the camera and inside its viewport.</summary>
    public bool IsVisible(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return v.Z >= nearClipPlane && v.Z <= farClipPlane && v.X >= 0 && v.X <= 1 && v.Y >= 0 && v.Y <= 1;
    }

    /// <summary>True when any part of a world-space box is in front of the camera and inside its viewport.</summary>
    public bool IsVisible(Vector3 center, Vector3 halfExtents)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        bool anyInFront = false;
        // The view and the lens are the same for all eight corners.
        var view = worldToCameraMatrix;
        float tanY = TanHalfFov, tanX = tanY * aspect;
        for (int i = 0; i < 8; i++)
        {
            var corner = center + new Vector3((i & 1) == 0 ? -halfExtents.X : halfExtents.X,
                                              (i & 2) == 0 ? -halfExtents.Y : halfExtents.Y,
                                              (i & 4) == 0 ? -halfExtents.Z : halfExtents.Z);
            var v = ToViewport(Vector3.Transform(corner, view), tanX, tanY);
            if (v.Z < nearClipPlane || v.Z > farClipPlane) continue;
            anyInFront = true;
            minX = MathF.Min(minX, v.X); maxX = MathF.Max(maxX, v.X);
            minY = MathF.Min(minY, v.Y); maxY = MathF.Max(maxY, v.Y);
        }
        return anyInFront && maxX >= 0 && minX <= 1 && maxY >= 0 && minY <= 1;
    }
}

/// <summary>A half-line from an origin along a unit direction.</summary>
public readonly record struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 GetPoint(float distance) => origin + direction * distance;
}
