/*
 * Splits marked-up text into styled spans in one pass from left to right; Strip uses the same
 * pattern, so both agree on what counts as a tag.
 */
using System.Text.RegularExpressions;

namespace Quillanor.Platform;

/// <summary>A stretch of text in one style.</summary>
public readonly record struct TextSpan(string Text, bool IsBold = false, Color? Color = null, string? Link = null);

/// <summary>Reads the tags &lt;b&gt;, &lt;color=#RRGGBB&gt; and &lt;link="address"&gt;. Anything else is text.</summary>
public static partial class RichText
{
    public static IEnumerable<TextSpan> Parse(string text)
    {
        var style = new TextSpan("");
        var done = 0;
        foreach (Match tag in Tags().Matches(text))
        {
            // Tags that touch have no text between them and yield no empty span.
            if (tag.Index > done)
                yield return style with { Text = text[done..tag.Index] };
            done = tag.Index + tag.Length;

            var value = tag.Groups["value"].Value;
            var opens = tag.Value[1] != '/';
            // Styles are switched, not stacked: after two opening b tags, a single closing one
            // already ends bold.
            style = tag.Groups["name"].Value switch
            {
                "b" => style with { IsBold = opens },
                "color" => style with { Color = Color.TryParse(value, out var color) ? color : null },
                _ => style with { Link = opens ? value : null },
            };
        }
        if (done < text.Length)
            yield return style with { Text = text[done..] };
    }

    /// <summary>The text as it is read, without its tags.</summary>
    public static string Strip(string text) => Tags().Replace(text, "");

    /// <summary>
    /// A value cannot hold a quote, so a tag with one inside its value does not match and stays as
    /// text.
    /// </summary>
    [GeneratedRegex("""</?(?<name>b|color|link)(="?(?<value>[^">]*)"?)?>""")]
    private static partial Regex Tags();
}
