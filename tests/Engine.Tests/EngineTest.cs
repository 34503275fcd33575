using Engine;

namespace Engine.Tests;

/// <summary>Base of engine tests: a fresh world per test, and component exceptions fail the test.</summary>
public abstract class EngineTest : IDisposable
{
    public const float Frame = 1f / 60f;

    protected EngineTest()
    {
        GameLoop.Reset();
        AssetDatabase.Clear();
        GameLoop.RethrowExceptions = true;
    }

    protected static void Step(int frames = 1, float delta = Frame) => GameLoop.Run(frames, delta);

    public virtual void Dispose()
    {
        GameLoop.RethrowExceptions = false;
        GC.SuppressFinalize(this);
    }
}
