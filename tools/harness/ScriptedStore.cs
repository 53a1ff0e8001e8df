/*
 * Plays both the update service and the request it hands out, so the game watches the very object
 * that a test steers. RequestInfo only keeps the game's callbacks; Answer or Fail calls them
 * later, and Status and DownloadProgress change by hand.
 */
namespace Quillanor.Tools;

/// <summary>A store that answers, and moves its update on, only when it is told to.</summary>
public sealed class ScriptedStore : IStoreUpdateService, IStoreUpdateRequest
{
    private Action<StoreUpdateInfo>? _answered;
    private Action<StoreUpdateError>? _failed;

    /// <summary>
    /// Stays true after the answer, since the callbacks are kept.
    /// </summary>
    public bool WasAsked => _answered != null;
    public int UpdatesStarted { get; private set; }
    public StoreUpdateStatus Status { get; set; }
    public float DownloadProgress { get; set; }
    public bool IsDone => Status is StoreUpdateStatus.Installed or StoreUpdateStatus.Failed or StoreUpdateStatus.Canceled;

    /// <summary>A game that has just put its question to this store.</summary>
    public TestGame Launch(HarnessOptions? options = null)
    {
        var game = new TestGame(options, each => each.Runtime.Provide<IStoreUpdateService>(this));
        game.RunUntil(() => WasAsked);
        return game;
    }

    /// <summary>
    /// Throws until RequestInfo has supplied a callback, which Launch waits for.
    /// </summary>
    public void Answer(StoreUpdateAvailability availability) => _answered!(new StoreUpdateInfo(availability));

    public void Fail(StoreUpdateError error) => _failed!(error);

    public void RequestInfo(Action<StoreUpdateInfo> answered, Action<StoreUpdateError> failed) =>
        (_answered, _failed) = (answered, failed);

    public IStoreUpdateRequest StartImmediateUpdate(StoreUpdateInfo info, bool allowAssetPackDeletion)
    {
        UpdatesStarted++;
        // Makes IsDone false again when an update follows one that failed or was canceled.
        Status = StoreUpdateStatus.Pending;
        return this;
    }
}
