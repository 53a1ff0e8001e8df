namespace Quillanor.Game;

/// <summary>Asks the quest mode to start this quest.</summary>
public sealed class QuestGameModeArgs(string questId) : GameModeArgs
{
    public readonly string questId = questId;
}

/// <summary>Asks the quest mode to go on where the game was closed.</summary>
public sealed class QuestGameModeResumeArgs : GameModeArgs;

/// <summary>Asks the quest mode to begin the story.</summary>
public sealed class QuestGameModeStartFirstChapterArgs : GameModeArgs;

/// <summary>Asks the main mode to open this character's task.</summary>
public sealed class MainGameModeOpenCharacterTaskDialogArgs(string characterId) : GameModeArgs
{
    public readonly string characterId = characterId;
}
