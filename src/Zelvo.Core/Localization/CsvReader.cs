/*
 * Parse walks the text once, gathering characters in field, fields in row and finished rows in
 * rows. The local functions EndField and EndRow move each level up and clear it for reuse, while
 * quoted decides whether commas and line breaks are data or separators.
 */
using System.Text;

namespace Zelvo.Core.Localization;

/// <summary>
/// Reads comma-separated text: fields may be quoted, a quoted field may hold commas, line breaks and doubled
/// quotes. Blank lines are skipped.
/// </summary>
public static class CsvReader
{
    public static List<string[]> Parse(string text)
    {
        var rows = new List<string[]>();
        var row = new List<string>();
        var field = new StringBuilder();
        var quoted = false;
        var rowHasContent = false;

        void EndField()
        {
            row.Add(field.ToString());
            field.Clear();
        }

        void EndRow()
        {
            EndField();
            // A blank line arrives as one empty field and is dropped, but a line holding only ""
            // is kept, because its quote set rowHasContent.
            if (rowHasContent || row.Count > 1 || row[0].Length > 0)
            {
                rows.Add([.. row]);
            }

            row.Clear();
            rowHasContent = false;
        }

        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (quoted)
            {
                if (c != '"')
                {
                    field.Append(c);
                }
                else if (i + 1 < text.Length && text[i + 1] == '"')
                {
                    // Two quotes inside a quoted field stand for one, so "a""b" gives a"b; the
                    // extra step skips the second.
                    field.Append('"');
                    i++;
                }
                else
                {
                    quoted = false;
                }

                continue;
            }

            switch (c)
            {
                case '"':
                    quoted = true;
                    rowHasContent = true;
                    break;
                case ',':
                    EndField();
                    break;
                // In a CR LF pair only the LF ends the row.
                case '\r' when i + 1 < text.Length && text[i + 1] == '\n':
                    break;
                case '\r' or '\n':
                    EndRow();
                    break;
                default:
                    field.Append(c);
                    break;
            }
        }

        if (quoted)
        {
            throw new FormatException("A quoted field is not closed.");
        }

        // The last row may lack a line break and still has to be stored.
        if (field.Length > 0 || row.Count > 0 || rowHasContent)
        {
            EndRow();
        }

        return rows;
    }
}
