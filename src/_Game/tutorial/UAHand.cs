using System.Numerics;
using Engine;
using Engine.UI;
using ZendoTools.Nadir;
using Inputs = ZendoTools.MobileInputs.MobileInputs;

/// <summary>
/// A hand overlay that follows the player's own finger (for recording the game being played): it jumps to a new touch,
/// glides after a held one, shows pressed while the finger is down, and can draw a circle under the fingertip. Its
/// settings are in the developer console; it is independent of the tutorial.
/// </summary>
public partial class UAHand : Component
{
    /// <summary>One picture of the hand and where it sits from the fingertip.</summary>
    [Serializable]
    public sealed class Asset
    {
        public Sprite? sprite;
        public Vector2 offset;
    }

    /// <summary>The animator's bool that shows the hand pressed.</summary>
    public const string DownParameter = "Down";

    // Editor values: set by the overlay's template.
    public Animator? anim;
    public RectTransform? self;
    public RectTransform? pivot;
    public RectTransform? circleRT;
    public RectTransform? handRT;
    public Image? handImage;

    [Nadir.Command(nameof(OnActiveChange))] public bool active = true;
    [Nadir.Command(nameof(OnCircleChange))] public bool circle = true;
    [Nadir.Command(1f, 30f)] public float speed = 10f;
    [Nadir.Command(0.5f, 10f)] public float size = 5f;
    public Asset[] assets = Array.Empty<Asset>();

    [NonSerialized] private int index;

    /// <summary>The picture in use, an index into <see cref="assets"/>.</summary>
    public int Index => index;

    protected override void Awake()
    {
        Nadir.Subscribe(this);
        anim?.SetBool(DownParameter, false);
    }

    protected override void OnDestroy() => Nadir.UnSubscribe(this);

    public void OnActiveChange()
    {
        if (active) Hand(0);
        else anim?.SetBool(DownParameter, false);
    }

    public void OnCircleChange() => circleRT?.gameObject.SetActive(circle);

    /// <summary>Shows picture <paramref name="i"/> (an index out of range keeps the current one) at its offset.</summary>
    public void Hand(int i)
    {
        if (i >= 0 && i < assets.Length) index = i;
        if (index >= assets.Length) return;
        if (handImage is not null) handImage.sprite = assets[index].sprite;
        if (handRT is not null) handRT.localPosition = new Vector3(assets[index].offset, 0f);
    }

    [Nadir.Command("The previous hand picture")]
    public void Previous()
    {
        if (assets.Length == 0) return;
        index = (index - 1 + assets.Length) % assets.Length;
        Hand(index);
    }

    [Nadir.Command("The next hand picture")]
    public void Next()
    {
        if (assets.Length == 0) return;
        index = (index + 1) % assets.Length;
        Hand(index);
    }

    protected override void Update()
    {
        Inputs.Tick();
        if (!active) return;
        anim?.SetBool(DownParameter, (Inputs.down || Inputs.hold) && !Inputs.up);
        if (self is null) return;
        var finger = new Vector3(Inputs.position, 0f);
        if (Inputs.down)
        {
            self.position = finger;
            return;
        }
        if (!Inputs.hold) return;
        self.position = Vector3.Lerp(self.position, finger, Math.Clamp(Time.unscaledDeltaTime * speed, 0f, 1f));
        self.localScale = new Vector3(size);
        self.SetAsLastSibling();
    }
}
