using System.Globalization;
using System.Text;

namespace Grocer.Desktop;

/// <summary>
/// Fills a C printf pattern from arguments that arrived as machine words, for native log
/// callbacks whose trailing arguments cannot be handed on as a list. Integers, characters,
/// pointers and strings are read from the words in order; a floating-point conversion travels
/// in other registers, so it shows as "?" and takes no word, and so does a conversion past the
/// last word. "%n" writes nothing.
/// </summary>
internal static unsafe class CFormat
{
    private const int MaxStringBytes = 4096;

    /// <summary>The pattern with its conversions replaced by the values in <paramref name="words"/>.</summary>
    public static string Format(string pattern, ReadOnlySpan<nint> words)
    {
        var text = new StringBuilder(pattern.Length + 32);
        int next = 0;
        int i = 0;
        while (i < pattern.Length)
        {
            char c = pattern[i++];
            if (c != '%' || i >= pattern.Length)
            {
                text.Append(c);
                continue;
            }

            if (pattern[i] == '%')
            {
                text.Append('%');
                i++;
                continue;
            }

            var field = default(FieldFormat);
            for (; i < pattern.Length && "-+ #0".Contains(pattern[i]); i++)
            {
                field.LeftAlign |= pattern[i] == '-';
                field.ZeroPad |= pattern[i] == '0';
            }

            field.Width = ReadCount(pattern, ref i, words, ref next);
            if (i < pattern.Length && pattern[i] == '.')
            {
                i++;
                field.Precision = ReadCount(pattern, ref i, words, ref next) ?? 0;
            }

            while (i < pattern.Length && "hlqjztL".Contains(pattern[i])) field.Wide |= pattern[i++] is 'l' or 'q' or 'j' or 'z' or 't';
            if (i >= pattern.Length) break;
            char conversion = pattern[i++];
            string value = Convert(conversion, field, words, ref next);
            Pad(text, value, field, zeros: field.ZeroPad && "diouxX".Contains(conversion));
        }

        return text.ToString();
    }

    private static string Convert(char conversion, FieldFormat field, ReadOnlySpan<nint> words, ref int next)
    {
        if ("fFeEgGaA".Contains(conversion)) return "?";
        if (conversion == 'n')
        {
            if (next < words.Length) next++;
            return string.Empty;
        }

        if (!"diouxXcsp".Contains(conversion)) return "%" + conversion;
        if (next >= words.Length) return "?";
        long word = words[next++];
        CultureInfo invariant = CultureInfo.InvariantCulture;
        return conversion switch
        {
            'd' or 'i' => (field.Wide ? word : (int)word).ToString(invariant),
            'u' => (field.Wide ? (ulong)word : (uint)word).ToString(invariant),
            'o' => System.Convert.ToString(field.Wide ? word : (uint)word, 8),
            'x' => (field.Wide ? (ulong)word : (uint)word).ToString("x", invariant),
            'X' => (field.Wide ? (ulong)word : (uint)word).ToString("X", invariant),
            'c' => ((char)(byte)word).ToString(),
            'p' => word == 0 ? "(nil)" : "0x" + ((ulong)word).ToString("x", invariant),
            _ => ReadString((byte*)word, field.Precision ?? MaxStringBytes),
        };
    }

    // A width or precision: digits, or '*' taking the next word.
    private static int? ReadCount(string pattern, ref int i, ReadOnlySpan<nint> words, ref int next)
    {
        if (i < pattern.Length && pattern[i] == '*')
        {
            i++;
            return next < words.Length ? Math.Max(0, (int)words[next++]) : null;
        }

        int start = i;
        int value = 0;
        while (i < pattern.Length && char.IsAsciiDigit(pattern[i])) value = Math.Min(value * 10 + (pattern[i++] - '0'), MaxStringBytes);
        return i > start ? value : null;
    }

    private static string ReadString(byte* s, int maxBytes)
    {
        if (s == null) return "(null)";
        int length = 0;
        while (length < Math.Min(maxBytes, MaxStringBytes) && s[length] != 0) length++;
        return Encoding.UTF8.GetString(s, length);
    }

    private static void Pad(StringBuilder text, string value, FieldFormat field, bool zeros)
    {
        int fill = (field.Width ?? 0) - value.Length;
        if (fill > 0 && !field.LeftAlign && zeros)
        {
            // Zeros go after the sign: "%05d" of -42 is "-0042".
            int sign = value.StartsWith('-') ? 1 : 0;
            text.Append(value, 0, sign).Append('0', fill).Append(value, sign, value.Length - sign);
            return;
        }

        if (fill > 0 && !field.LeftAlign) text.Append(' ', fill);
        text.Append(value);
        if (fill > 0 && field.LeftAlign) text.Append(' ', fill);
    }

    // How one conversion lays out its value: the flags, width, precision and length read before its letter.
    private struct FieldFormat
    {
        public bool LeftAlign;
        public bool ZeroPad;
        public int? Width;
        public int? Precision;
        public bool Wide;
    }
}
