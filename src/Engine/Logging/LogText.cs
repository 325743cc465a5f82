using System.Globalization;
using System.Text;

namespace Engine.Logging;

/// <summary>
/// Makes a message safe for one log line: messages quote whatever a bad file held, which can be a line of hundreds of
/// thousands of characters with newlines, terminal escapes or half surrogate pairs. Control characters and lone
/// surrogates are escaped (\n, \t, \x1B, \uD800) and the text is cut at <see cref="MaxChars"/>, saying how much was cut.
/// </summary>
public static class LogText
{
    /// <summary>Room for an exception with its stack trace, far below what would swamp a log.</summary>
    public const int MaxChars = 4000;

    public static string Clean(string message) => Clean(message, MaxChars);

    /// <summary>As <see cref="Clean(string)"/>, cut at <paramref name="maxChars"/> (for a value quoted in a short message).</summary>
    public static string Clean(string message, int maxChars)
    {
        ArgumentNullException.ThrowIfNull(message);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxChars);
        if (message.Length <= maxChars && !NeedsEscape(message))
        {
            return message;
        }

        var text = new StringBuilder(Math.Min(message.Length, maxChars) + 48);
        var index = 0;
        for (; index < message.Length && text.Length < maxChars; index++)
        {
            var c = message[index];
            if (char.IsHighSurrogate(c) && index + 1 < message.Length && char.IsLowSurrogate(message[index + 1]))
            {
                text.Append(c).Append(message[++index]);
                continue;
            }

            switch (c)
            {
                case '\n':
                    text.Append("\\n");
                    break;
                case '\r':
                    text.Append("\\r");
                    break;
                case '\t':
                    text.Append("\\t");
                    break;
                default:
                    if (char.IsSurrogate(c))
                    {
                        text.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
                    }
                    else if (char.IsControl(c))
                    {
                        text.Append("\\x").Append(((int)c).ToString("X2", CultureInfo.InvariantCulture));
                    }
                    else
                    {
                        text.Append(c);
                    }

                    break;
            }
        }

        if (index < message.Length)
        {
            text.Append(CultureInfo.InvariantCulture, $"… ({message.Length - index} more characters)");
        }

        return text.ToString();
    }

    private static bool NeedsEscape(string message)
    {
        for (var index = 0; index < message.Length; index++)
        {
            var c = message[index];
            if (char.IsControl(c))
            {
                return true;
            }

            if (char.IsHighSurrogate(c) && index + 1 < message.Length && char.IsLowSurrogate(message[index + 1]))
            {
                index++;
            }
            else if (char.IsSurrogate(c))
            {
                return true;
            }
        }

        return false;
    }
}
