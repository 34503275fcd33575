using Engine;
using Engine.UI;

namespace Quiver.Demo;

/// <summary>A button made of an image: lighter under the mouse, darker while held, and counts clicks with a light haptic.</summary>
internal sealed class DemoButton : Component
{
    public static readonly Color Idle = new(0.95f, 0.62f, 0.18f, 1f);
    public static readonly Color Hover = new(1f, 0.76f, 0.35f, 1f);
    public static readonly Color Held = new(0.75f, 0.45f, 0.1f, 1f);

    public Text? label;
    private int _clicks;

    protected override void Update()
    {
        var image = GetComponent<Image>();
        if (image is null) return;
        bool over = PointerHitTest.Topmost(Input.mousePosition) == gameObject;
        if (over && Input.GetMouseButtonUp(0))
        {
            _clicks++;
            Haptics.Play(HapticPreset.LightImpact);
            if (label is not null) label.text = $"Pressed {_clicks}";
        }
        image.color = !over ? Idle : Input.GetMouseButton(0) ? Held : Hover;
    }
}
