namespace Quillanor.Tools;

/// <summary>
/// A disk in memory, which spares a fast game the wait for a real one. A game that works ahead writes its save on
/// another thread, so each operation takes a lock.
/// </summary>
public sealed class MemoryFileSystem : IFileSystem
{
    private readonly DiskFileSystem _disk = new();

    public Dictionary<string, string> Texts { get; } = [];

    /// <summary>Files that only the real disk has, such as the content, can be seen but not read.</summary>
    public bool Exists(string path)
    {
        lock (Texts)
            return Texts.ContainsKey(path) || _disk.Exists(path);
    }

    public string ReadText(string path)
    {
        lock (Texts)
            return Texts.GetValueOrDefault(path) ?? throw new FileNotFoundException(null, path);
    }

    public void WriteText(string path, string text)
    {
        lock (Texts)
            Texts[path] = text;
    }

    public void AppendText(string path, string text)
    {
        lock (Texts)
            Texts[path] = Texts.GetValueOrDefault(path) + text;
    }

    public long Length(string path) => ReadText(path).Length;

    public void Copy(string from, string to)
    {
        lock (Texts)
            Texts[to] = ReadText(from);
    }

    public void Move(string from, string to)
    {
        lock (Texts)
        {
            Copy(from, to);
            Delete(from);
        }
    }

    public void Delete(string path)
    {
        lock (Texts)
            Texts.Remove(path);
    }
}
