using System.Collections;
using System.Numerics;
using Engine;

namespace Menus;

/// <summary>
/// A coin flying to a currency counter: it moves from one point to another along its curve, then calls back and
/// destroys itself. Switched off or removed early, it never calls back.
/// </summary>
public sealed partial class CurrencyObject : Component
{
    private float _moveDuration = 0.15f;
    private AnimationCurve? _moveCurve;
    [NonSerialized] private Action<CurrencyObject>? _onEnd;

    /// <summary>Seconds the flight takes.</summary>
    public float MoveDuration => _moveDuration;

    /// <summary>Flies from <paramref name="from"/> to <paramref name="to"/> (world points), then calls <paramref name="onEnd"/> and goes.</summary>
    public void Move(Vector3 from, Vector3 to, Action<CurrencyObject>? onEnd)
    {
        _onEnd = onEnd;
        transform.position = from;
        if (gameObject.activeInHierarchy) StartRoutine(MoveRoutine(to));
    }

    /// <summary>The flight is over: calls back once and destroys the coin.</summary>
    public void MoveEnded()
    {
        var onEnd = _onEnd;
        _onEnd = null;
        onEnd?.Invoke(this);
        Destroy(gameObject);
    }

    /// <summary>Takes the coin away at once, without calling back (its object goes at the end of the frame).</summary>
    public void RemoveNow()
    {
        _onEnd = null;
        gameObject.SetActive(false);
        Destroy(gameObject);
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        _onEnd = null;
    }

    private IEnumerator MoveRoutine(Vector3 to)
    {
        float start = Time.time;
        var startPosition = transform.position;
        while (Time.time < start + _moveDuration)
        {
            float along = _moveCurve?.Evaluate((Time.time - start) / _moveDuration) ?? (Time.time - start) / _moveDuration;
            transform.position = startPosition + (to - startPosition) * Math.Clamp(along, 0f, 1f);
            yield return null;
        }
        transform.position = to;
        MoveEnded();
    }
}
