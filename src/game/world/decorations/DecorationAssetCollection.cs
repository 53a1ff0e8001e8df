namespace Quillanor.Game;

/// <summary>The templates from which the journal brings placed decorations back.</summary>
public sealed class DecorationAssetCollection : Asset
{
    public List<Template> assets = [];

    public Template? FindById(string decorationAssetId) =>
        assets.Find(template => template.Peek<DecorationAsset>()?.decorationAssetId == decorationAssetId);

    public void Add(Template template) => assets.Add(template);

    public void Clear() => assets.Clear();
}
