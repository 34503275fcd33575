using System.Numerics;
using Engine;

namespace Quiver.Development;

/// <summary>Development: from a given frame, a scripted finger presses the first card resting in the hand and keeps still on it (the card's details come up, for screenshots).</summary>
public sealed class ScriptedLongPress : Component
{
    private const int Finger = 0;

    [NonSerialized] private int _fromFrame;

    /// <summary>A script kept across scene loads that presses a card at frame <paramref name="frame"/>, or as soon after it as one rests in the hand.</summary>
    public static ScriptedLongPress From(int frame)
    {
        var script = new GameObject("Scripted Long Press").AddComponent<ScriptedLongPress>();
        script._fromFrame = frame;
        DontDestroyOnLoad(script.gameObject);
        return script;
    }

    protected override void Update()
    {
        if (Time.frameCount < _fromFrame - 1) return;
        var card = HandManager.Existing?.Cards.OfType<UICardBattle>().FirstOrDefault(c => c is not UICardCooldown && c.IsTargetable && c.IsHoldable);
        if (card is null) return;
        ScriptedFingers.Press(Finger, new Vector2(card.transform.position.X, card.transform.position.Y));
        Destroy(gameObject);
    }
}
