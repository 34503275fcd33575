using Engine;
using Engine.UI;

namespace Quiver.Demo;

/// <summary>Fills its image from left to right every few seconds.</summary>
internal sealed class FillingBar : Component
{
    public float secondsPerFill = 4f;

    protected override void Update()
    {
        if (GetComponent<Image>() is { } image) image.fillAmount = Time.time % secondsPerFill / secondsPerFill;
    }
}
