namespace Quillanor.Platform;

/// <summary>A template that content can name.</summary>
public abstract class TemplateAsset : Asset
{
    public abstract Template Template { get; }
}
