using System.Globalization;
using System.Text;
using System.Text.Json;
using RescueCrew.Platform.Core;

namespace RescueCrew.Platform.Storage;

/// <summary>
/// Reads the preference file, one JSON object of names to whole numbers, value by value from a stream: a value of
/// the wrong kind is rejected on its own, and no value, however long, is held beyond its first few dozen
/// characters, so a file of any size is read in little memory. A stray comment or trailing comma is accepted, as a
/// parent may have edited the file by hand.
/// </summary>
internal sealed class PreferenceScanner
{
    /// <summary>No key the game writes is near this long.</summary>
    public const int LongestKey = 200;

    /// <summary>Far more keys than the game writes; a file with more is not the game's.</summary>
    public const int MostKeys = 10_000;

    // Enough rejected values listed to see what went wrong; the rest are only counted.
    private const int RejectedListed = 20;

    private readonly Stream stream;
    private readonly byte[] buffer = new byte[16 * 1024];
    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    private readonly List<RejectedPreference> rejected = [];
    private int rejectedCount;
    private int length;
    private int position;
    private long offset;

    private PreferenceScanner(Stream stream) => this.stream = stream;

    public static PreferenceScan Scan(Stream stream)
    {
        var scanner = new PreferenceScanner(stream);
        try
        {
            scanner.ReadObject();
            return new PreferenceScan(scanner.values, scanner.rejected, scanner.rejectedCount, null);
        }
        catch (FormatException e)
        {
            return new PreferenceScan(new Dictionary<string, int>(StringComparer.Ordinal), [], 0, e.Message);
        }
    }

    private void ReadObject()
    {
        if (Peek() == 0xEF)
        {
            SkipBom();
        }

        SkipSpace();
        if (Next() != '{')
        {
            throw Broken("it does not hold a JSON object");
        }

        while (true)
        {
            SkipSpace();
            if (Peek() == '}')
            {
                Next();
                break;
            }

            (string key, bool keyWhole) = ReadKey();
            SkipSpace();
            if (Next() != ':')
            {
                throw Broken("a ':' was expected after a name");
            }

            SkipSpace();
            Keep(key, keyWhole, ReadValue());
            SkipSpace();
            int after = Next();
            if (after == '}')
            {
                break;
            }

            if (after != ',')
            {
                throw Broken("a ',' or '}' was expected after a value");
            }
        }

        SkipSpace();
        if (Peek() >= 0)
        {
            throw Broken("there is more after the object");
        }
    }

    private void Keep(string key, bool keyWhole, (string Text, bool Whole, bool IsText) value)
    {
        string shown = value.Whole ? value.Text : value.Text + "…";
        if (!keyWhole)
        {
            Reject(key + "…", shown, $"a name over {LongestKey} characters");
        }
        else if (value.IsText || !value.Whole || !int.TryParse(value.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number))
        {
            Reject(key, shown, "not a 32-bit whole number");
        }
        else if (values.Count >= MostKeys && !values.ContainsKey(key))
        {
            Reject(key, shown, $"one name more than the {MostKeys} a preference file holds");
        }
        else
        {
            values[key] = number;
        }
    }

    private void Reject(string key, string shown, string why)
    {
        rejectedCount++;
        if (rejected.Count < RejectedListed)
        {
            rejected.Add(new RejectedPreference(key, shown, why));
        }
    }

    private (string Key, bool Whole) ReadKey()
    {
        if (Peek() != '"')
        {
            throw Broken("a name in quotes was expected");
        }

        (byte[] raw, bool whole) = ReadRaw(LongestKey * 4);
        if (!whole)
        {
            return (Encoding.UTF8.GetString(raw, 1, LogLine.ShownCharacters), false);
        }

        try
        {
            // The raw bytes are the name as written, escapes and all; the JSON reader decodes them and checks they are UTF-8.
            var reader = new Utf8JsonReader(raw);
            reader.Read();
            string key = reader.GetString()!;
            return key.Length > LongestKey ? (key[..LogLine.ShownCharacters], false) : (key, true);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            throw Broken("a name is not valid JSON text in UTF-8");
        }
    }

