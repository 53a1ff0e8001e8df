namespace Quillanor.Framework;

/// <summary>A table whose rows have a picture called "thumbnail" and a label called "text".</summary>
public sealed class ThumbnailTextTable : UITable<ThumbnailTextTable.Entry>
{
    public sealed record Entry(Sprite? Thumbnail, string Text);

    public void Set(List<Entry> entries) => List.set = entries;

    protected override Promise? SetContent(int idx, Entry entry, SceneObject row, Entry oldEntry)
    {
        var root = row.Require<UIRoot>();
        root.UISetSprite("thumbnail", entry.Thumbnail);
        root.UISetText("text", entry.Text);
        return null;
    }

    protected override bool IsContentEntryEqual(Entry a, Entry b) => a == b;
}
