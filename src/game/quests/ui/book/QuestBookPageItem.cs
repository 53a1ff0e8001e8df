namespace Quillanor.Game;

/// <summary>A quest in the quest book, with the button that shows its price and starts it.</summary>
public sealed class QuestBookPageItem : Component
{
    public QuestDefinition? questDefinition;
    public Image thumbnail = null!;
    public Image currencyIcon = null!;
    public SubmitButton button = null!;
    public TextGraphic title = null!;

    private bool didClick;

    private static CurrencyController Currencies => ServiceContainer.Require<CurrencyController>();

    /// <summary>The price is taken by the quest as it starts.</summary>
    public void OnClick()
    {
        if (questDefinition is not { } quest || didClick)
            return;
        var popups = ServiceContainer.Require<PopupManager>();
        if (!Currencies.HasAmount(quest.costs))
        {
            popups.Show(InsufficientDreamPointsPopup.Id);
            return;
        }

        didClick = true;
        popups.HideAll();
        ServiceContainer.Require<GameModeManager>().SwitchTo(GameModeIds.Quest, new QuestGameModeArgs(quest.questId));
    }

    protected override void OnStart()
    {
        if (questDefinition is not { } quest)
            return;
        title.Text = quest.title.Localized();
        thumbnail.Sprite = quest.thumbnail;
        currencyIcon.Sprite = Currencies.currencyDefinitions.FindById(quest.costs.currencyId)?.icon;
        button.text = $"{quest.costs.amount}";
    }
}
