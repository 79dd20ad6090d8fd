using Klondike.Engine;
using Klondike.Game.Flow;
using Klondike.Runtime;
using Klondike.Runtime.Graphics;
using Klondike.Runtime.Ui;

namespace Klondike.Game.Settings;

/// <summary>
/// The settings panel: sound on or off, draw one or three, and the way to the card backs. It shows the stored
/// choices every time it opens and stores each choice at once; it remembers whether it was opened from the
/// game, so that back returns there.
/// </summary>
public sealed class SettingController : GameComponent
{
    public Image SoundBtn = null!;
    public CanvasGroup Setting = null!;
    public Sprite SoundOn = null!;
    public Sprite SoundOff = null!;

    /// <summary>Check mark of the draw-one choice.</summary>
    public Image OneDraw = null!;

    public Image ThreeDraw = null!;
    public Sprite Uncheck = null!;
    public Sprite Checked = null!;

    /// <summary>Check mark of the header's marker of whether the game can still be won.</summary>
    public Image ShowWinnable = null!;

    /// <summary>Check mark of "Winnable deals only".</summary>
    public Image WinnableDeals = null!;

    /// <summary>One preview per card back, in card back number order.</summary>
    public List<Sprite> CardBack = [];

    public Image CardBackImg = null!;

    /// <summary>The panel was opened from the game screen.</summary>
    public bool IsPlayGame;

    protected override void Start() => CheckSound();

    public void ShowSetting(bool isPlayGame)
    {
        IsPlayGame = isPlayGame;
        PanelSwitch.Show(Setting);
        CheckCardBack();
        CheckSound();
        CheckUiMode();
        CheckWinnability();
        Config.IsClickCard = false;
    }

    /// <summary>Turns the header's winnability marker on or off, stored at once.</summary>
    public void OnShowWinnableClick() => Toggle(StoredKeys.ShowWinnable);

    /// <summary>Turns "Winnable deals only" on or off, stored at once; it applies from the next deal on.</summary>
    public void OnWinnableDealsClick() => Toggle(StoredKeys.WinnableDealsOnly);

    public void CheckWinnability()
    {
        ShowWinnable.Sprite = StoredKeys.ShowWinnable.ReadInRange(Runtime.Preferences) == 1 ? Checked : Uncheck;
        WinnableDeals.Sprite = StoredKeys.WinnableDealsOnly.ReadInRange(Runtime.Preferences) == 1 ? Checked : Uncheck;
    }

    private void Toggle(StoredNumber key)
    {
        Run.Events.RaiseButtonPressed();
        key.Write(Runtime.Preferences, 1 - key.ReadInRange(Runtime.Preferences));
        CheckWinnability();
        if (Run.Find<WinnabilityWatch>() is { } watch)
        {
            watch.Refresh();
            watch.PrepareDeals();
        }
    }

    public void HideSetting()
    {
        PanelSwitch.Hide(Setting);
        Config.IsClickCard = true;
    }

    /// <summary>Applies the stored draw mode to the game; called at start-up once the default is stored.</summary>
    public void InitMode() =>
        GameData.MODEDRAW = Run.SceneManager.IsModeOneDraw() ? GameData.eModeDraw.OneCard : GameData.eModeDraw.ThreeCard;

    /// <summary>A change of draw mode applies from the next draw on, without a new deal.</summary>
    public void SettingMode(bool isOneMode)
    {
        Run.Events.RaiseButtonPressed();
        Run.SceneManager.SettingMode(isOneMode);
        CheckUiMode();
    }

    public void CheckUiMode()
    {
        var one = Run.SceneManager.IsModeOneDraw();
        OneDraw.Sprite = one ? Checked : Uncheck;
        ThreeDraw.Sprite = one ? Uncheck : Checked;
    }

    /// <summary>Shows the stored switch and sets the whole game's volume from it.</summary>
    public void CheckSound()
    {
        var on = Run.SoundManager?.IsOnAudio() ?? true;
        SoundBtn.Sprite = on ? SoundOn : SoundOff;
        Run.Events.RaiseSoundSwitched(on);
    }

    public void OnSoundClick()
    {
        Run.Events.RaiseButtonPressed();
        Run.SoundManager?.OnOffSound();
        CheckSound();
    }

    /// <summary>A stored number with no preview leaves the preview as it was.</summary>
    public void CheckCardBack()
    {
        var stored = Run.SceneManager.GetCardBack();
        if (stored >= 0 && stored < CardBack.Count)
        {
            CardBackImg.Sprite = CardBack[stored];
        }
    }

    public void OnCardPacksClick()
    {
        Run.Events.RaiseButtonPressed();
        HideSetting();
        Run.SceneManager.CardPackController.ShowCardPack(IsPlayGame);
        HomeController.StartInsertAd(this);
    }

    public void OnBackClick()
    {
        Run.Events.RaiseButtonPressed();
        HideSetting();
        if (IsPlayGame)
        {
            Run.SceneManager.PlayGameController.ShowPlayGame();
        }
        else
        {
            Run.SceneManager.HomeController.ShowHome(false);
        }
    }
}
