using Klondike.Runtime.Graphics;

namespace Klondike.Game.Art;

/// <summary>
/// Every picture of the game, made once at start-up by our own drawing code. Card pictures are 100 x 140
/// picture pixels (1 x 1.4 world units); interface pictures are sized in pixels of the 720 x 1280 screen.
/// Suit index 0 shows spades, 1 clubs, 2 hearts, 3 diamonds.
/// </summary>
public sealed class GameArt
{
    private GameArt(FontAsset font)
    {
        Font = font;
        CardFaces = Enumerable.Range(0, 52).Select(value => CardFaceArt.Create(value, font)).ToArray();
        CardBacks = CardBackArt.CreateAll();
        EmptyStock = TableArt.EmptyStock();
        PileOutline = TableArt.PileOutline();
        FoundationOutline = TableArt.FoundationOutline(font);
        HintFrame = TableArt.HintFrame();
        DropTarget = TableArt.DropTarget();
        FocusFrame = TableArt.FocusFrame();
        CardShadow = TableArt.CardShadow();
        TableBackground = TableArt.TableBackground();

        GreenButton = ButtonArt.Wide("button-green", Palette.Green);
        BlueButton = ButtonArt.Wide("button-blue", Palette.Blue);
        OrangeButton = ButtonArt.Wide("button-orange", Palette.Orange);
        RedButton = ButtonArt.Wide("button-red", Palette.Red);
        RoundButton = ButtonArt.Round("round-button", Palette.Teal);
        RoundAccentButton = ButtonArt.Round("round-button-accent", Palette.Orange);
        LevelOpen = ButtonArt.Level("level-open", Palette.Blue);
        LevelWon = ButtonArt.Level("level-won", Palette.Green);
        LevelLocked = ButtonArt.Level("level-locked", Palette.Greyed(Palette.Blue));
        LevelLockOverlay = MarkArt.LevelLockOverlay(ButtonArt.LevelSize);

        Panel = PanelArt.Panel();
        Popup = PanelArt.Popup();
        TitleRibbon = PanelArt.TitleRibbon();
        Toast = PanelArt.Toast();
        ProgressTrack = PanelArt.ProgressTrack();
        ProgressFill = PanelArt.ProgressFill();

        StarFilled = MarkArt.StarFilled();
        StarEmpty = MarkArt.StarEmpty();
        Lock = MarkArt.Lock();
        CheckBoxOn = MarkArt.CheckBoxOn();
        CheckBoxOff = MarkArt.CheckBoxOff();
        SelectedBadge = MarkArt.SelectedBadge();
        PageDotCurrent = MarkArt.DotCurrent();
        PageDotOther = MarkArt.DotOther();

        BackIcon = IconArt.Back();
        HintIcon = IconArt.Hint();
        UndoIcon = IconArt.Undo();
        NewGameIcon = IconArt.NewGame();
        SettingsIcon = IconArt.Settings();
        HomeIcon = IconArt.Home();
        PlayIcon = IconArt.Play();
        ArrowLeftIcon = IconArt.ArrowLeft();
        ArrowRightIcon = IconArt.ArrowRight();
        SoundOnIcon = IconArt.SoundOn();
        SoundOffIcon = IconArt.SoundOff();
        CheckIcon = IconArt.Check();
    }

    public static GameArt Create() => Create(GameFonts.Load());

    public static GameArt Create(FontAsset font) => new(font);

    /// <summary>The font of every text step in these pictures.</summary>
    public FontAsset Font { get; }

    // The table.

    /// <summary>52 faces indexed by card value: rank value div 4 (0 ace .. 12 king), suit value mod 4.</summary>
    public IReadOnlyList<Sprite> CardFaces { get; }

    /// <summary>The card backs in card back number order.</summary>
    public IReadOnlyList<Sprite> CardBacks { get; }

    public Sprite EmptyStock { get; }
    public Sprite PileOutline { get; }
    public Sprite FoundationOutline { get; }

    /// <summary>108 x 148: a card with a 4-pixel glow round it.</summary>
    public Sprite HintFrame { get; }

    /// <summary>108 x 148: the glow round the pile a carried run would land on.</summary>
    public Sprite DropTarget { get; }

    /// <summary>108 x 148: the glow round the card or pile the keyboard's focus is on.</summary>
    public Sprite FocusFrame { get; }

    /// <summary>124 x 164: the soft shadow under a lifted card.</summary>
    public Sprite CardShadow { get; }

    public Sprite TableBackground { get; }

    // Buttons: wide ones 300 x 100, round ones 112 x 112, level buttons 132 x 132 (lip included).

    public ButtonSprites GreenButton { get; }
    public ButtonSprites BlueButton { get; }
    public ButtonSprites OrangeButton { get; }
    public ButtonSprites RedButton { get; }
    public ButtonSprites RoundButton { get; }
    public ButtonSprites RoundAccentButton { get; }
    public Sprite LevelOpen { get; }
    public Sprite LevelWon { get; }
    public Sprite LevelLocked { get; }

    /// <summary>A white tile with a dark padlock, shown tinted grey over a locked level button.</summary>
    public Sprite LevelLockOverlay { get; }

    // Surfaces.

    public Sprite Panel { get; }
    public Sprite Popup { get; }
    public Sprite TitleRibbon { get; }
    public Sprite Toast { get; }
    public Sprite ProgressTrack { get; }
    public Sprite ProgressFill { get; }

    // Marks, in their own colours.

    public Sprite StarFilled { get; }
    public Sprite StarEmpty { get; }
    public Sprite Lock { get; }
    public Sprite CheckBoxOn { get; }
    public Sprite CheckBoxOff { get; }
    public Sprite SelectedBadge { get; }
    public Sprite PageDotCurrent { get; }
    public Sprite PageDotOther { get; }

    // Icons, 72 x 72, white, to be tinted.

    public Sprite BackIcon { get; }
    public Sprite HintIcon { get; }
    public Sprite UndoIcon { get; }
    public Sprite NewGameIcon { get; }
    public Sprite SettingsIcon { get; }
    public Sprite HomeIcon { get; }
    public Sprite PlayIcon { get; }
    public Sprite ArrowLeftIcon { get; }
    public Sprite ArrowRightIcon { get; }
    public Sprite SoundOnIcon { get; }
    public Sprite SoundOffIcon { get; }
    public Sprite CheckIcon { get; }

    /// <summary>Every sprite above once, for a window that prepares them all ahead of the first frame.</summary>
    public IEnumerable<Sprite> AllSprites =>
        CardFaces.Concat(CardBacks)
            .Concat([EmptyStock, PileOutline, FoundationOutline, HintFrame, DropTarget, FocusFrame, CardShadow, TableBackground])
            .Concat(new[] { GreenButton, BlueButton, OrangeButton, RedButton, RoundButton, RoundAccentButton }.SelectMany(b => b.All))
            .Concat([LevelOpen, LevelWon, LevelLocked, LevelLockOverlay])
            .Concat([Panel, Popup, TitleRibbon, Toast, ProgressTrack, ProgressFill])
            .Concat([StarFilled, StarEmpty, Lock, CheckBoxOn, CheckBoxOff, SelectedBadge, PageDotCurrent, PageDotOther])
            .Concat([BackIcon, HintIcon, UndoIcon, NewGameIcon, SettingsIcon, HomeIcon, PlayIcon, ArrowLeftIcon,
                ArrowRightIcon, SoundOnIcon, SoundOffIcon, CheckIcon]);
}
