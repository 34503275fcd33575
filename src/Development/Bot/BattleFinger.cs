using System.Numerics;
using Engine;

namespace Quiver.Development;

/// <summary>
/// The bot's finger in a battle: follows the tutorial's pointing hand when it shows one, otherwise plays the cards its
/// kind picks (see <see cref="BotKind"/>), one drag at a time, with a short breath between two cards. With cards off it
/// leaves the hand alone (the archer plays alone) but for the lesson a new player cannot skip.
/// </summary>
internal sealed class BattleFinger
{
    /// <summary>Frames a drag takes from the card to its drop point, and frames it then rests there aiming.</summary>
    private const int SlideFrames = 12, AimFrames = 8;

    /// <summary>Frames the finger follows the pointing hand's gesture, and rests at its end.</summary>
    private const int LessonFrames = 30, LessonRest = 10;

    /// <summary>Real seconds between two looks at the hand.</summary>
    private const float Breath = 0.2f;

    /// <summary>Seconds of game time the slow bot leaves between two cards.</summary>
    public const float SlowPace = 1.6f;

    private readonly FingerSteps _finger = new(0);
    private readonly BattleView _view = new();
    private readonly bool _playsCards;
    private readonly BotKind _kind;
    private readonly Random _random;
    private float _nextLook, _nextCard;

    public BattleFinger(bool playsCards, BotKind kind = BotKind.Good, int seed = 0)
    {
        _playsCards = playsCards;
        _kind = kind;
        _random = new Random(seed);
    }

    public void Update()
    {
        if (_finger.IsBusy)
        {
            _finger.Step();
            return;
        }
        if (FTUEManager.PointingHand is { } pointer)
        {
            var start = pointer.GestureStart;
            var end = pointer.GestureEnd;
            _finger.Slide(start, () => end, LessonFrames, LessonRest);
            return;
        }
        if (!_playsCards || Time.unscaledTime < _nextLook || Time.time < _nextCard) return;
        _nextLook = Time.unscaledTime + Breath;
        if (!_view.Look() || Choose() is not { } play) return;
        if (_kind == BotKind.Slow) _nextCard = Time.time + SlowPace;
        var from = new Vector2(play.Card.transform.position.X, play.Card.transform.position.Y);
        _finger.Slide(from, play.Aim, SlideFrames, AimFrames);
    }

    private CardPlay? Choose() => _kind == BotKind.Random ? CardChoice.ChooseAtRandom(_view, _random) : CardChoice.Choose(_view);

    /// <summary>Leaves the battle: a finger still down is lifted.</summary>
    public void Stop() => _finger.Cancel();
}
