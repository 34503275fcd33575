/*
 * Checks that a view matrix assigned to a camera takes the place of the one derived from its
 * transform, for projection as well as for picking points and rays, until a reset brings the first
 * results back.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Rendering;

public sealed class CameraCustomViewTests : EngineTest
{
    [Fact]
    public void A_set_view_matrix_is_used_for_projection_and_picking_until_it_is_handed_back()
    {
        Screen.SetSize(400, 800);
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 0f, -10f);
        var own = camera.worldToCameraMatrix;
        var point = new Vector3(1f, 2f, 3f);
        var plain = camera.WorldToScreenPoint(point);

        // The view moved one unit to the right: the point appears further left.
        camera.worldToCameraMatrix = own * Matrix4x4.CreateTranslation(-1f, 0f, 0f);
        var shifted = camera.WorldToScreenPoint(point);
        Assert.True(shifted.X < plain.X - 1f);
        Assert.True(Vector3.Distance(point, camera.ScreenToWorldPoint(shifted)) < 1e-3f);
        var ray = camera.ScreenPointToRay(new Vector2(shifted.X, shifted.Y));
        // The eye now sits at x = 1, since the added translation carries 1 to 0 in view space,
        // although the transform still has x = 0.
        Assert.True(Vector3.Distance(new Vector3(1f, 0f, -10f), ray.origin) < 1e-4f);
        Assert.True(Vector3.Distance(point, ray.GetPoint(Vector3.Distance(ray.origin, point))) < 1e-3f);

        camera.ResetWorldToCameraMatrix();
        Assert.Equal(plain, camera.WorldToScreenPoint(point));
    }
}
