namespace Quillanor.Game;

/// <summary>Promotes one product from some moment in the game until its time is up.</summary>
public abstract class TimedPackageManager : PackageManager
{
    public required int durationInSeconds;
    public required string popupId;

    protected DateTime endTimePackage;

    /// <summary>What is, or was last, on offer.</summary>
    public abstract ProductDefinition? Product { get; }

    public bool IsOnSale => IsPackageActive() && !IsPackagePurchased();

    protected bool HasStarted => endTimePackage != default;

    public bool IsPackageActive() => PackageClock.IsActive(EndTime);

    public bool IsPackageOver() => PackageClock.IsOver(EndTime);

    public bool IsPackagePurchased() => Product is { } product && Shop.HasReachedPurchaseLimit(product.productId);

    public override int GetRemainingTimeVisible() => PackageClock.SecondsLeft(EndTime);

    private DateTime EndTime => endTimePackage = Moments.AtMostAhead(endTimePackage, durationInSeconds);

    protected void StartTimer() => endTimePackage = Clock.Now.AddSeconds(durationInSeconds);
}

/// <summary>A timed package that runs once in the game's life, and opens its popup by itself once at most.</summary>
public abstract class OneTimePackageManager : TimedPackageManager, IPersisted
{
    protected bool openedPopup { get; private set; }

    /// <summary>Starts the timer, unless it has ever run.</summary>
    public virtual void UpdatePackageStatus()
    {
        if (!HasStarted)
            StartTimer();
    }

    public string Serialize() => Json.Full.Write(new Data { endTimePackage = endTimePackage, openedPopup = openedPopup });

    public void Deserialize(SavedRecord record)
    {
        if (record.Read<Data>(Json.Full, quietly: true) is { } data)
            (endTimePackage, openedPopup) = (data.endTimePackage, data.openedPopup);
    }

    protected void OpenPopup()
    {
        openedPopup = true;
        Popups.Show(popupId);
    }

    private sealed class Data
    {
        public DateTime endTimePackage;
        public bool openedPopup;
    }
}
