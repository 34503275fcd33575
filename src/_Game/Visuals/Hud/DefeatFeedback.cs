using System.Numerics;
using Engine;
using Engine.UI;

namespace Visuals;

/// <summary>
/// Shows a defeat as it happens, in the seconds between the archer's death and the fail screen: the field dims while
/// the archer falls, and the word "Defeated" pops up over it. It clears when a living archer stands again.
/// </summary>
public sealed class DefeatFeedback : Component
{
    public const string Word = "Defeated";

    /// <summary>Above the battle's own canvases (the hand and a held card); screens shown after the battle draw above it.</summary>
    public const int SortingOrder = 10;

    public const float DimAlpha = 0.55f, DimSeconds = 1.2f, WordDelay = 0.35f, WordSeconds = 0.45f;

    public Image? dim;
    public Text? word;

    [NonSerialized] private bool _showing;
    [NonSerialized] private float _elapsed;
    [NonSerialized] private bool _wordDone;

    /// <summary>Whether the defeat is being shown.</summary>
    public bool IsShowing => _showing;

    /// <summary>A canvas of its own with the dimming veil and the word, both hidden, watched by a new defeat feedback.</summary>
    public static DefeatFeedback Build(BattlePalette palette)
    {
        var canvas = UIFactory.CreateCanvas("Defeat Canvas", SortingOrder);
        var veil = UIFactory.CreateImage("Dim", UIFactory.CreateStretched("Veil", canvas.transform), palette.DefeatDim with { a = 0f });
        veil.rectTransform.Stretch();
        veil.raycastTarget = false;
        var label = UIFactory.CreateText("Word", canvas.transform, Word, 132, TextAnchor.MiddleCenter, new Vector2(900f, 200f));
        label.rectTransform.anchorMin = label.rectTransform.anchorMax = new Vector2(0.5f, 0.64f);
        label.rectTransform.anchoredPosition = Vector2.Zero;
        label.fontStyle = FontStyle.Bold;
        label.color = palette.DefeatWord;
        label.raycastTarget = false;
        var feedback = canvas.gameObject.AddComponent<DefeatFeedback>();
        feedback.dim = veil;
        feedback.word = label;
        feedback.Show(false);
        return feedback;
    }

    protected override void OnEnable() => Menus.FailMenu.Event_OnShowStart += HideWord;

    protected override void OnDisable() => Menus.FailMenu.Event_OnShowStart -= HideWord;

    // The defeat screen has its own title: the field's word must not show through its panel.
    private void HideWord()
    {
        _wordDone = true;
        word?.gameObject.SetActive(false);
    }

    protected override void Update()
    {
        var player = Player.Instance;
        if (!_showing)
        {
            if (player is { IsDead: true }) Show(true);
            return;
        }
        if (player is { IsDead: false })
        {
            Show(false);
            return;
        }
        // Game time, as the wait before the fail screen.
        _elapsed += Time.deltaTime;
        if (dim is not null) dim.color = dim.color with { a = DimAlpha * Eased(_elapsed / DimSeconds) };
        if (word is null || _wordDone) return;
        float t = (_elapsed - WordDelay) / WordSeconds;
        word.gameObject.SetActive(t > 0f);
        word.color = word.color with { a = Eased(t) };
        float pop = t >= 1f ? 1f : 0.6f + 0.4f * Easing.Evaluate(Ease.OutBack, Math.Clamp(t, 0f, 1f));
        word.transform.localScale = new Vector3(pop, pop, 1f);
    }

    private void Show(bool showing)
    {
        _showing = showing;
        _elapsed = 0f;
        _wordDone = false;
        if (dim is not null)
        {
            dim.color = dim.color with { a = 0f };
            dim.gameObject.SetActive(showing);
        }
        word?.gameObject.SetActive(false);
    }

    private static float Eased(float t) => Easing.Evaluate(Ease.OutCubic, Math.Clamp(t, 0f, 1f));
}
