namespace Quillanor.Game;

// Icons, markers and effects that hang on a cell. Each template is attached at most once.
public sealed partial class UISlot
{
    private readonly OrderedDictionary<Template, Attachment> _attachments = [];

    /// <summary>The attachments that go with the item when it is dragged or flies.</summary>
    public IEnumerable<Template> ImportantAttachedSceneObjects =>
        _attachments.Where(each => each.Value.IsImportant).Select(each => each.Key);

    /// <summary>Attaches something on top of the item. Nothing comes back when it is attached already.</summary>
    public SceneObject? AddSceneObject(Template template, bool important = false) =>
        Attach(template, important, takeAlong: false);

    /// <summary>Attaches something behind the item.</summary>
    /// <param name="takeAlong">It stays when the cell is drawn anew.</param>
    public void AddSceneObjectFirst(Template template, bool important = false, bool takeAlong = false) =>
        Attach(template, important, takeAlong)?.MoveToBack();

    public SceneObject? GetSceneObject(Template template) =>
        _attachments.GetValueOrDefault(template)?.Instance is { IsDestroyed: false } instance ? instance : null;

    public bool HasSceneObject(Template template) => GetSceneObject(template) != null;

    public bool HasSceneObjectValue(SceneObject instance) => _attachments.Values.Any(each => each.Instance == instance);

    public void RemoveSceneObject(Template template)
    {
        if (!_attachments.Remove(template, out var attachment))
            return;

        attachment.StopFading();
        ViewPool.Return(attachment.Instance);
    }

    /// <summary>What has no alpha group of its own goes at once. Attaching it again before it is gone brings it back.</summary>
    public void FadeOutAndRemoveSceneObject(Template template, float duration)
    {
        if (_attachments.GetValueOrDefault(template) is not { Fade: null } attachment)
            return;
        if (attachment.Instance.Get<AlphaGroup>() is { } group)
            attachment.Fade = group.TweenAlpha(0, duration).WhenComplete(() => RemoveSceneObject(template));
        else
            RemoveSceneObject(template);
    }

    public void RemoveSceneObjectByValue(SceneObject instance) => RemoveWhere(attachment => attachment.Instance == instance);

    public void RemoveAllSceneObjects() => RemoveWhere(_ => true);

    public void RemoveAllKeepTakeAlongSceneObjects() => RemoveWhere(attachment => !attachment.IsTakenAlong);

    private SceneObject? Attach(Template template, bool important, bool takeAlong)
    {
        if (HasSceneObject(template))
        {
            _attachments[template].StopFading();
            return null;
        }

        var instance = ViewPool.Take(template, ContentGroup.Owner);
        _attachments[template] = new Attachment(instance, important, takeAlong);
        return instance;
    }

    private void RemoveWhere(Func<Attachment, bool> goes)
    {
        foreach (var (template, _) in _attachments.Where(each => goes(each.Value)).ToList())
            RemoveSceneObject(template);
    }

    private sealed record Attachment(SceneObject Instance, bool IsImportant, bool IsTakenAlong)
    {
        public Tween? Fade { get; set; }

        public void StopFading()
        {
            if (Fade == null)
                return;

            Fade.Kill();
            Fade = null;
            Instance.Get<AlphaGroup>()?.Alpha = 1;
        }
    }
}
