using Klondike.Engine;
using Klondike.Game.Flow;
using Klondike.Runtime;
using Klondike.Runtime.Graphics;
using Klondike.Runtime.Ui;

namespace Klondike.Game.Settings;

/// <summary>
/// The card back chooser: one item per card back, built at start-up. A tap marks the item, stores its number
/// and repaints the cards at once during a game, or leaves the back for the table's next set-up.
/// </summary>
public sealed class CardPackController : GameComponent
{
    /// <summary>The card back pictures; the index is the card back number.</summary>
    public List<Sprite> CardBack = [];

    public GameObject TemplateCardBack = null!;
    public GameObject ParentItemCardBack = null!;
    public List<CardBackValue> CardBackItemController = [];

    /// <summary>The chooser was opened while a game had been set up.</summary>
    public bool IsPlayGame;

    public CanvasGroup CardBackController = null!;

    /// <summary>The number of the marked item.</summary>
    public int PreCardBack;

    protected override void Start()
    {
        InitCardBack();
        PreCardBack = Run.SceneManager.GetCardBack();
        if (MarkChosen(true))
        {
            Run.Table.cardBackIndex = PreCardBack;
        }
    }

    /// <summary>One copy of the template per card back; a copy without a <see cref="CardBackValue"/> stays unlisted.</summary>
    public void InitCardBack()
    {
        for (var i = 0; i < CardBack.Count; i++)
        {
            var copy = Runtime.Instantiate(TemplateCardBack, ParentItemCardBack);
            copy.Transform.LocalScale = System.Numerics.Vector3.One;
            copy.SetActive(true);
            if (copy.GetComponent<CardBackValue>() is not { } item)
            {
                continue;
            }
            item.IndexCard = i;
            item.CardBack.Sprite = CardBack[i];
            CardBackItemController.Add(item);
        }
    }

    /// <summary>The in-game flag is the screen manager's: it alone knows whether there are cards to repaint.</summary>
    public void ShowCardPack(bool isplaygame)
    {
        IsPlayGame = Run.SceneManager.isPlayGame;
        PanelSwitch.Show(CardBackController);
        Config.IsClickCard = false;
    }

    public void HideCardPack()
    {
        PanelSwitch.Hide(CardBackController);
        Config.IsClickCard = true;
    }

    public void OnCardBackClick(GameObject cardItem)
    {
        Run.Events.RaiseButtonPressed();
        if (cardItem.GetComponent<CardBackValue>() is not { } item)
        {
            return;
        }
        MarkChosen(false);
        PreCardBack = item.IndexCard;
        item.IsCheckedCard(true);
        if (IsPlayGame)
        {
            Run.Table.ChangeCardBack(PreCardBack);
        }
        else
        {
            Run.Table.cardBackIndex = PreCardBack;
        }
        Run.SceneManager.SetCardBack(PreCardBack);
    }

    /// <summary>Sets the mark of the item numbered <see cref="PreCardBack"/>; false when no item has that number.</summary>
    private bool MarkChosen(bool chosen)
    {
        if (PreCardBack < 0 || PreCardBack >= CardBackItemController.Count)
        {
            return false;
        }
        CardBackItemController[PreCardBack].IsCheckedCard(chosen);
        return true;
    }

    public void OnBackClick()
    {
        Run.Events.RaiseButtonPressed();
        HideCardPack();
        var settings = Run.SceneManager.SettingController;
        settings.ShowSetting(settings.IsPlayGame);
        HomeController.StartInsertAd(this);
    }
}
