using System.Numerics;
using Engine;

public partial class UICardBattle
{
    private const int CircleSegments = 20;

    private static bool PlayerIsAlive => Player.Instance is { IsDead: false };

    /// <summary>Over the drop area with a live player, picks targets around the finger and draws lines to them; elsewhere drops them.</summary>
    protected override void OnHold(Vector2 position)
    {
        var card = _cardEffect;
        if (card is null) return;
        TrackPress(position);
        if (!IsHeld) return;
        bool overField = IsScreenPointInRect(_dropArea, position);
        if (overField && PlayerIsAlive)
        {
            card.SetTargets(position, true);
            if (card.HasTargets) UpdateTargetingLine(card.Targets!, position, card.MultiTargetSameTarget, card.EffectRadius);
            else ClearTargetingLine();
        }
        else
        {
            card.ResetTargets();
            ClearTargetingLine();
        }
        SetVisual(card.HasTargets);
        UpdateAimPose(position, overField);
    }

    /// <summary>Released over the drop area with targets and a live player: the card is played. The lines go either way.</summary>
    protected override void OnUp(Vector2 position)
    {
        if (_cardEffect is not null && IsScreenPointInRect(_dropArea, position) && _cardEffect.HasTargets && PlayerIsAlive)
        {
            Use();
            PlayedByRelease();
        }
        SetVisual(false);
        ClearTargetingLine();
    }

    /// <summary>
    /// A line from the finger (10 units in front of the camera) to each target, and with a radius a circle one unit above
    /// each; only the first target when <paramref name="drawOnce"/>. Lines and circles beyond the targets are cleared.
    /// </summary>
    public void UpdateTargetingLine(List<Character> targets, Vector2 from, bool drawOnce = false, float radius = 0f)
    {
        var origin = ScreenToWorld(from);
        int lines = 0, circles = 0;
        foreach (var target in targets)
        {
            if (!IsAlive(target)) continue;
            var at = target.transform.position;
            var line = Take(_targetingLines, _targetingLinePrefab, lines++);
            if (line is not null)
            {
                line.positionCount = 2;
                line.SetPosition(0, origin);
                line.SetPosition(1, at);
            }
            if (radius != 0f && Take(_targetingCircles, _targetingCirclePrefab, circles++) is { } circle)
            {
                circle.positionCount = CircleSegments + 1;
                for (int i = 0; i <= CircleSegments; i++) circle.SetPosition(i, CirclePoint(i, CircleSegments, radius) + at + Vector3.UnitY);
            }
            if (drawOnce) break;
        }
        Clear(_targetingLines, lines);
        Clear(_targetingCircles, circles);
    }

    /// <summary>Gives every line and circle no points.</summary>
    public void ClearTargetingLine()
    {
        Clear(_targetingLines, 0);
        Clear(_targetingCircles, 0);
    }

    /// <summary>A closed horizontal circle: segments + 1 points, the last equal to the first.</summary>
    public static List<Vector3> CreateCircle(int segments, float radius)
    {
        var points = new List<Vector3>(segments + 1);
        for (int i = 0; i < segments + 1; i++) points.Add(CirclePoint(i, segments, radius));
        return points;
    }

    private static Vector3 CirclePoint(int index, int segments, float radius)
    {
        float a = index * (2f * MathF.PI / segments);
        return new Vector3(MathF.Sin(a) * radius, 0f, MathF.Cos(a) * radius);
    }

    /// <summary>Line <paramref name="index"/>, made from the template beside the first line when there are not enough.</summary>
    private static LineRenderer? Take(List<LineRenderer> list, LineRenderer? template, int index)
    {
        if (index < list.Count) return list[index];
        if (template is null || list.Count == 0)
        {
            Log.Warning("A targeting line is missing and there is no template to make one.");
            return null;
        }
        var made = Instantiate(template, list[0].transform.parent);
        list.Add(made);
        return made;
    }

    /// <summary>Makes lines and circles until there are <paramref name="count"/> of each, room for their points included, so that aiming at as many targets makes none.</summary>
    internal void PrepareTargeting(int count)
    {
        Prepare(_targetingLines, _targetingLinePrefab, count, 2);
        Prepare(_targetingCircles, _targetingCirclePrefab, count, CircleSegments + 1);
    }

    private static void Prepare(List<LineRenderer> list, LineRenderer? template, int count, int points)
    {
        if (list.Count == 0 || template is null) return;
        for (int i = 0; i < count; i++)
        {
            if (Take(list, template, i) is not { positionCount: 0 } line) continue;
            line.positionCount = points;
            line.positionCount = 0;
        }
    }

    private static void Clear(List<LineRenderer> list, int from)
    {
        for (int i = from; i < list.Count; i++)
            if (IsAlive(list[i])) list[i].positionCount = 0;
    }

    /// <summary>The lines drawn towards the targets (for looks and tests).</summary>
    public IReadOnlyList<LineRenderer> TargetingLines => _targetingLines;

    /// <summary>The area circles around the targets.</summary>
    public IReadOnlyList<LineRenderer> TargetingCircles => _targetingCircles;
}
