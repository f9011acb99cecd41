/*
 * Builds the gallery's page as a single string and leaves the disk alone; Gallery.Run saves the
 * result once the pictures and thumbnails are done. The folder constants serve both sides: Gallery
 * puts the pictures there, and Html links to them relative to the page, so the gallery folder can
 * be moved whole. Picture names come from GalleryShot, which also names the saved files and the
 * entries of the failed set.
 */
using System.Net;
using System.Text;
using PilePick.Services;

namespace PilePick.App;

/// <summary>The gallery's index.html: one row per screen and language, one column per window
/// shape, each thumbnail a link to the full picture; a picture that could not be taken says so.</summary>
public static class GalleryPage
{
    /// <summary>
    /// Gallery.Prepare deletes by these names, so after a rename the output of an earlier run stays
    /// behind.
    /// </summary>
    public const string FileName = "index.html";
    public const string FullFolder = "full";
    public const string ThumbFolder = "thumbs";

    public static string Html(IReadOnlyList<string> screens, IReadOnlyList<Lang> languages, IReadOnlyList<GalleryShape> shapes,
        IReadOnlySet<string> failed)
    {
        var html = new StringBuilder();
        html.Append("""
            <!DOCTYPE html>
            <html lang="en">
            <head>
            <meta charset="utf-8">
            <title>PilePick screens</title>
            <style>
            body { font-family: sans-serif; background: #222; color: #eee; }
            table { border-collapse: collapse; }
            th, td { border: 1px solid #444; padding: 4px; vertical-align: middle; text-align: center; }
            th[scope=row] { text-align: left; }
            img { height: 200px; display: block; }
            .failed { color: #f88; }
            </style>
            </head>
            <body>
            <h1>PilePick screens</h1>
            <table>
            <tr><th>Screen</th><th>Language</th>
            """);
        // The raw string ends without a line break and with the heading row still open; the shape
        // columns follow, in the same order as the cells below.
        html.Append('\n');
        foreach (GalleryShape shape in shapes)
            html.Append("<th>").Append(Text(shape.Name)).Append(' ').Append(shape.Width).Append('×').Append(shape.Height).Append("</th>");
        html.Append("</tr>\n");
        foreach (string screen in screens)
        {
            for (int l = 0; l < languages.Count; l++)
            {
                html.Append("<tr>");
                // Only the first language's row carries the screen cell, which spans the rest;
                // repeating it would push later rows one column right.
                if (l == 0)
                    html.Append("<th scope=\"rowgroup\" rowspan=\"").Append(languages.Count).Append("\" id=\"").Append(Text(screen)).Append("\">")
                        .Append(Text(screen)).Append("</th>");
                html.Append("<td>").Append(Text(languages[l].ToString())).Append("</td>");
                foreach (GalleryShape shape in shapes)
                {
                    string file = new GalleryShot(screen, languages[l], shape).FileName;
                    html.Append("<td>");
                    // A failed thumbnail counts too, even when the full picture exists.
                    if (failed.Contains(file))
                        html.Append("<span class=\"failed\">not taken</span>");
                    else
                        html.Append("<a href=\"").Append(FullFolder).Append('/').Append(Text(file)).Append("\"><img src=\"").Append(ThumbFolder)
                            .Append('/').Append(Text(file)).Append("\" loading=\"lazy\" alt=\"").Append(Text(file)).Append("\"></a>");
                    html.Append("</td>");
                }
                html.Append("</tr>\n");
            }
        }
        html.Append("</table>\n</body>\n</html>\n");
        return html.ToString();
    }

    /// <summary>
    /// Quotes are encoded as well, so the result also fits inside the attributes above.
    /// </summary>
    private static string Text(string s) => WebUtility.HtmlEncode(s);
}
