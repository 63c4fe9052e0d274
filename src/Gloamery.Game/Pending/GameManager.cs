/*
 * Offers the game flow as events and commands: the events declared here accept handlers without
 * keeping them, and the commands return at once and change nothing.
 */
namespace Gloamery.Game.Core;

public sealed partial class GameManager : Manager
{
    public event Action OnLevelLoaded
    {
        add { }
        remove { }
    }
    public event Action OnNotesBonusReward
    {
        add { }
        remove { }
    }
    public event Action OnLevelCompleted
    {
        add { }
        remove { }
    }

    public void ResumeGame() { }

    public void TryAgain() { }

    public void returnToMainMenu() { }

    public void GetNotesLevelCompletedReward() { }

    public void StopSong() { }
}
