using System.Globalization;
using System.Text.RegularExpressions;

namespace Quillanor.Game;

/// <summary>
/// A board as text: a line for each row from the top, a word for each cell. <c>Flower2</c> is a free item,
/// <c>~Flower2</c> a grey one, <c>#Flower2</c> a covered one and <c>@Flower2</c> a bubble; <c>.</c> is an empty cell and
/// <c>#</c> an empty locked one. Rows may also be parted by <c>/</c>.
/// </summary>
public static partial class BoardNotation
{
    private const string Empty = ".";

    private static readonly IReadOnlyDictionary<MergeSlot.State, string> Marks = new Dictionary<MergeSlot.State, string>
    {
        [MergeSlot.State.Active] = "",
        [MergeSlot.State.Locked] = "#",
        [MergeSlot.State.Inactive] = "~",
        [MergeSlot.State.Bubble] = "@",
    };

    /// <returns>The items, indexed by column and row.</returns>
    /// <exception cref="FormatException">A word names no item, or the rows differ in length.</exception>
    public static ResourceData[,] Read(string text, ResourceConfigs chains)
    {
        const StringSplitOptions Tidy = StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries;
        var rows = Array.ConvertAll(text.Split(['\n', '/'], Tidy), row => row.Split(' ', Tidy));
        if (rows.DistinctBy(row => row.Length).Count() != 1)
            throw new FormatException("there must be rows, all of the same length");

        var items = new ResourceData[rows[0].Length, rows.Length];
        foreach (var (y, row) in rows.Index())
        {
            foreach (var (x, word) in row.Index())
                items[x, y] = ReadItem(word, chains);
        }
        return items;
    }

    /// <exception cref="FormatException">The word names no item.</exception>
    public static ResourceData ReadItem(string word, ResourceConfigs chains)
    {
        var parts = Word().Match(word).Groups;
        var state = Marks.First(mark => mark.Value == parts["mark"].Value).Key;
        if (word == Empty || word == parts["mark"].Value)
            return new ResourceData { initialState = state };

        var chain = chains.FindById(parts["chain"].Value) ?? throw new FormatException($"\"{word}\" is no item");
        var item = new ResourceData(chain, int.Parse(parts["level"].Value, CultureInfo.InvariantCulture), state);
        return item.FindProblems().FirstOrDefault() is { } problem ? throw new FormatException(problem) : item;
    }

    public static string Write(ResourceData item) => (Marks.GetValueOrDefault(item.initialState, "?"), item.IsNone) switch
    {
        ("", true) => Empty,
        (var mark, true) => mark,
        (var mark, false) => $"{mark}{item.resourceConfig.ResourceId}{item.level}",
    };

    /// <summary>The top left corner of a board, or all of it, on one line.</summary>
    public static string Write(MergeBoard board, Vector2Int? size = null)
    {
        var (columns, rows) = size ?? board.Size;
        return string.Join(" / ", Enumerable.Range(0, rows).Select(Row));

        string Row(int y) => string.Join(' ', Enumerable.Range(0, columns).Select(x => board.Slots[x, y].Item));
    }

    [GeneratedRegex("^(?<mark>[#~@]?)((?<chain>.+?)(?<level>[0-9]{1,2}))?$")]
    private static partial Regex Word();
}
