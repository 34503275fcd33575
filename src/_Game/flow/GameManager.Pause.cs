using Menus;
using ZendoTools.Menus;
using ZendoTools.Menus.Transitions;

namespace MyGame;

public partial class GameManager
{
    /// <summary>The pause screen's "Restart level": the battle ends unplayed and the same level loads again behind the cover.</summary>
    public void RestartLevel()
    {
        if (m_levelIsLoading) return;
        _referee?.Abandon();
        NextLevel();
    }

    /// <summary>The pause screen's quit: behind the cover, every screen goes and the start screen comes up over the level reached.</summary>
    public void QuitToStart()
    {
        if (m_levelIsLoading) return;
        _referee?.Abandon();
        m_levelIsLoading = true;
        if (Transitioner.Instance is { } cover) cover.Close(ShowStartScreen);
        else ShowStartScreen();
    }

    private void ShowStartScreen()
    {
        MenuManager.Existing?.HideAllMenusImmediately();
        Show<StartMenu>();
        IsOnMainMenu = true;
        LoadLevel();
    }

    private void SubscribeToPause()
    {
        PauseMenu.Event_OnRestartLevel += RestartLevel;
        PauseMenu.Event_OnQuitToStart += QuitToStart;
    }

    private void UnsubscribeFromPause()
    {
        PauseMenu.Event_OnRestartLevel -= RestartLevel;
        PauseMenu.Event_OnQuitToStart -= QuitToStart;
    }
}
