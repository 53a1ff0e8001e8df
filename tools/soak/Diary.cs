/*
 * Stamps each deed with the time played and the game's own clock, prints it if verbose, and queues
 * it.
 */
namespace Quillanor.Tools;

/// <summary>Remembers the last things that were done to a game.</summary>
internal sealed class Diary(TestGame game, bool verbose)
{
    private const int Kept = 30;

    private readonly Queue<string> _latest = [];

    public IEnumerable<string> Latest => _latest;

    public void Note(string deed)
    {
        var line = $@"  {game.Played:h\:mm\:ss\.f}  {game.Clock.Now.LocalDateTime:yyyy-MM-dd HH:mm:ss}  {deed}";
        if (verbose)
            Console.WriteLine(line);
        _latest.Enqueue(line);
        // The 31st line pushes out the first, which leaves 30, oldest first.
        if (_latest.Count > Kept)
            _latest.Dequeue();
    }
}
