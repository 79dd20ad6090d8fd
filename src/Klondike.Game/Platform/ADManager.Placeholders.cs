using System.Collections;
using Klondike.Runtime;
using Klondike.Runtime.Timing;

namespace Klondike.Game.Platform;

/// <summary>The start-up logo and the advertisement placeholders below the bridge object.</summary>
public sealed partial class ADManager
{
    public const string AdCanvasName = "Canvas_AD";
    public const string LogoName = "Image";
    public const string PlaceholdersName = "ADTest";

    /// <summary>Hides the start-up logo.</summary>
    public void logo() => logoimg?.SetActive(false);

    private void FindPlaceholders()
    {
        logoimg = Child($"{AdCanvasName}/{LogoName}");
        var placeholders = $"{AdCanvasName}/{PlaceholdersName}/";
        native = Child(placeholders + "native");
        insertobj = Child(placeholders + "InsertTest");
        banerobj = Child(placeholders + "bannerTest");
        videoobj = Child(placeholders + "videoTest");
        fullScreenVideo = Child(placeholders + "InsertVideo");
        entergameCenter = Child(placeholders + "gameCenterDialog");
    }

    private GameObject? Child(string path)
    {
        var found = GameObject.Find(path);
        if (found is null)
        {
            Runtime.Log.Warning($"The bridge has no {path} below it.");
        }
        return found;
    }

    /// <summary>
    /// The banner sits on the bottom edge of the screen: its pivot goes half its own height above the bottom,
    /// where the host's banner appears; across it and in depth it stays.
    /// </summary>
    private void PlaceBanner()
    {
        if (banerobj?.RectTransform is not { } rect || rect.ScreenRect is not { } onScreen || onScreen.Height <= 0)
        {
            return;
        }
        var scaleY = onScreen.Height / (rect.Size.Y * rect.LocalScale.Y);
        var pivotY = Runtime.ScreenHeight - (onScreen.Y + onScreen.Height) + rect.Pivot.Y * onScreen.Height;
        var wanted = rect.Size.Y / 2f;
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = rect.AnchoredPosition.Y + (wanted - pivotY) / scaleY };
    }

    private void ShowLogo()
    {
        if (isApplication || logoimg is null)
        {
            return;
        }
        logoimg.SetActive(isGuoNei);
        if (isGuoNei)
        {
            StartCoroutine(HideLogoLater());
        }
    }

    private IEnumerator HideLogoLater()
    {
        yield return new WaitForSecondsRealtime(LogoSeconds);
        logo();
    }
}
