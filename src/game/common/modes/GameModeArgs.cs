namespace Quillanor.Game;

/// <summary>Asks the quest mode to start this quest.</summary>
public sealed record QuestGameModeArgs(string questId) : GameModeArgs;

/// <summary>Asks the quest mode to go on where the game was closed.</summary>
public sealed record QuestGameModeResumeArgs : GameModeArgs;

/// <summary>Asks the quest mode to begin the story.</summary>
public sealed record QuestGameModeStartFirstChapterArgs : GameModeArgs;

/// <summary>Asks the main mode to open this character's task.</summary>
public sealed record MainGameModeOpenCharacterTaskDialogArgs(string characterId) : GameModeArgs;
