namespace ZendoTools.LevelManager;

/// <summary>How the project's scene set-up treats level scenes that the sequence does not use; nothing reads it while the game runs.</summary>
public enum ESceneSetupMode
{
    DISABLE_UNUSED_SCENE = 0,
    REMOVE_UNUSED_SCENE = 1,
}
