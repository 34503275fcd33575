namespace Engine;

/// <summary>The frame clock: scaled game time, unscaled real time, the time scale and the fixed step.</summary>
public static class Time
{
    private static float _timeScale = 1f;
    private static float _deltaTime;
    private static bool _inFixedStep;

    /// <summary>Scaled seconds of the current frame (the fixed step inside FixedUpdate).</summary>
    public static float deltaTime => _inFixedStep ? fixedDeltaTime : _deltaTime;

    /// <summary>Real seconds of the current frame, independent of the time scale.</summary>
    public static float unscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start-up.</summary>
    public static float time => (float)timeAsDouble;

    public static double timeAsDouble { get; private set; }

    /// <summary>Real seconds since start-up.</summary>
    public static float unscaledTime => (float)unscaledTimeAsDouble;

    public static double unscaledTimeAsDouble { get; private set; }

    public static float realtimeSinceStartup => unscaledTime;

    /// <summary>Factor from real to game time; 0 stops game time.</summary>
    public static float timeScale
    {
        get => _timeScale;
        set
        {
            if (value < 0f || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), "The time scale cannot be negative.");
            _timeScale = value;
        }
    }

    /// <summary>Seconds of game time between two FixedUpdate calls.</summary>
    public static float fixedDeltaTime { get; set; } = 0.02f;

    public static float fixedTime { get; private set; }

    /// <summary>Longest real frame the clock accepts; longer frames are cut to it.</summary>
    public static float maximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Frames started since start-up; the first frame is 1.</summary>
    public static int frameCount { get; private set; }

    internal static void BeginFrame(float unscaledDelta)
    {
        float real = Math.Clamp(unscaledDelta, 0f, maximumDeltaTime);
        frameCount++;
        unscaledDeltaTime = real;
        unscaledTimeAsDouble += real;
        _deltaTime = real * _timeScale;
        timeAsDouble += _deltaTime;
    }

    /// <summary>Runs <paramref name="step"/> once per fixed step that fits into the game time elapsed so far.</summary>
    internal static void RunFixedSteps(Action step)
    {
        if (fixedDeltaTime <= 0f) return;
        _inFixedStep = true;
        try
        {
            while (fixedTime + fixedDeltaTime <= time + 1e-5f)
            {
                fixedTime += fixedDeltaTime;
                step();
            }
        }
        finally { _inFixedStep = false; }
    }

    internal static void Reset()
    {
        _timeScale = 1f;
        _deltaTime = 0f;
        _inFixedStep = false;
        unscaledDeltaTime = 0f;
        timeAsDouble = 0;
        unscaledTimeAsDouble = 0;
        fixedDeltaTime = 0.02f;
        fixedTime = 0f;
        maximumDeltaTime = 1f / 3f;
        frameCount = 0;
    }
}
