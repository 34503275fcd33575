/*
 * Builds a load whose size is set by two counts and leaves the loop already run for a while, so
 * that a benchmark can step it frame by frame. Every object under the root gets a Spinner, which
 * moves it from Update, and the first ones also get a Pulser, which scales it from an endless
 * routine.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace Engine.Bench;

/// <summary>A scene with many updating components and running routines, the load the frame budget is measured on.</summary>
public static class BusyScene
{
    private sealed class Spinner : Component
    {
        private float _angle;

        protected override void Update()
        {
            _angle += Time.deltaTime * 90f;
            transform.localPosition = new Vector3(MathF.Sin(_angle), 0, MathF.Cos(_angle));
        }
    }

    private sealed class Pulser : Component
    {
        protected override void Start() => StartRoutine(Pulse());

        private IEnumerator Pulse()
        {
            while (true)
            {
                transform.localScale = Vector3.One * (1f + 0.1f * MathF.Sin(Time.time));
                yield return null;
            }
        }
    }

    public static void Build(int components, int routines)
    {
        GameLoop.Reset();
        var root = new GameObject("root");
        for (int i = 0; i < components; i++)
        {
            var obj = new GameObject($"spinner {i}");
            obj.transform.SetParent(root.transform, false);
            obj.AddComponent<Spinner>();
            // Pulsers share the spinners' objects, so routines beyond the component count add
            // nothing: 1000 and 200 give 200 objects with both.
            if (i < routines) obj.AddComponent<Pulser>();
        }
        GameLoop.Run(10);
    }
}
