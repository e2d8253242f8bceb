/*
 * Builds help text in memory, top to bottom: Section sends each row through WriteWrapped, finished
 * lines go through Line into one buffer, and ToString returns all of it.
 */
using System.Text;

namespace RoadCrew.Desktop.Cli;

/// <summary>Two-column help text: names on the left, descriptions wrapped to the width on the right.</summary>
internal sealed class HelpWriter(int firstColumn, int maxWidth = 100)
{
    private const string Indent = "  ";

    private readonly StringBuilder _text = new();

    public void Line(string line = "") => _text.Append(line).Append('\n');

    /// <summary>A blank line, the title, and one row per entry.</summary>
    public void Section(string title, IReadOnlyList<(string Name, string Description)> rows, int? column = null)
    {
        Line();
        Line(title);
        int left = column ?? firstColumn;
        foreach (var (name, description) in rows)
        {
            string lead = Indent + name.PadRight(left);
            // PadRight adds nothing to a name that fills the column, so two spaces keep it off the
            // description; with left 10, a 10-character name starts its text at 14 but wraps to
            // 12.
            if (name.Length >= left) lead = Indent + name + "  ";

            WriteWrapped(lead, description, Indent.Length + left);
        }
    }

    public override string ToString() => _text.ToString();

    private void WriteWrapped(string lead, string description, int hang)
    {
        var line = new StringBuilder(lead);
        int start = line.Length;
        foreach (string word in description.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // The first word on a line is placed even when too long, so no word is split.
            if (line.Length > start && line.Length + 1 + word.Length > maxWidth)
            {
                Line(line.ToString());
                line.Clear().Append(' ', hang);
                start = line.Length;
            }

            if (line.Length > start) line.Append(' ');

            line.Append(word);
        }

        Line(line.ToString().TrimEnd());
    }
}
