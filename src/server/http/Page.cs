/*
 * Wraps a title and a text in one self-contained HTML page, returned as a Content whose bytes are
 * built only when Exchange encodes the reply, outside the gate.
 */
using System.Net;
using System.Text;

namespace Ulvanta.Server;

/// <summary>A plain web page in the app's colours.</summary>
static class Page
{
    /// <summary>
    /// The two dollar signs make only double braces insert a value, so the single braces of the CSS
    /// stay literal. Both arguments are plain text, not markup: each is HTML-encoded where it is
    /// inserted, so "Q&amp;A" is sent as "Q&amp;amp;A".
    /// </summary>
    public static Content Of(string title, string text) => new("text/html; charset=utf-8", () => Encoding.UTF8.GetBytes($$"""
        <!doctype html>
        <html lang="en">
        <meta charset="utf-8">
        <meta name="viewport" content="width=device-width, initial-scale=1">
        <title>{{WebUtility.HtmlEncode(title)}} - Ulvanta</title>
        <style>
          body { margin: 0; padding: 12vh 1rem; background: #0B0E1F; color: #F4F1EA; font: 1.1rem/1.6 system-ui, sans-serif }
          main { max-width: 36rem; margin: auto; padding: 1rem 2rem; border-radius: 1rem; background: #151A36 }
          h1 { color: #F5C451 }
          small { color: #A9B0D6 }
        </style>
        <main>
          <h1>{{WebUtility.HtmlEncode(title)}}</h1>
          <p>{{WebUtility.HtmlEncode(text)}}</p>
          <p><small>This is Ulvanta's local server. It uses play money only: nothing is paid in or paid out.</small></p>
        </main>
        </html>
        """));
}
