using System.Collections;
using Engine;
using ZendoTools.Core.DesignPatterns;

namespace ZendoTools.LevelManager.Levels.Scenes;

public partial class SceneLevelData
{
    /// <summary>Runs the per-frame routines of scene descriptions, which as assets cannot run routines themselves; made on first use.</summary>
    [Singleton(KeepAcrossScenesMode.Disable, MultipleInstanceMode.Replace, AutoCreateMode.Enable, DestroyMode.SceneObject)]
    public sealed class RoutineHost : Singleton<RoutineHost>
    {
        /// <summary>Starts a routine on the host; its first step runs at once.</summary>
        public static Routine? Start(IEnumerator routine) => Instance?.StartRoutine(routine);

        protected override void Start()
        {
            base.Start();
            // Editor hide flag: keep the helper out of the hierarchy view.
            gameObject.hideFlags = 1;
        }
    }
}