    /// <summary>A value's text, cut to a few dozen characters; whether it was whole; whether it was a string.</summary>
    private (string Text, bool Whole, bool IsText) ReadValue()
    {
        int first = Peek();
        (byte[] raw, bool whole) = first switch
        {
            '"' or '{' or '[' => ReadRaw(LogLine.ShownCharacters),
            _ => ReadWord(),
        };

        if (raw.Length == 0)
        {
            throw Broken("a value was expected");
        }

        string text = Encoding.UTF8.GetString(raw);
        if (text.Length > LogLine.ShownCharacters)
        {
            (text, whole) = (text[..LogLine.ShownCharacters], false);
        }

        return (text, whole, first == '"');
    }

    /// <summary>
    /// A string, object or array as written, of which only the first <paramref name="kept"/> bytes are held; strings inside
    /// are followed so that their brackets do not count.
    /// </summary>
    private (byte[] Raw, bool Whole) ReadRaw(int kept)
    {
        var raw = new List<byte>();
        int depth = 0;
        bool inString = false, escaped = false;
        do
        {
            int c = Next();
            if (c < 0)
            {
                throw Broken("the file ends inside a value");
            }

            if (raw.Count < kept + 1)
            {
                raw.Add((byte)c);
            }

            if (inString)
            {
                (escaped, inString) = (!escaped && c == '\\', escaped || c != '"');
            }
            else if (c == '"')
            {
                inString = true;
            }
            else if (c is '{' or '[')
            {
                depth++;
            }
            else if (c is '}' or ']')
            {
                depth--;
            }
        }
        while (inString || depth > 0);

        bool whole = raw.Count <= kept;
        return (whole ? [.. raw] : [.. raw.Take(kept)], whole);
    }

    /// <summary>A number or a bare word (true, null, NaN): everything up to the next delimiter.</summary>
    private (byte[] Raw, bool Whole) ReadWord()
    {
        var raw = new List<byte>();
        bool whole = true;
        while (Peek() is int c and >= 0 && !IsDelimiter(c))
        {
            Next();
            if (raw.Count < LogLine.ShownCharacters)
            {
                raw.Add((byte)c);
            }
            else
            {
                whole = false;
            }
        }

        return ([.. raw], whole);
    }

    private static bool IsDelimiter(int c) => c is ' ' or '\t' or '\r' or '\n' or ',' or ':' or '{' or '}' or '[' or ']' or '"' or '/';

    private void SkipSpace()
    {
        while (true)
        {
            int c = Peek();
            if (c is ' ' or '\t' or '\r' or '\n')
            {
                Next();
            }
            else if (c == '/')
            {
                SkipComment();
            }
            else
            {
                return;
            }
        }
    }

    private void SkipComment()
    {
        Next();
        int kind = Next();
        if (kind == '/')
        {
            while (Peek() is int c and >= 0 && c != '\n')
            {
                Next();
            }

            return;
        }

        if (kind != '*')
        {
            throw Broken("a '/' that starts no comment");
        }

        for (int last = 0, c = Next(); !(last == '*' && c == '/'); last = c, c = Next())
        {
            if (c < 0)
            {
                throw Broken("the file ends inside a comment");
            }
        }
    }

    private void SkipBom()
    {
        Next();
        if (Next() != 0xBB || Next() != 0xBF)
        {
            throw Broken("it is not UTF-8 text");
        }
    }

    private int Peek()
    {
        if (position == length)
        {
            offset += length;
            length = stream.Read(buffer);
            position = 0;
            if (length == 0)
            {
                return -1;
            }
        }

        return buffer[position];
    }

    private int Next()
    {
        int c = Peek();
        if (c >= 0)
        {
            position++;
        }

        return c;
    }

    private FormatException Broken(string what) => new($"{what} (at byte {offset + position})");
}
