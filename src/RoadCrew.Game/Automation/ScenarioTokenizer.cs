using System.Text;

namespace RoadCrew.Game.Automation;

/// <summary>
/// Splits a script line into words: separated by spaces or tabs; a word in double quotes may hold
/// spaces (<c>\"</c> inside quotes is a literal quote, other backslashes stay as they are so
/// patterns keep their escapes); a <c>#</c> at the start of a word begins a comment.
/// </summary>
public static class ScenarioTokenizer
{
    /// <summary>The words of a line; throws <see cref="FormatException"/> on an unterminated quote.</summary>
    public static List<string> Split(string line, out string textWithoutComment)
    {
        ArgumentNullException.ThrowIfNull(line);
        var words = new List<string>();
        var word = new StringBuilder();
        int i = 0;
        int end = line.Length;
        while (i < line.Length)
        {
            char c = line[i];
            if (c is ' ' or '\t')
            {
                i++;
                continue;
            }
            if (c == '#')
            {
                end = i;
                break;
            }
            word.Clear();
            if (c == '"')
            {
                i = ReadQuoted(line, i + 1, word);
                // A quoted word must stand alone: "a"b is a typo, not a word.
                if (i < line.Length && line[i] is not (' ' or '\t'))
                {
                    throw new FormatException("a quoted argument must be followed by a space");
                }
            }
            else
            {
                while (i < line.Length && line[i] is not (' ' or '\t'))
                {
                    if (line[i] == '"') throw new FormatException("a quote inside a word; quote the whole argument");
                    word.Append(line[i]);
                    i++;
                }
            }
            words.Add(word.ToString());
        }
        textWithoutComment = line[..end].Trim();
        return words;
    }

    private static int ReadQuoted(string line, int i, StringBuilder word)
    {
        while (i < line.Length)
        {
            char c = line[i];
            if (c == '\\' && i + 1 < line.Length && line[i + 1] == '"')
            {
                word.Append('"');
                i += 2;
                continue;
            }
            if (c == '"') return i + 1;
            word.Append(c);
            i++;
        }
        throw new FormatException("unterminated quote");
    }
}
