namespace Quillanor.Game;

// Icons, markers and effects that hang on a cell. Each template is attached at most once.
public sealed partial class UISlot
{
    private readonly OrderedDictionary<Template, Attachment> _attachments = [];

    /// <summary>The attachments that go with the item when it is dragged or flies.</summary>
    public IEnumerable<Template> ImportantAttachedSceneObjects =>
        _attachments.Where(each => each.Value.IsImportant).Select(each => each.Key);

    /// <summary>The attachments that stay when the cell is drawn anew.</summary>
    public IEnumerable<Template> TakeAlongSceneObjects =>
        _attachments.Where(each => each.Value.IsTakenAlong).Select(each => each.Key);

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
        ViewPool.DestroySceneObject(attachment.Instance);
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

    public void RemoveSceneObjectByValue(SceneObject instance) =>
        Remove(_attachments.Keys.Where(template => _attachments[template].Instance == instance));

    public void RemoveAllSceneObjects() => Remove(_attachments.Keys);

    public void RemoveAllKeepTakeAlongSceneObjects() => Remove(_attachments.Keys.Except(TakeAlongSceneObjects));

    private SceneObject? Attach(Template template, bool important, bool takeAlong)
    {
        if (HasSceneObject(template))
        {
            _attachments[template].StopFading();
            return null;
        }

        var instance = ViewPool.InstantiateSceneObject(template, ContentGroup.Owner);
        _attachments[template] = new Attachment(instance, important, takeAlong);
        return instance;
    }

    private void Remove(IEnumerable<Template> templates) => templates.ToList().ForEach(RemoveSceneObject);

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
