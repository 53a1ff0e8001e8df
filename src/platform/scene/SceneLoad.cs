namespace Quillanor.Platform;

/// <summary>A scene being built, one template a frame, while the present scene goes on running.</summary>
public sealed class SceneLoad : Component
{
    /// <summary>The progress at which a finished scene waits for <see cref="MayActivate"/>.</summary>
    public const float Ready = 0.9f;

    private readonly Func<IReadOnlyList<Template>> _definition;

    internal SceneLoad(Func<IReadOnlyList<Template>> definition) => _definition = definition;

    public float Progress { get; private set; }
    public bool MayActivate { get; set; } = true;
    public bool IsDone => Progress >= 1;

    protected override void OnStart() => StartRoutine(Build());

    private IEnumerable<Wait> Build()
    {
        var templates = _definition();
        var roots = new SceneObject[templates.Count];
        for (var i = 0; i < roots.Length; i++)
        {
            roots[i] = templates[i].Build();
            Progress = Ready * i / roots.Length;
            yield return Wait.Frame;
        }
        Progress = Ready;
        yield return Wait.Until(() => MayActivate);

        Runtime.Current.Graph.Replace(roots);
        Progress = 1;
        Owner.Destroy();
    }
}
