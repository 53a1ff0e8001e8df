namespace Quillanor.Game;

/// <summary>When the source that ran empty last will have recharged, whatever the base; in the past if none is empty.</summary>
public sealed class TimeConfigLastSourceRecharged : TimeConfig
{
    private const int SecondsUntilNever = 9999999;

    public override DateTime GetTime(DateTime baseDateTime)
    {
        var sources = ServiceContainer.Require<MergeBoardStateManager>().GetBoard().GetMergeSlotsWithSource()
            .Select(cell => cell.Slot)
            .OrderByDescending(source => source.LastProduced)
            .ToList();
        if (sources.Count == 0)
            return Clock.Now.AddSeconds(SecondsUntilNever);

        // A chest is a source too, but one that never refills.
        var empty = sources.Find(source => source.Charges == 0 && source.GetCurrentProduceCycle() != null);
        return empty?.GetNextProductionTime() ?? sources[0].LastProduced;
    }
}
