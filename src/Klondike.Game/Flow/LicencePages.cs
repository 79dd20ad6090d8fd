namespace Klondike.Game.Flow;

/// <summary>
/// A licence text made into pages a dialog can show: each paragraph flowed again into lines of at most a
/// given width (a word longer than that stands alone), lines of dashes kept as they are, and the lines cut
/// into pages.
/// </summary>
public static class LicencePages
{
    public static string[] Make(string text, int width, int linesPerPage) => Paginate(Reflow(text, width), linesPerPage);

    public static List<string> Reflow(string text, int width)
    {
        var lines = new List<string>();
        var paragraph = new List<string>();
        void Flush()
        {
            if (paragraph.Count > 0)
            {
                Wrap(string.Join(' ', paragraph), width, lines);
                paragraph.Clear();
            }
        }
        foreach (var raw in text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n'))
        {
            var line = raw.Trim();
            if (line.Length == 0)
            {
                Flush();
                lines.Add("");
            }
            else if (line.All(c => c == '-'))
            {
                Flush();
                lines.Add(line.Length > width ? line[..width] : line);
            }
            else
            {
                paragraph.Add(line);
            }
        }
        Flush();
        // One blank line between paragraphs, none at the ends.
        var tidy = new List<string>();
        foreach (var line in lines)
        {
            if (line.Length > 0 || (tidy.Count > 0 && tidy[^1].Length > 0))
            {
                tidy.Add(line);
            }
        }
        while (tidy.Count > 0 && tidy[^1].Length == 0)
        {
            tidy.RemoveAt(tidy.Count - 1);
        }
        return tidy;
    }

    /// <summary>Pages of <paramref name="linesPerPage"/> lines; a page does not start with a blank line.</summary>
    public static string[] Paginate(IReadOnlyList<string> lines, int linesPerPage)
    {
        var pages = new List<string>();
        var page = new List<string>();
        foreach (var line in lines)
        {
            if (page.Count == 0 && line.Length == 0)
            {
                continue;
            }
            page.Add(line);
            if (page.Count == linesPerPage)
            {
                pages.Add(string.Join('\n', page).TrimEnd('\n'));
                page.Clear();
            }
        }
        if (page.Count > 0)
        {
            pages.Add(string.Join('\n', page).TrimEnd('\n'));
        }
        return [.. pages];
    }

    private static void Wrap(string paragraph, int width, List<string> lines)
    {
        var line = "";
        foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.Length == 0)
            {
                line = word;
            }
            else if (line.Length + 1 + word.Length <= width)
            {
                line += " " + word;
            }
            else
            {
                lines.Add(line);
                line = word;
            }
        }
        if (line.Length > 0)
        {
            lines.Add(line);
        }
    }
}
