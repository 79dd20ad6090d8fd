using System.Globalization;
using Klondike.Runtime.Ui;

namespace Klondike.Game.Flow;

/// <summary>
/// The About page: the game's name and version, then the game's licence and the font's licence in full,
/// page by page. The licence texts are read from the files the game ships with, at the first opening.
/// </summary>
public sealed class AboutController : OverlayController
{
    /// <summary>The shipped licence files, relative to the application's base folder.</summary>
    public static readonly string[] LicenceFiles = ["Assets/LICENSE", "Assets/Fonts/OFL.txt"];

    /// <summary>Characters of the longest line of a page, and lines of a page, at the page's text size.</summary>
    public const int LineWidth = 52;
    public const int LinesPerPage = 18;

    public Text Version = null!;
    public Text PageText = null!;
    public Text PageNumber = null!;
    public Button Previous = null!;
    public Button Next = null!;

    /// <summary>Where the licence files are looked for; the application's base folder unless a test says otherwise.</summary>
    public string BaseFolder = AppContext.BaseDirectory;

    private string[] pages = [];
    private int page;

    public IReadOnlyList<string> Pages => pages;

    public int Page => page;

    /// <summary>Every licence, each starting on a page of its own; a file that cannot be read is named instead.</summary>
    public static string[] MakePages(string baseFolder) =>
        [.. LicenceFiles.SelectMany(file => LicencePages.Make(ReadLicence(baseFolder, file), LineWidth, LinesPerPage))];

    public void TurnPage(bool forward)
    {
        var next = page + (forward ? 1 : -1);
        if (next < 0 || next >= pages.Length)
        {
            return;
        }
        Run.Events.RaiseButtonPressed();
        ShowPage(next);
    }

    protected override void Refresh()
    {
        if (pages.Length == 0)
        {
            pages = MakePages(BaseFolder);
        }
        Version.Value = string.Format(CultureInfo.InvariantCulture, Run.LanguageManager.Translate("版本 {0}"), GameVersion.Text);
        ShowPage(0);
    }

    private void ShowPage(int number)
    {
        page = number;
        PageText.Value = pages[page];
        PageNumber.Value = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", page + 1, pages.Length);
        Previous.Interactable = page > 0;
        Next.Interactable = page + 1 < pages.Length;
    }

    private static string ReadLicence(string baseFolder, string file)
    {
        try
        {
            return File.ReadAllText(Path.Combine(baseFolder, file));
        }
        catch (IOException)
        {
            return "See " + Path.GetFileName(file) + " beside the game.";
        }
        catch (UnauthorizedAccessException)
        {
            return "See " + Path.GetFileName(file) + " beside the game.";
        }
    }
}
