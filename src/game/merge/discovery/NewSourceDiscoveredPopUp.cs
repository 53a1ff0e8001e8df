/*
 * Presents a newly found source and animates the products it adds over the level below. Init works
 * out the old and new products and builds an entry for each, then Show plays the entrance, and the
 * end of that starts PlayNewResourcesSequence, which sends an icon from the source to each hidden
 * entry. An icon's arrival reveals its entry through PlayEndSequence. The steps share no
 * references to the entries but find them by name in the UIRoot, so the names given in AddEntry
 * must match those looked up later.
 */
namespace Quillanor.Game;

/// <summary>The source that <see cref="NewSourceDiscoveredPopUp"/> presents.</summary>
public sealed class NewSourceDiscoveredInfo(ResourceConfigBase chain, int level) : PopupArgs
{
    public readonly ResourceData ResourceData = new(chain, level);
}

/// <summary>Celebrates a new source, and flies in what it produces that the level below did not. Any press closes it.</summary>
public sealed class NewSourceDiscoveredPopUp : PopupBehaviour
{
    public const string Id = "merge_new_resource_discovered";

    /// <summary>
    /// Compared with the chain's ResourceId; a match shows the unlimited text from the start and
    /// skips the change of amount at the end.
    /// </summary>
    private const string EndlessChain = "Tree";
    private const string LabelSuffix = "_text";
    private const float Entrance = 0.5f;
    private const float SecondsBetweenItems = 0.1f;

    /// <summary>One product: a picture and a label, in that order and each with a <see cref="UIRootEntry"/>.</summary>
    public Template producedResourceSlotEntryScheme = null!;

    public SceneObject producedResourceEntryParent = null!;
    public ResourceParticleSystem resourceParticleSystem = null!;
    public Image sourceImage = null!;

    private UIRoot _uiRoot = null!;
    private LocalizationManager _localizationManager = null!;
    private ResourceData _resourceData;
    private List<ResourceData> _previouslyProducedResources = [];
    private List<ResourceData> _newResources = [];

    private bool IsEndless => _resourceData.resourceConfig.ResourceId == EndlessChain;
    /// <summary>
    /// Level 1 has nothing below it, so the result is null and all its products count as new.
    /// </summary>
    private ResourceLevel? LevelBelow => _resourceData.level > 1 ? _resourceData.GetLevelConfigAddLevel(-1) : null;

    /// <summary>
    /// Makes the key under which an entry is stored and found: level 3 of the chain "Tree" gives
    /// "Tree_3" for the picture and "Tree_3_text" for the label.
    /// </summary>
    public static string GetUIRootEntryName(ResourceData item, string append = "") =>
        $"{item.resourceConfig.ResourceId}_{item.level}{append}";

    /// <summary>It makes an entrance of its own, so the plain popup's animation stays off.</summary>
    public override void Init(PopupArgs? args)
    {
        // After wrong arguments _resourceData keeps its default, which Show recognises by IsNone
        // and so plays nothing.
        if (args is not NewSourceDiscoveredInfo info)
        {
            Log.Error("Wrong type of argument passed in");
            return;
        }

        _resourceData = info.ResourceData;
        _previouslyProducedResources = LevelBelow?.GetAllProduceItems() ?? [];
        // If the level below yields A and B and this one A, B and C, only C remains to fly in.
        // Except also drops duplicates, so no product gets two entries here.
        _newResources = [.. _resourceData.GetLevelConfig().GetAllProduceItems().Except(_previouslyProducedResources)];
        Render();
    }

    public override void Show()
    {
        base.Show();
        if (!_resourceData.IsNone)
            PlayMainSequence();
    }

    /// <summary>
    /// Render, called from Init, uses both fields, so this has to run before Init.
    /// </summary>
    protected override void OnCreate()
    {
        _localizationManager = ServiceContainer.Require<LocalizationManager>();
        _uiRoot = Owner.Require<UIRoot>();
    }

    protected override void OnStep()
    {
        if (Input.PointerPressed)
            Hide();
    }

    /// <summary>
    /// Null means that there is no such level or that it has no cycles; only the first cycle is
    /// read.
    /// </summary>
    private static int? RefillOf(ResourceLevel? level) => level?.cyclesList.FirstOrDefault()?.amountProducedPerInterval;

