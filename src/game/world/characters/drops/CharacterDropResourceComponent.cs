/*
 * Ties a character to its drop record, whose ResourceConfig is the offer: the icon is shown while
 * it is set and hidden while it is null. OnStart finds the definition and the record and hides the
 * icon, and a delayed check then draws an item if one is due. ShowPopup passes the item on to the
 * popup, which reports back through OnCollect.
 */
namespace Quillanor.Game;

/// <summary>
/// Lets a character offer a free item, once the story is far enough for visitors. Whether a new one is due is decided
/// once, shortly after the character appears.
/// </summary>
public sealed class CharacterDropResourceComponent(
    UIRoot uiRoot, CharacterComponent characterComponent, int timeSpanInSecondsBetweenDrops, int resourceLevel) : Component
{
    public const string IconElement = "decoDrop_icon";
    public const string ItemElement = "decoDrop_resource";

    private const float CheckDelay = 10;

    private CharacterPackageManager _characterPackageManager = null!;
    private CharacterDefinition? _characterDefinition;
    private CharacterPackageManager.CharacterResourceDrop? _characterResourceDrop;

    private List<CharacterPackageManager.CharacterResourceDrop> Records => _characterPackageManager.CharacterResourceDrops;

    public void SetCharacterResourceDrop()
    {
        // Without a definition or a completed conditional quest there is no record, and the later
        // check returns at once. A new record stays out of the list until it is saved.
        if (_characterDefinition?.characterId is { } id && _characterPackageManager.IsAnyConditionalQuestComplete())
            _characterResourceDrop = Records.Find(record => record.CharacterId == id) ?? new() { CharacterId = id };
    }

    public void UpdateResourceDropState()
    {
        // Returning here also skips UpdateVisibility, so the icon stays as it was.
        if (_characterResourceDrop is not { } drop || !_characterPackageManager.IsAnyConditionalQuestComplete()
            || Scene.Find<GameModeManager>()?.CurrentGameModeId == GameModeIds.Quest)
        {
            return;
        }

        // With nothing discovered to give, the drop stays due.
        var resources = ServiceContainer.Require<ResourceManager>();
        // An item that was not collected is replaced as well once the record is due again.
        if (IsDue(drop) && resources.GetRandomPurchasableResourcesInDiscoveredRange(1, 0, 0) is [var item, ..])
        {
            (drop.ResourceConfig, drop.LastUpdate) = (item.resourceConfig, Clock.Now);
            SaveCharacterResourceDrop();
        }
        UpdateVisibility();
    }

    /// <summary>Puts the record into the package manager's list, with which it is saved.</summary>
    public void SaveCharacterResourceDrop()
    {
        if (_characterResourceDrop is not { } drop)
            return;
        // Matched by character, so saving again replaces the record and adds no second one.
        var index = Records.FindIndex(record => record.CharacterId == drop.CharacterId);
        if (index < 0)
            Records.Add(drop);
        else
            Records[index] = drop;
    }

    public void UpdateVisibility()
    {
        if (_characterResourceDrop?.ResourceConfig is not { } chain)
        {
            Hide();
            return;
        }
        // The popup gets the level clamped in the same way, so the icon shows the very item that
        // is given.
        uiRoot.UISetSprite(ItemElement, chain.GetLevel(chain.ClampLevel(resourceLevel)).Sprite);
        Show();
    }

    public void Show() => uiRoot.UISetActive(IconElement, true);

    public void Hide() => uiRoot.UISetActive(IconElement, false);

    public void ShowPopup()
    {
        if (_characterResourceDrop?.ResourceConfig is not { } chain || _characterDefinition == null)
            return;
        var args = new CharacterResourceDropPopupArgs(chain.ClampLevel(resourceLevel), chain, _characterDefinition, OnCollect);
        ServiceContainer.Require<PopupManager>().Show(PopupCharacterResourceDrop.Id, args);
    }

    public void OnCollect()
    {
        // A saved record is the same object as the one in the list, so this needs no further save.
        // LastUpdate keeps the time of the draw, from which the next drop is counted.
        _characterResourceDrop?.ResourceConfig = null;
        UpdateVisibility();
    }

    protected override void OnStart()
    {
        _characterPackageManager = ServiceContainer.Require<CharacterPackageManager>();
        var definitions = ServiceContainer.Require<CharacterManager>().characterDefinitions;
        _characterDefinition = definitions.FindById(characterComponent.characterId);
        // Reads both the package manager and the definition, so they have to be set first.
        SetCharacterResourceDrop();
        uiRoot.RegisterAllChildrenManually();
        Hide();
        CallAfter(CheckDelay, UpdateResourceDropState);
    }

    /// <summary>Days are compared, not moments, so a daily drop comes again after midnight.</summary>
    private bool IsDue(CharacterPackageManager.CharacterResourceDrop drop)
    {
        drop.LastUpdate = Moments.AtMostAhead(drop.LastUpdate);
        // With 86400 seconds, an item drawn on Monday at 23:50 is due on Tuesday at 00:10, because
        // one day back is also Monday.
        return drop.LastUpdate.Date <= Clock.Now.AddSeconds(-timeSpanInSecondsBetweenDrops).Date;
    }
}
