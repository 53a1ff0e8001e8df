namespace Quillanor.Game;

/// <summary>How far the player has come in one weekly event.</summary>
public sealed class WeeklyEventData
{
    public string eventId = "";

    /// <summary>The steps bought in this cycle. The end step counts too.</summary>
    public int reachedSteps;

    public long startWaitingForEvent;

    /// <summary>The end rewards collected in all cycles.</summary>
    public int countEventCompleted;

    /// <summary>1 once the popup has opened by itself in this cycle.</summary>
    public int popupAutoOpened;

    public bool collectedEndReward;

    /// <summary>When this cycle began.</summary>
    public DateTime StartWaitingForEvent
    {
        get => Moments.Begun(ref startWaitingForEvent);
        set => startWaitingForEvent = value.ToBinary();
    }
}