    private static Tween PopIn(SceneObject element, float seconds) =>
        element.TweenScale(1, seconds).From(Vector3.Zero).Eased(Ease.OutBack);

    private void Render()
    {
        _uiRoot.UISetSprite("thumbnail", _resourceData.Sprite);
        // The text starts with the amount of the level below, or 0 if there is none, and
        // PlayNewResourcesSequence replaces it with this level's own. Going from 4 to 6, the
        // player first reads 4 and sees 6 after the icons have set off.
        _uiRoot.UISetText("produces_text", IsEndless
            ? _localizationManager.GetLoca("merge_source_info_amount_unlimited")
            : _localizationManager.GetLoca("merge_source_info_amount", RefillOf(LevelBelow) ?? 0));

        _previouslyProducedResources.ForEach(item => AddEntry(item, isShown: true));
        _newResources.ForEach(item => AddEntry(item, isShown: false));
    }

    private void AddEntry(ResourceData item, bool isShown)
    {
        var entry = producedResourceSlotEntryScheme.Build();
        var (picture, label) = (entry.Children[0], entry.Children[1]);
        (picture.Name, label.Name) = (GetUIRootEntryName(item), GetUIRootEntryName(item, LabelSuffix));
        picture.Require<Image>().Sprite = item.Sprite;
        // Zero scale hides a new item's label until PlayEndSequence pops it in.
        label.LocalScale = Vector3.Zero;

        // Only what has been active is known to the root.
        Scene.Add(entry, producedResourceEntryParent);
        picture.Active = isShown;
    }

    private void PlayMainSequence()
    {
        var headline = new TweenSequence(this);
        foreach (var banner in Elements("banner"))
            headline.Insert(Entrance, banner.TweenScaleX(1, 0.55f).From(0).Eased(Ease.OutBack));
        foreach (var flare in Elements("flare"))
            headline.Insert(Entrance + 0.25f, PopIn(flare, 0.7f));

        // Completion waits for the longest insert below: with all elements present that is
        // "continue", at 0.5 + 0.2 + 0.45 = 1.15 seconds. The headline runs on its own and its
        // flares last until 1.45, so the first icons may fly while they still grow.
        var source = new TweenSequence(this).WhenComplete(() => StartRoutine(PlayNewResourcesSequence()));
        foreach (var thumbnail in Elements("thumbnail"))
            source.Insert(Entrance, PopIn(thumbnail, 0.5f));
        foreach (var products in Elements("produces"))
            source.Insert(Entrance, PopIn(products, 0.35f));
        foreach (var invitation in Elements("continue"))
            source.Insert(Entrance + 0.2f, PopIn(invitation, 0.45f));
    }

    private IEnumerable<Wait> PlayNewResourcesSequence()
    {
        foreach (var item in _newResources)
        {
            foreach (var picture in Elements(GetUIRootEntryName(item)))
            {
                var one = new ResourceAmount(item.resourceConfig, item.level);
                var (from, to) = (sourceImage.Owner.ScreenPoint, picture.ScreenPoint);
                // The picture is revealed by the callback and not here, so it stays hidden while
                // its icon is in the air.
                resourceParticleSystem.Spawn(from, 0, one, () => PlayEndSequence(picture, item), to, Ease.OutBack);
            }
            yield return Wait.Seconds(SecondsBetweenItems);
        }
        yield return Wait.Seconds(SecondsBetweenItems);

        if (IsEndless)
            yield break;
        var level = _resourceData.GetLevelConfig();
        // A level without cycles has no refill to name, so its InitialCharges are shown as a
        // one-time amount.
        _uiRoot.UISetText("produces_text", RefillOf(level) is { } refill
            ? _localizationManager.GetLoca("merge_source_info_amount_formatted", refill)
            : _localizationManager.GetLoca("merge_source_info_amount_once", level.InitialCharges));
    }

    private void PlayEndSequence(SceneObject picture, ResourceData item)
    {
        // An icon also reports its arrival when it goes down with the popup.
        if (IsHiding)
            return;
        picture.Active = true;
        foreach (var label in Elements(GetUIRootEntryName(item, LabelSuffix)))
            PopIn(label, 0.7f);
    }

    private IEnumerable<SceneObject> Elements(string name) => _uiRoot.EnumComponents<UIRect>(name).Select(rect => rect.Owner);
}
