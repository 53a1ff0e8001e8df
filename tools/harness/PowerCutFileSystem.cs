namespace Quillanor.Tools;

/// <summary>
/// A disk in memory whose power a test can cut. As the real disk's layer promises, what a write or a copy puts into a
/// file is on the disk when it returns, while a name that was made, changed or removed is there only once its folder is
/// flushed. The power goes in the middle of a chosen operation: a write leaves half its text, and nothing happens after.
/// When it comes back, the disk holds what was flushed, and any choice of the changes of names since, in their order.
/// </summary>
public sealed class PowerCutFileSystem : IFileSystem
{
    private readonly List<Change> _changes = [];
    private Dictionary<string, Node> _names = [];
    private Dictionary<string, Node> _flushed = [];

    /// <summary>The number of the operation that changes the disk, counted from 1, in which the power goes.</summary>
    public int? CutAt { get; set; }

    /// <summary>The operations that have changed the disk, or tried to.</summary>
    public int Operations { get; private set; }

    public bool IsCut { get; private set; }

    /// <summary>The changes of names that a cut may or may not have undone.</summary>
    public int Unflushed => _changes.Count;

    public IEnumerable<string> Paths => _names.Keys;

    public bool Exists(string path) => _names.ContainsKey(path) || File.Exists(path);

    public string ReadText(string path) =>
        _names.TryGetValue(path, out var node) ? node.Text : throw new FileNotFoundException(null, path);

    public long Length(string path) => ReadText(path).Length;

    public void WriteText(string path, string text) => Fill(path, text);

    public void AppendText(string path, string text) =>
        Fill(path, (_names.TryGetValue(path, out var node) ? node.Text : "") + text);

    public void Copy(string from, string to) => Fill(to, ReadText(from));

    public void Move(string from, string to)
    {
        Operate();
        var node = _names.GetValueOrDefault(from) ?? throw new FileNotFoundException(null, from);
        _names.Remove(from);
        _names[to] = node;
        _changes.Add(new Change(to, from, node));
    }

    public void Delete(string path)
    {
        Operate();
        if (_names.Remove(path))
            _changes.Add(new Change(path, null, null));
    }

    public void FlushFolder(string folder)
    {
        Operate();
        foreach (var change in _changes.Where(change => Path.GetDirectoryName(change.Path) == folder).ToList())
        {
            change.Apply(_flushed);
            _changes.Remove(change);
        }
    }

    /// <summary>Starts afresh with an empty disk.</summary>
    public void Clear()
    {
        (_names, _flushed, CutAt, Operations, IsCut) = ([], [], null, 0, false);
        _changes.Clear();
    }

    /// <summary>Brings the power back after a cut.</summary>
    /// <param name="kept">Which of the unflushed changes reached the disk all the same: bit i for the i-th.</param>
    public void Restore(int kept)
    {
        for (var i = 0; i < _changes.Count; i++)
        {
            if ((kept >> i & 1) == 1)
                _changes[i].Apply(_flushed);
        }
        _changes.Clear();
        _names = new(_flushed);
        foreach (var node in _names.Values)
            node.Text = node.OnDisk;
        (CutAt, IsCut) = (null, false);
    }

    /// <summary>A write truncates the file that has the name, as the real one does, and makes one where there is none.</summary>
    private void Fill(string path, string text)
    {
        if (IsCut)
            Operate();
        if (!_names.TryGetValue(path, out var node))
        {
            _names[path] = node = new Node();
            _changes.Add(new Change(path, null, node));
        }
        if (Operations + 1 == CutAt)
            node.Text = node.OnDisk = text[..(text.Length / 2)];
        Operate();
        node.Text = node.OnDisk = text;
    }

    private void Operate()
    {
        Operations++;
        IsCut |= Operations == CutAt;
        if (IsCut)
            throw new IOException($"The power is cut, in operation {Operations}.");
    }

    private sealed class Node
    {
        public string Text = "";

        /// <summary>What a cut leaves.</summary>
        public string OnDisk = "";
    }

    /// <summary>A name made (with a node and no source), moved (with both) or removed (with neither).</summary>
    private sealed record Change(string Path, string? From, Node? Node)
    {
        public void Apply(Dictionary<string, Node> names)
        {
            if (From != null && names.Remove(From, out var moved))
                names[Path] = moved;
            else if (From == null && Node != null)
                names[Path] = Node;
            else if (From == null)
                names.Remove(Path);
        }
    }
}
