namespace Quillanor.Framework;

/// <summary>The base of a game mode. Its object is active while it is the current one.</summary>
public class GameModeBehaviour : Component
{
    public string gameModeId = "";

    /// <summary>Called once, when the manager has created the mode; the place to look up managers.</summary>
    public virtual void Init() => Owner.Active = false;

    /// <summary>Called on every switch to this mode, even when it is the current one already.</summary>
    public virtual void Activate(GameModeArgs? args) => Owner.Active = true;

    public virtual void Deactivate() => Owner.Active = false;
}

/// <summary>The base of what a switch tells the mode that it activates.</summary>
public record GameModeArgs;

public static class GameModeIds
{
    public const string Legal = "legal";
    public const string Login = "login";
    public const string Main = "main";
    public const string Merge = "merge";
    public const string Quest = "quest";
}
