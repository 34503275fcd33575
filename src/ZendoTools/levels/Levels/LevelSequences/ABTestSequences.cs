using Engine;
using ZendoTools.Core;

namespace ZendoTools.LevelManager.Levels.LevelSequences;

/// <summary>
/// Holds alternative level sequences for a remote experiment selected by the remote setting <see cref="m_remoteName"/>.
/// Sits on the level manager's object. Nothing switches the manager's sequence from it yet.
/// </summary>
public class ABTestSequences : Component
{
    /// <summary>The name of the remote setting that selects a sequence.</summary>
    public const string m_remoteName = "SequenceID";

    private static ABTestSequences? m_instance;

    private LevelSequence[] m_levelSequences = Array.Empty<LevelSequence>();

    static ABTestSequences() => WorldReset.Register(() => m_instance = null);

    /// <summary>The component on the level manager's object, looked up once; none without a manager or component.</summary>
    public static ABTestSequences? Instance
    {
        get
        {
            if (!IsAlive(m_instance) && LevelManager.Instance is { } manager && IsAlive(manager)) m_instance = manager.GetComponent<ABTestSequences>();
            return m_instance;
        }
    }

    /// <summary>The alternative sequences; set by the scene that holds the manager.</summary>
    public LevelSequence[] LevelSequences
    {
        get => m_levelSequences;
        set => m_levelSequences = value ?? Array.Empty<LevelSequence>();
    }
}
