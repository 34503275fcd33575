using System.Numerics;
using Engine;

namespace Visuals;

/// <summary>
/// Shows a body's small parts (weapons, ears, tails, plumes) only while it is near the main camera: far away they are
/// a few pixels, and a hundred enemies' worth of them costs the renderer more than it shows.
/// </summary>
public sealed class DetailByDistance : Component
{
    /// <summary>Camera distance beyond which the details hide; they come back a little nearer, so they do not flicker at the edge.</summary>
    public const float HideBeyond = 17f, ShowWithin = 16f;

    public GameObject? detail;

    protected override void LateUpdate()
    {
        if (detail is null || Camera.main is not { } camera) return;
        float distance = Vector3.Distance(camera.transform.position, transform.position);
        bool shown = detail.activeSelf;
        if (shown && distance > HideBeyond) detail.SetActive(false);
        else if (!shown && distance < ShowWithin) detail.SetActive(true);
    }
}
