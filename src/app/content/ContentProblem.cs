using YamlDotNet.RepresentationModel;

namespace Quillanor.App;

/// <summary>Something wrong in the content, and where.</summary>
public sealed record ContentProblem(string File, long Line, string Reason)
{
    internal ContentProblem(string file, YamlNode node, string reason) : this(file, node.Start.Line, reason)
    {
    }

    public override string ToString() => $"{File}:{Line}: {Reason}";
}

/// <summary>The content cannot be played.</summary>
public sealed class ContentException(IReadOnlyList<ContentProblem> problems) : Exception(string.Join('\n', problems))
{
    public IReadOnlyList<ContentProblem> Problems => problems;
}
