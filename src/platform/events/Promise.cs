namespace Quillanor.Platform;

/// <summary>Work that will succeed or fail later. It settles once; whatever it is told after that is ignored.</summary>
public sealed class Promise
{
    private readonly Signal _settled = new();

    public bool IsSettled { get; private set; }

    /// <summary>Why it was rejected, if it was.</summary>
    public Exception? Error { get; private set; }

    /// <summary>A promise that settles when all of these have, and is rejected if any of them was.</summary>
    public static Promise All(IEnumerable<Promise> promises)
    {
        var (all, parts) = (new Promise(), promises.ToList());
        parts.ForEach(part => part.WhenSettled(Review));
        Review();
        return all;

        void Review()
        {
            if (parts.TrueForAll(part => part.IsSettled))
                all.Settle(parts.Find(part => part.Error != null)?.Error);
        }
    }

    public void Resolve() => Settle(error: null);

    public void Reject(Exception error) => Settle(error);

    /// <summary>Calls back when the promise is resolved, or at once if it has been.</summary>
    public Promise WhenResolved(Action callback) => WhenSettled(() =>
    {
        if (Error == null)
            callback();
    });

    /// <summary>Calls back when the promise is resolved or rejected, or at once if it has been.</summary>
    public Promise WhenSettled(Action callback)
    {
        if (IsSettled)
            Log.Guard(callback);
        else
            _settled.Add(callback);
        return this;
    }

    private void Settle(Exception? error)
    {
        if (IsSettled)
            return;
        (IsSettled, Error) = (true, error);
        _settled.Raise();
        _settled.Clear();
    }
}
