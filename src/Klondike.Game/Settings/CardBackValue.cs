using Klondike.Runtime;
using Klondike.Runtime.Ui;

namespace Klondike.Game.Settings;

/// <summary>One item of the card back chooser: which back it stands for and its selection mark.</summary>
public sealed class CardBackValue : GameComponent
{
    public int IndexCard;

    /// <summary>The selection mark; active means chosen.</summary>
    public GameObject BlockCard = null!;

    public Image CardBack = null!;

    /// <summary>The chooser the item's button reports to.</summary>
    public CardPackController Chooser = null!;

    /// <summary>The item's button hands the item itself to the chooser.</summary>
    public void OnItemClick() => Chooser.OnCardBackClick(GameObject);

    public void IsCheckedCard(bool isChecked) => BlockCard.SetActive(isChecked);
}
