using System.Numerics;
using Klondike.Engine;
using Klondike.Game.Art;
using Klondike.Game.Flow;
using Klondike.Game.Platform;
using Klondike.Runtime;
using Klondike.Runtime.Graphics;
using Klondike.Runtime.Ui;

namespace Klondike.Game.Scene;

/// <summary>The host bridge, the localization manager and the toast, with their authored values.</summary>
public sealed partial class SceneBuilder
{
    /// <summary>Above the screens: the start-up logo and the advertisement placeholders.</summary>
    public const int AdCanvasSortOrder = 900;

    /// <summary>Above everything.</summary>
    public const int ToastSortOrder = 1000;

    public const string ToastCanvasName = "Toast";
    public const string LanguageManagerName = "LanguageManager";

    private const float AdBannerHeight = 112f;
    private const float PlatformToastLift = 180f;

    /// <summary>The application the bridge talks to; without one, the desktop host.</summary>
    public IGameHost? PlatformHost { get; init; }

    public ADManager Bridge { get; private set; } = null!;

    public ToastView Toast { get; private set; } = null!;

    /// <summary>
    /// The bridge, then the localization manager that asks it for the market, then the toast; and, when the
    /// screens' canvas exists, its translation at start-up.
    /// </summary>
    public void BuildBridgeAndLanguage()
    {
        Run.Config.URL_RATE = Options.StoreAddress;
        Run.Config.URL_MORE_GAME = Options.MoreGamesAddress;
        Bridge = BuildPlatformBridge();
        var manager = Runtime.CreateObject(LanguageManagerName).AddComponent<LanguageManager>();
        manager.font = Art.Font;
        Toast = BuildPlatformToast();
        Toast.GameObject.AddComponent<StoreNotice>().Toast = Toast;
        Bridge.Host = PlatformHost ?? new DesktopHost(Runtime, PlatformHostSettings(), Toast);
        Runtime.Find(CanvasName)?.AddComponent<TranslateObject>();
    }

    partial void BuildPlatform() => BuildBridgeAndLanguage();

    private DesktopHostSettings PlatformHostSettings() => new()
    {
        AdType = Options.AdType,
        LanguageType = Options.HostLanguageType,
        MoreGamesAddress = Options.MoreGamesAddress,
        PrivacyPolicyAddress = Options.PrivacyPolicyAddress.Length > 0
            ? Options.PrivacyPolicyAddress
            : Options.StoreAddress + Options.PackageIdentifier,
    };

    private ADManager BuildPlatformBridge()
    {
        var root = Runtime.CreateObject(ADManager.ObjectName);
        var bridge = root.AddComponent<ADManager>();
        bridge.islandscape = false;
        bridge.screenOrientation = screenO.portrait;
        bridge.Locale_area = Markets.Parse(Options.Market);
        bridge.hasMore = Options.HasMore;
        bridge.isApplication = Options.IsApplication;
        bridge.startAdtime = Options.StartAdTime;
        bridge.hasInsert_Seconds = Options.HasInsertSeconds;

        var canvas = Runtime.CreateCanvas(ADManager.AdCanvasName, AdCanvasSortOrder);
        canvas.SetParent(root);
        BuildPlatformLogo(canvas);
        BuildAdPlaceholders(canvas);
        return bridge;
    }

    /// <summary>
    /// The domestic start-up logo: the game's title on the felt, over the whole screen, with the loading screen's
    /// bar where that screen has it, since the logo hides it while the game loads.
    /// </summary>
    private void BuildPlatformLogo(GameObject canvas)
    {
        var logo = Runtime.CreateObject(ADManager.LogoName, canvas);
        FillPlatformScreen(logo.RectTransform!);
        logo.AddComponent<Image>().Sprite = Art.TableBackground;
        var title = Runtime.CreateObject("Title", logo);
        title.RectTransform!.Size = new Vector2(640f, 160f);
        title.RectTransform.AnchoredPosition = new Vector2(0f, 80f);
        var text = title.AddComponent<Text>();
        text.Value = "纸牌接龙";
        text.Font = Art.Font;
        text.FontSize = 110f;
        text.Color = Palette.Gold;
        text.RaycastTarget = false;
        var track = ScreenPicture(logo, "Bar", Art.ProgressTrack, new Vector2(0f, LoadingBarY)).GameObject;
        var fill = ScreenPicture(track, "Fill", Art.ProgressFill, Vector2.Zero);
        fill.FillAmount = 0f;
        TitleOverlayBar = fill;
    }

    /// <summary>The loading bar on the domestic title overlay, for the loading screen to fill with its own.</summary>
    public Image? TitleOverlayBar { get; private set; }

    /// <summary>Where the host's advertisements appear; only the banner's place is ever used, so they stay hidden.</summary>
    private void BuildAdPlaceholders(GameObject canvas)
    {
        var placeholders = Runtime.CreateObject(ADManager.PlaceholdersName, canvas);
        FillPlatformScreen(placeholders.RectTransform!);
        placeholders.SetActive(false);
        foreach (var name in new[] { "native", "InsertTest", "videoTest", "InsertVideo", "gameCenterDialog" })
        {
            FillPlatformScreen(Runtime.CreateObject(name, placeholders).RectTransform!);
        }
        var banner = Runtime.CreateObject("bannerTest", placeholders).RectTransform!;
        banner.StretchWidth = true;
        banner.Size = new Vector2(0f, AdBannerHeight);
    }

    private ToastView BuildPlatformToast()
    {
        var canvas = Runtime.CreateCanvas(ToastCanvasName, ToastSortOrder);
        var panel = Runtime.CreateObject("Message", canvas);
        var rect = panel.RectTransform!;
        rect.Anchor = new Vector2(0.5f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.Size = new Vector2(Art.Toast.PixelWidth, Art.Toast.PixelHeight);
        rect.AnchoredPosition = new Vector2(0f, PlatformToastLift);
        var surface = panel.AddComponent<Image>();
        surface.Sprite = Art.Toast;
        surface.RaycastTarget = false;
        var label = Runtime.CreateObject("Text", panel);
        label.RectTransform!.Size = rect.Size - new Vector2(56f, 24f);
        var text = label.AddComponent<Text>();
        text.Font = Art.Font;
        text.FontSize = 30f;
        text.ShrinkToFit = true;
        text.Color = Color.White;
        text.RaycastTarget = false;
        var toast = canvas.AddComponent<ToastView>();
        toast.Panel = panel;
        toast.Label = text;
        return toast;
    }

    private static void FillPlatformScreen(RectTransform rect)
    {
        rect.StretchWidth = true;
        rect.StretchHeight = true;
        rect.Size = Vector2.Zero;
    }
}
