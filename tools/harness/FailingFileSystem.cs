namespace Quillanor.Tools;

/// <summary>A disk in memory on which chosen operations fail. One that writes fails halfway, as on a full disk.</summary>
public sealed class FailingFileSystem : IFileSystem
{
    public MemoryFileSystem Disk { get; } = new();

    /// <summary>Asked before every operation that can fail, with its name and the path it reads or changes.</summary>
    public Func<string, string, bool> Fails { get; set; } = (_, _) => false;

    public bool Exists(string path) => Disk.Exists(path);

    public long Length(string path) => Disk.Length(path);

    public string ReadText(string path)
    {
        Attempt(nameof(ReadText), path);
        return Disk.ReadText(path);
    }

    public void WriteText(string path, string text)
    {
        Attempt(nameof(WriteText), path, () => Disk.WriteText(path, HalfOf(text)));
        Disk.WriteText(path, text);
    }

    public void AppendText(string path, string text)
    {
        Attempt(nameof(AppendText), path, () => Disk.AppendText(path, HalfOf(text)));
        Disk.AppendText(path, text);
    }

    public void Copy(string from, string to)
    {
        Attempt(nameof(Copy), to, () => Disk.WriteText(to, HalfOf(Disk.ReadText(from))));
        Disk.Copy(from, to);
    }

    public void Move(string from, string to)
    {
        Attempt(nameof(Move), to);
        Disk.Move(from, to);
    }

    public void Delete(string path)
    {
        Attempt(nameof(Delete), path);
        Disk.Delete(path);
    }

    public void FlushFolder(string folder) => Attempt(nameof(FlushFolder), folder);

    private static string HalfOf(string text) => text[..(text.Length / 2)];

    private void Attempt(string operation, string path, Action? leaveDebris = null)
    {
        if (!Fails(operation, path))
            return;
        leaveDebris?.Invoke();
        throw new IOException($"{operation} has failed on {path}.");
    }
}
