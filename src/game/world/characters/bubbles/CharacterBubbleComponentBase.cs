namespace Quillanor.Game;

/// <summary>A bubble above a character's head. It goes away when a quest begins.</summary>
public abstract class CharacterBubbleComponentBase : Component
{
    protected GameModeManager? gameModeManager;

    public virtual void Hide(bool animate) => Owner.Active = false;

    public void OnGameModeActivate(GameModeActivateEvent activation)
    {
        if (activation.gameModeId == GameModeIds.Quest)
            Hide(animate: false);
    }

    protected override void OnCreate()
    {
        gameModeManager = Scene.Find<GameModeManager>();
        gameModeManager?.onActivate.Add(this, OnGameModeActivate);
    }
}
