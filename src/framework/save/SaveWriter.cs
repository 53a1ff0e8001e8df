namespace Quillanor.Framework;

/// <summary>
/// Writes the save file one text after the other, on a worker where the host works ahead, so that no frame waits for
/// the disk; elsewhere at once, so that a test finds the file on the disk as soon as the game has saved.
/// </summary>
internal sealed class SaveWriter
{
    private Task<Exception?> _last = Task.FromResult<Exception?>(null);

    /// <param name="write">Must not touch the game, since it may run on another thread.</param>
    /// <returns>The write, which ends with its failure, if any.</returns>
    public Task<Exception?> Write(Action write)
    {
        if (Runtime.Current.Host.WorksAhead)
            return _last = _last.ContinueWith(_ => Attempt(write), TaskScheduler.Default);
        Finish();
        return _last = Task.FromResult(Attempt(write));
    }

    /// <summary>Waits until every write has ended, as before the game quits or the file is changed from outside.</summary>
    public void Finish() => _last.Wait();

    private static Exception? Attempt(Action write)
    {
        try
        {
            write();
            return null;
        }
        catch (Exception error)
        {
            return error;
        }
    }
}
