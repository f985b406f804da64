using System.Net;
using System.Text.RegularExpressions;

namespace LullabyLane.Game.Platform;

/// <summary>
/// The privacy policy shown inside the game, for a desktop where no browser can be opened: the game's own copy of
/// the page as plain text, on a card that stays until closed.
/// </summary>
public sealed partial class PolicyPage
{
    public const string Title = "Privacy Policy";

    public PolicyPage(string text) => Text = text;

    public string Text { get; }

    public bool IsShowing { get; private set; } = true;

    public void Close() => IsShowing = false;

    /// <summary>The page's words without its markup: headings and list items on lines of their own, the page's title left out.</summary>
    public static string FromHtml(string html)
    {
        string body = Body().Match(html) is { Success: true } m ? m.Groups[1].Value : html;
        // The page's own line breaks are only where its source was wrapped; lines come from its blocks.
        body = Spaces().Replace(body, " ");
        body = Heading1().Replace(body, "");
        body = Breaks().Replace(body, "\n");
        body = Item().Replace(body, "\n- ");
        body = Blocks().Replace(body, "\n\n");
        body = WebUtility.HtmlDecode(Tags().Replace(body, ""));
        body = string.Join("\n", body.Split('\n').Select(line => line.Trim()));
        return BlankRuns().Replace(body, "\n\n").Trim();
    }

    [GeneratedRegex(@"<body[^>]*>(.*)</body>", RegexOptions.Singleline | RegexOptions.IgnoreCase)]
    private static partial Regex Body();

    [GeneratedRegex(@"<h1[^>]*>.*?</h1>", RegexOptions.Singleline | RegexOptions.IgnoreCase)]
    private static partial Regex Heading1();

    [GeneratedRegex(@"<br\s*/?>", RegexOptions.IgnoreCase)]
    private static partial Regex Breaks();

    [GeneratedRegex(@"<li[^>]*>", RegexOptions.IgnoreCase)]
    private static partial Regex Item();

    [GeneratedRegex(@"</?(p|h[2-6]|ul|ol|div)[^>]*>", RegexOptions.IgnoreCase)]
    private static partial Regex Blocks();

    [GeneratedRegex(@"<[^>]*>")]
    private static partial Regex Tags();

    [GeneratedRegex(@"\s+")]
    private static partial Regex Spaces();

    [GeneratedRegex(@"\n{3,}")]
    private static partial Regex BlankRuns();
}
