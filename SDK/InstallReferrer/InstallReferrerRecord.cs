using System.Text;

namespace SDK;

/// <summary>
/// The store's answer about where the installation came from: the referrer text and its name/value pairs.
/// The text comes from outside; <see cref="ToString"/> escapes line breaks and other control characters so it
/// can never start a line of its own in a log.
/// </summary>
public sealed class InstallReferrerRecord
{
    public InstallReferrerRecord(string installReferrer)
    {
        InstallReferrer = installReferrer ?? string.Empty;
        Parameters = Parse(InstallReferrer);
    }

    /// <summary>The referrer as the store gave it.</summary>
    public string InstallReferrer { get; }

    /// <summary>The referrer's query pairs, decoded, in order; a pair without "=" has an empty value.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> Parameters { get; }

    public override string ToString() => Escape(InstallReferrer);

    /// <summary>Outside text made safe for one log line.</summary>
    public static string Escape(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        StringBuilder? escaped = null;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (!char.IsControl(c))
            {
                escaped?.Append(c);
                continue;
            }

            escaped ??= new StringBuilder(text, 0, i, text.Length + 8);
            escaped.Append(c switch
            {
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                _ => $"\\u{(int)c:x4}",
            });
        }

        return escaped?.ToString() ?? text;
    }

    private static List<KeyValuePair<string, string>> Parse(string referrer)
    {
        var pairs = new List<KeyValuePair<string, string>>();
        foreach (var part in referrer.Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            var equals = part.IndexOf('=', StringComparison.Ordinal);
            var name = equals < 0 ? part : part[..equals];
            var value = equals < 0 ? string.Empty : part[(equals + 1)..];
            if (name.Length > 0)
            {
                pairs.Add(new KeyValuePair<string, string>(Decode(name), Decode(value)));
            }
        }

        return pairs;
    }

    private static string Decode(string text)
    {
        try
        {
            return Uri.UnescapeDataString(text.Replace('+', ' '));
        }
        catch (UriFormatException)
        {
            return text;
        }
    }
}
