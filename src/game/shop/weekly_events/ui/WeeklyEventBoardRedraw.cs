namespace Quillanor.Game;

/// <summary>Lets the merge screen follow when the end of an event takes its items away.</summary>
public sealed class WeeklyEventBoardRedraw(MergeController controller, MergeResourceRewardComponent rewards) : Component
{
    protected override void OnStart()
    {
        ServiceContainer.Require<WeeklyEventManager>().onResetEvent.Add(this, Redraw);

        // An event may have ended on the way here, after the button was first drawn.
        rewards.Render();
    }

    private void Redraw()
    {
        controller.ResetUI();
        rewards.Render();
    }
}
