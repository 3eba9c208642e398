/*
 * Reads a chain's position from its index: with 3 tasks, 2 is the last and 3 means finished.
 */
namespace Millhaven.Game;

/// <summary>Where a chain of tasks stands.</summary>
public static class ChainPosition
{
    extension(GameTasksContainer chain)
    {
        public bool IsFinished => chain.currentTaskIndex >= chain.gameTasks.Length;

        public IGameTask? CurrentTask => chain.IsFinished ? null : chain.gameTasks[chain.currentTaskIndex];
    }
}
