using System.Collections;
using System.Numerics;
using Engine;

public partial class Player
{
    /// <summary>
    /// The steps of one projectile's flight, leg by leg: each frame the projectile moves along its curves towards the
    /// leg's target, and at the end of a leg the target is hit and the next living secondary target is aimed at.
    /// </summary>
    private sealed class Flight : IEnumerator
    {
        private readonly Player _player;
        private Enemy _target = null!, _currentTarget = null!;
        private ProjectileParams _params = null!;
        private Action<Enemy> _onHit = null!;
        private List<Character> _secondaryTargets = null!;
        private Vector3 _start, _end, _lastKnownEnd, _scale;
        private AnimationCurve _lerpCurve = null!, _xCurve = null!, _yCurve = null!, _zCurve = null!;
        private float _lerpTime, _modifier, _time, _duration, _spanLength;
        private Arrow _arrow = null!;
        private GameObject _arrowObject = null!;
        private Transform _arrowTransform = null!;
        private int _index, _leg, _legs;
        private bool _started;

        public Flight(Player player) => _player = player;

        public object? Current => null;

        public Flight Aim(Vector3 origin, Enemy target, ProjectileParams trajectoryParams, int index, Action<Enemy> onHit, List<Character> secondaryTargets)
        {
            _start = origin;
            _target = target;
            _params = trajectoryParams;
            _index = index;
            _onHit = onHit;
            _secondaryTargets = secondaryTargets;
            _started = false;
            return this;
        }

        // True while the projectile flies on to the next frame.
        public bool MoveNext()
        {
            if (!_started)
            {
                _started = true;
                Launch();
                if (!NextLeg()) return Land();
            }
            while (true)
            {
                if (_time < _duration)
                {
                    if (!IsAlive(_arrowObject))
                    {
                        _player._arrows.Remove(_arrowObject);
                        return Done();
                    }
                    Move();
                    _time += Time.deltaTime;
                    return true;
                }
                _onHit(_currentTarget);
                if (!NextLeg()) return Land();
            }
        }

        public void Reset() => _started = false;

        private void Launch()
        {
            _currentTarget = _target;
            _end = _lastKnownEnd = _target.transform.position;
            var p = _params;
            int i = _index;
            _lerpCurve = Pick(p.LerpCurves, i);
            _xCurve = Pick(p.XOffsetCurves, i);
            _yCurve = Pick(p.YOffsetCurves, i);
            _zCurve = Pick(p.ZOffsetCurves, i);
            _scale = new Vector3(Pick(p.XAxisScales, i), Pick(p.YAxisScales, i), Pick(p.ZAxisScales, i));
            _lerpTime = Pick(p.LerpTimes, i);
            _modifier = p.MainAccelerateBasedOnDistance ? DistanceModifier(_start, _end, _target) : 1f;

            _arrow = _player.Launch(Pick(p.Projectiles, i), _start);
            _arrowObject = _arrow.gameObject;
            _arrowTransform = _arrow.transform;
            _player._arrows.Add(_arrowObject);
            Event_OnArrowLaunched?.Invoke();
            _legs = _secondaryTargets.Count + 1;
            _leg = -1;
        }

        // Aims at the next leg's target: the first leg's is the main target, a later one the next secondary target that
        // still lives. False when no leg is left.
        private bool NextLeg()
        {
            while (++_leg < _legs)
            {
                if (_leg > 0)
                {
                    if (_secondaryTargets[_leg - 1] is not Enemy next || !IsAlive(next)) continue;
                    _currentTarget = next;
                    _start = _end;
                    _end = _lastKnownEnd = next.transform.position;
                    _modifier = _params.SecondaryAccelerateBasedOnDistance ? DistanceModifier(_start, _end, next) : 1f;
                }
                _time = 0f;
                _duration = _lerpTime * _modifier;
                var span = _end - _start;
                _spanLength = span.Length();
                Face(_arrowTransform, span);
                return true;
            }
            return false;
        }

        private void Move()
        {
            _end = _lastKnownEnd = IsAlive(_currentTarget) ? _currentTarget.transform.position : _lastKnownEnd;
            float u = _time / _duration;
            float progress = Math.Clamp(_lerpCurve.Evaluate(u), 0f, 1f);
            var offset = new Vector3(_xCurve.Evaluate(u), _yCurve.Evaluate(u), _zCurve.Evaluate(u)) * _scale * _modifier;
            var previous = _arrowTransform.position;
            var now = _start + (_end - _start) * progress + offset;
            _arrowTransform.position = now;
            // Over the last tenth of the leg the projectile keeps its heading.
            if ((_end - now).Length() >= 0.1f * _spanLength && now != previous) Face(_arrowTransform, now - previous);
        }

        // The last leg is over: the projectile sticks in its target, or goes back to its pool when the target is gone.
        private bool Land()
        {
            if (IsAlive(_currentTarget) && IsAlive(_arrowObject)) _player.StickInto(_arrow, _currentTarget);
            else ZendoTools.Core.DesignPatterns.ObjectPooler.Release(_arrowObject);
            _player._arrows.Remove(_arrowObject);
            return Done();
        }

        // The flight holds nothing of the battle once it is over, and waits for the next shot.
        private bool Done()
        {
            _target = _currentTarget = null!;
            _onHit = null!;
            _secondaryTargets = null!;
            _arrow = null!;
            _arrowObject = null!;
            _arrowTransform = null!;
            _lerpCurve = _xCurve = _yCurve = _zCurve = null!;
            _params = null!;
            _player._freeFlights.Push(this);
            return false;
        }
    }
}
