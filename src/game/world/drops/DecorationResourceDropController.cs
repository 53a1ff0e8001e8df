namespace Quillanor.Game;

/// <summary>Now and then has a restored decoration offer a free item, in a bubble. One drop is pending at a time.</summary>
public sealed partial class DecorationResourceDropController : Component
{
    private const float SecondsBetweenLooks = 10;

    public readonly Signal onReset = new();
    public readonly Signal onCollect = new();
    public readonly Signal onSetCurrentDrop = new();

    /// <summary>How often each drop has been chosen since the game started.</summary>
    public readonly Dictionary<DecorationDrop, int> decorationDropsCurrentSession = [];

    /// <summary>The wait after a collect while fewer than <see cref="amountShortTimes"/> have been made.</summary>
    public int shortTimeInSeconds;

    public int amountShortTimes;
    public int longTimeInSeconds;

    /// <summary>The count of collects begins again at the first start this long after it last did.</summary>
    public int resetTimeInSeconds;

    public int freeItemLvl = 1;
    public int videoItemLvl = 4;
    public int freeItemsPerDay = 5;
    public required Template bubbleTemplate;
    public List<DecorationDrop> decorationDrops = [];
    public int countCollected;

    private DecorationDrop? _currentDecorationDrop;
    private int _currentResourceDropIndex;
    private Routine? _dropLoop;

    public DateTime LastReset { get; set; }
    public DateTime LastDropCollected { get; set; }

    public ResourceConfigBase? GetCurrentResourceDrop() =>
        _currentDecorationDrop?.resourceConfigs.ElementAtOrDefault(_currentResourceDropIndex);

    public bool IsDecorationDropSet() => GetCurrentResourceDrop() != null;

    public bool IsFreeItemAvailable() => countCollected < freeItemsPerDay;

    public bool IsResetTimeOver() => (Clock.Now - (LastReset = Moments.AtMostAhead(LastReset))).TotalSeconds > resetTimeInSeconds;

    public bool IsWaitTimeOver() => (Clock.Now - (LastDropCollected = Moments.AtMostAhead(LastDropCollected))).TotalSeconds
        > (countCollected < amountShortTimes ? shortTimeInSeconds : longTimeInSeconds);

    public bool IsDecorationAssetActive() => decorationDrops.Exists(drop => drop.IsDecorationRestored);

    /// <summary>The drops of restored decorations that have a chain which the player knows.</summary>
    public List<DecorationDrop> GetActiveDecorationDrops()
    {
        var resources = ServiceContainer.Require<ResourceManager>();
        return decorationDrops.FindAll(drop =>
            drop.IsDecorationRestored && drop.resourceConfigs.Exists(chain => resources.IsDiscovered(chain.ResourceId, 1)));
    }

    /// <summary>Picks one of the active drops that have had the fewest turns, and counts its turn.</summary>
    public DecorationDrop? GetRandomDecorationForDrop()
    {
        var byTurns = GetActiveDecorationDrops().GroupBy(decorationDropsCurrentSession.GetValueOrDefault);
        if (byTurns.MinBy(group => group.Key) is not { } next)
            return null;
        var chosen = next.ElementAt(Chance.Range(0, next.Count()));
        decorationDropsCurrentSession[chosen] = next.Key + 1;
        return chosen;
    }

    /// <summary>Takes the pending drop; false when there is none. Handing out the item is up to the caller.</summary>
    public bool UpdateCollect()
    {
        if (_currentDecorationDrop == null)
            return false;
        (_currentDecorationDrop, LastDropCollected) = (null, Clock.Now);
        countCollected++;
        RestartDropLoop();
        onCollect.Raise();
        return true;
    }

    public void ResetAll()
    {
        (LastReset, LastDropCollected, countCollected, _currentDecorationDrop) = (Clock.Now, default, 0, null);
        onReset.Raise();
    }

    public void ShowCurrentDecorationDrop()
    {
        if (_currentDecorationDrop is not { decorationAsset.Owner: var decoration } drop
            || GetCurrentResourceDrop() is not { } chain)
        {
            return;
        }
        decoration.GetAllBelow<DecorationDropBubble>(includeInactive: true).ForEach(old => old.SelfDestroy());

        var bubble = bubbleTemplate.Create(decoration);
        bubble.LocalPosition = drop.rectTransPosition;
        var elements = bubble.Require<UIRoot>();
        elements.RegisterAllChildrenManually();
        elements.UISetSprite("resource", chain.GetLevel(videoItemLvl).Sprite);
        bubble.Require<DecorationDropBubble>().Show();
    }

    public void RestartDropLoop()
    {
        _dropLoop?.Stop();
        _dropLoop = StartRoutine(DropLoop());
    }

    protected override void OnCreate() => ServiceContainer.Require<GameModeManager>().onChange.Add(this, OnGameModeChange);

    protected override void OnStart()
    {
        if (!IsResetTimeOver())
            return;
        ResetAll();

        // The first mode may have been entered already, and its drop has just gone with the reset.
        if (_dropLoop != null)
            RestartDropLoop();
    }

    private void OnGameModeChange(GameModeChangeEvent change)
    {
        if (change is { gameModeIdCurrent: not GameModeIds.Merge, gameModeIdPrevious: not GameModeIds.Main })
            RestartDropLoop();
    }

    private IEnumerable<Wait> DropLoop()
    {
        if (!IsDecorationAssetActive() || GetActiveDecorationDrops().Count == 0)
            yield break;
        if (_currentDecorationDrop?.decorationAsset == null)
        {
            while (!TryChooseDrop())
                yield return Wait.Seconds(SecondsBetweenLooks);
        }
        ShowCurrentDecorationDrop();
    }

    private bool TryChooseDrop()
    {
        if (!IsWaitTimeOver() || GetRandomDecorationForDrop() is not { } drop)
            return false;
        (_currentDecorationDrop, _currentResourceDropIndex) = (drop, Chance.Range(0, drop.resourceConfigs.Count));
        onSetCurrentDrop.Raise();
        return true;
    }

    /// <summary>A decoration and the chains whose items it can give.</summary>
    public sealed class DecorationDrop
    {
        public required string decorationId;

        /// <summary>Where the bubble is, from the decoration's foot.</summary>
        public Vector3 rectTransPosition;

        public required List<ResourceConfigBase> resourceConfigs;

        /// <summary>Looked up each time, since it may be placed later, or replaced with the map.</summary>
        public DecorationAsset? decorationAsset =>
            Scene.FindAll<DecorationAsset>(includeInactive: true).Find(decoration => decoration.decorationId == decorationId);

        public bool IsDecorationRestored => decorationAsset?.IsDecorationAssetActive() == true;
    }
}
