using System.Numerics;
using Engine;
using Engine.UI;

namespace ZendoTools.VelaManager.Advertisements.RewardedButtons;

/// <summary>
/// The stock rewarded button: one picture while a video is ready (interactable, upright), another while none is (not
/// interactable, turning step by step like a waiting wheel when asked), and a progress ring that drains from full.
/// </summary>
public class RewardedButtonSwitchSprite : RewardedButton
{
    public Button? button;
    public Image? image;
    public Sprite? spriteVideoAvailable;
    public Sprite? spriteVideoNotAvailable;

    /// <summary>Turn the picture while no rewarded video is available.</summary>
    public bool rotateVideoNotAvailable;

    /// <summary>Seconds of one full turn.</summary>
    public float rotateSpeed = 1f;

    /// <summary>Number of positions per turn (at least 1).</summary>
    public int rotateStep = 8;

    public RotationDirections rotationDirection = RotationDirections.Right;

    /// <summary>The progress ring, a filled image whose fill runs from 1 to 0.</summary>
    public Image? imageProgression;

    /// <summary>Start the progress ring whenever the button is enabled.</summary>
    public bool autoProgression;

    public float autoProgressionDuration = 3f;

    /// <summary>The progress ring is shown.</summary>
    public bool showProgression;

    /// <summary>The running turn, or none.</summary>
    public Tween? rotateTweener { get; private set; }

    /// <summary>The running progress, or none.</summary>
    public Tween? progressionTween { get; private set; }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!showProgression) imageProgression?.gameObject.SetActive(false);
        if (autoProgression) StartProgression(autoProgressionDuration);
    }

    // A disabled button neither turns nor drains; enabled again, its hooks start what it needs.
    protected override void OnDisable()
    {
        base.OnDisable();
        showProgression = false;
        progressionTween?.Kill();
        progressionTween = null;
        StopTurning();
    }

    public void ShowProgression()
    {
        showProgression = true;
        imageProgression?.gameObject.SetActive(true);
    }

    /// <summary>Shows the ring full and drains it over <paramref name="_duration"/> seconds; a ring already running starts again.</summary>
    public void StartProgression(float _duration)
    {
        ShowProgression();
        progressionTween?.Kill();
        progressionTween = null;
        if (imageProgression is not { } ring) return;
        ring.fillAmount = 1f;
        progressionTween = Tween.Value(1f, 0f, _duration, v => ring.fillAmount = v).SetEase(Ease.Linear).SetTarget(ring);
    }

    public override void OnRewardedVideoAvailable()
    {
        if (image is not null) image.sprite = spriteVideoAvailable;
        if (button is not null) button.interactable = true;
        StopTurning();
        if (image is not null) image.rectTransform.localRotation = Quaternion.Identity;
    }

    public override void OnRewardedVideoNotAvailable()
    {
        if (image is not null) image.sprite = spriteVideoNotAvailable;
        if (button is not null) button.interactable = false;
        if (!rotateVideoNotAvailable || image is null || !(rotateSpeed > 0f)) return;
        // A repeated notice starts the turn afresh rather than stacking a second one.
        StopTurning();
        float angleStep = 360f / Math.Max(rotateStep, 1);
        float fullTurn = rotationDirection == RotationDirections.Left ? -360f : 360f;
        var picture = image.rectTransform;
        rotateTweener = Tween.Value(0f, fullTurn, rotateSpeed, v => picture.localRotation = StepRotation(v, angleStep))
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Incremental)
            .SetTarget(picture);
    }

    /// <summary>The turn of angle <paramref name="degrees"/> held back to its step: a whole number of steps, rounded down (away from zero when turning clockwise).</summary>
    public static Quaternion StepRotation(float degrees, float angleStep)
        => Rotation.Euler(0f, 0f, angleStep * MathF.Floor(degrees / angleStep));

    private void StopTurning()
    {
        rotateTweener?.Kill();
        rotateTweener = null;
    }
}
