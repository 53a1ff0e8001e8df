namespace Yorl;

/// <summary>A text that content can name.</summary>
public sealed class TextAsset : Asset
{
    public string text = "";
}

/// <summary>Texts that belong together.</summary>
public sealed class TextAssetList : Asset
{
    public List<TextAsset> textAssets = [];
}
