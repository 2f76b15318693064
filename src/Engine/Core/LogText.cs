using System.Globalization;
using System.Text;

namespace Ravelo.Engine;

/// <summary>
/// Outside text (a name from the command line, an address, a value from a file) made fit for one log
/// line: control, format and line-break characters escaped, quotes and backslashes escaped so the
/// escaping reads back unambiguously, and anything past <see cref="MaxLength"/> characters cut off
/// with a count of what was left out. Addresses lose their user-information part ("user:secret@").
/// </summary>
public static class LogText
{
    public const int MaxLength = 200;

    /// <summary>The text escaped and shortened, between single quotes.</summary>
    public static string Quoted(string? text, int maxLength = MaxLength) => "'" + Escaped(text, maxLength) + "'";

    /// <summary>An address between single quotes, escaped and shortened, without its user information.</summary>
    public static string Address(string? address) => Quoted(WithoutUserInfo(address));

    /// <summary>The text escaped and shortened, without quotes around it.</summary>
    public static string Escaped(string? text, int maxLength = MaxLength) => Escape(text, maxLength, quotes: true);

    /// <summary>
    /// A line of our own that quotes outside text: only line breaks, control and format characters are
    /// escaped (its quotes are ours), and it is shortened.
    /// </summary>
    public static string OneLine(string? text, int maxLength = MaxLength) => Escape(text, maxLength, quotes: false);

    private static string Escape(string? text, int maxLength, bool quotes)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var shown = Math.Min(text.Length, maxLength);
        if (shown < text.Length && shown > 0 && char.IsHighSurrogate(text[shown - 1])) shown--;
        var builder = new StringBuilder(shown + 16);
        for (var i = 0; i < shown; i++)
        {
            var c = text[i];
            if (char.IsSurrogatePair(text, i) && i + 1 < shown)
            {
                builder.Append(c).Append(text[++i]);
                continue;
            }
            switch (c)
            {
                case '\n': builder.Append("\\n"); break;
                case '\r': builder.Append("\\r"); break;
                case '\t': builder.Append("\\t"); break;
                case '\\' when quotes: builder.Append("\\\\"); break;
                case '\'' when quotes: builder.Append("\\'"); break;
                default:
                    if (NeedsCode(c)) builder.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else builder.Append(c);
                    break;
            }
        }
        if (shown < text.Length) builder.Append(CultureInfo.InvariantCulture, $"... ({text.Length - shown} more characters)");
        return builder.ToString();
    }

    /// <summary>
    /// The address without its user information: as the address parser reads it, and, for text it does
    /// not read so, anything from the start of the authority (after "scheme:" and its slashes) to the
    /// last '@' before the path; text with neither is kept.
    /// </summary>
    public static string WithoutUserInfo(string? address)
    {
        if (string.IsNullOrEmpty(address)) return "";
        if (Uri.TryCreate(address.Trim(), UriKind.Absolute, out var parsed) && parsed.UserInfo.Length > 0)
            address = new UriBuilder(parsed) { UserName = "", Password = "" }.Uri.AbsoluteUri;
        var authority = AuthorityStart(address);
        if (authority < 0) return address;
        var end = address.IndexOfAny(['/', '\\', '?', '#'], authority);
        if (end < 0) end = address.Length;
        var at = end > authority ? address.LastIndexOf('@', end - 1, end - authority) : -1;
        return at < 0 ? address : address[..authority] + address[(at + 1)..];
    }

    /// <summary>Where the authority of "scheme:[//]authority..." starts, or -1 when the text has no scheme.</summary>
    private static int AuthorityStart(string address)
    {
        var text = address.TrimStart();
        var colon = text.IndexOf(':');
        if (colon < 1 || !char.IsAsciiLetter(text[0]) || !text[..colon].All(c => char.IsAsciiLetterOrDigit(c) || c is '+' or '-' or '.')) return -1;
        var start = address.Length - text.Length + colon + 1;
        while (start < address.Length && address[start] is '/' or '\\') start++;
        return start;
    }

    private static bool NeedsCode(char c) =>
        char.IsControl(c) || char.IsSurrogate(c)
        || CharUnicodeInfo.GetUnicodeCategory(c) is UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;
}
