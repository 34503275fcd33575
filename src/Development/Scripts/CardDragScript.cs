using System.Numerics;
using Engine;

namespace Quiver.Development;

/// <summary>
/// Development aid: drags cards of the hand onto the nearest enemy with a scripted finger, as a player would with the
/// mouse. It either plays card after card, or holds one card over the field for good (to look at the targeting).
/// </summary>
public sealed class CardDragScript : Component
{
    private enum Phase { Waiting, Dragging, Holding, Done }

    /// <summary>Real seconds before the first drag (the opening deal takes about two).</summary>
    public float StartDelay = 2.5f;

    public int DragFrames = 20;
    public int HoldFrames = 15;

    /// <summary>Real seconds between two played cards.</summary>
    public float Pause = 0.5f;

    /// <summary>True: release every card over its target. False: keep the first card held over the field.</summary>
    public bool PlayCards = true;

    /// <summary>Cards to play before the finger leaves the hand alone.</summary>
    public int PlayLimit = int.MaxValue;

    private const int Finger = 0;

    private Phase _phase;
    private float _nextAt;
    private int _frame;
    private Vector2 _from, _to;

    /// <summary>Cards released over a target so far.</summary>
    public int Played { get; private set; }

    protected override void Start() => _nextAt = Time.unscaledTime + StartDelay;

    protected override void Update()
    {
        switch (_phase)
        {
            case Phase.Waiting:
                if (Time.unscaledTime >= _nextAt) TryPress();
                break;
            case Phase.Dragging:
                _frame++;
                ScriptedFingers.Move(Finger, Vector2.Lerp(_from, _to, MathF.Min(1f, (float)_frame / DragFrames)));
                if (_frame >= DragFrames) { _phase = Phase.Holding; _frame = 0; }
                break;
            case Phase.Holding:
                // Follow the target while holding: enemies walk.
                if (NearestEnemyOnScreen() is { } at) ScriptedFingers.Move(Finger, at);
                if (!PlayCards || ++_frame < HoldFrames) break;
                ScriptedFingers.Release(Finger);
                Played++;
                _phase = Played >= PlayLimit ? Phase.Done : Phase.Waiting;
                _nextAt = Time.unscaledTime + Pause;
                break;
        }
    }

    private void TryPress()
    {
        var hand = HandManager.Existing;
        var card = hand?.Cards.OfType<UICardBattle>().FirstOrDefault(c => c is not UICardCooldown && c.IsTargetable && c.IsHoldable);
        if (card is null || NearestEnemyOnScreen() is not { } target)
        {
            _nextAt = Time.unscaledTime + Pause;
            return;
        }
        _from = new Vector2(card.transform.position.X, card.transform.position.Y);
        _to = target;
        ScriptedFingers.Press(Finger, _from);
        _phase = Phase.Dragging;
        _frame = 0;
    }

    /// <summary>
    /// A point a little in front of the enemy closest to the player among those on the screen: a finger held right on
    /// the enemy would hide the targeting line, which runs from the finger to the target.
    /// </summary>
    private static Vector2? NearestEnemyOnScreen()
    {
        var camera = Camera.main;
        if (camera is null) return null;
        Enemy? nearest = null;
        Vector2 nearestPoint = default;
        foreach (var enemy in Enemy.EnemyList)
        {
            if (!IsAlive(enemy) || enemy.IsDead || !enemy.IsVisible) continue;
            var screen = camera.WorldToScreenPoint(enemy.transform.position);
            if (screen.X < 0 || screen.X > Screen.width || screen.Y < 0 || screen.Y > Screen.height) continue;
            if (nearest is not null && enemy.DistanceToPlayer >= nearest.DistanceToPlayer) continue;
            nearest = enemy;
            nearestPoint = new Vector2(screen.X, screen.Y - AimBelow * Screen.height);
        }
        return nearest is null ? null : nearestPoint;
    }

    /// <summary>How far below the enemy the finger aims, as a fraction of the screen height.</summary>
    private const float AimBelow = 0.15f;
}
