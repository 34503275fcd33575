namespace ZendoTools.LevelManager.Levels.Scenes;

/// <summary>The level component of a scene level; its scene description finds it among the scene's objects.</summary>
public abstract class SceneLevel : Level
{
}
