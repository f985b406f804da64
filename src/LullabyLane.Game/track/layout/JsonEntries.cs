using System.Text.Json;

namespace LullabyLane.Game.Track.Layout;

/// <summary>
/// The shared reading of the game's data files (track layouts, the level list): JSON with comments and trailing
/// commas, lists of entries read into <see cref="EntryFields"/> with every problem on its line.
/// </summary>
internal static class JsonEntries
{
    public static readonly JsonReaderOptions ReaderOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>The line for a file that is not JSON at all (or nests deeper than the reader goes).</summary>
    public static string Unreadable(string path, JsonException e)
    {
        int cut = e.Message.IndexOf(" Path:", StringComparison.Ordinal);
        return $"{path}:{(e.LineNumber ?? 0) + 1}: not readable as JSON: {(cut > 0 ? e.Message[..cut] : e.Message)}";
    }

    /// <summary>The entries of a list, read as far as the file may hold them; the rest is passed over in one go.</summary>
    public static void List(string path, ref Utf8JsonReader reader, LineIndex lines, int line, string name, List<EntryFields> into, int most, List<string> problems)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            problems.Add($"{path}:{line}: \"{name}\" should be a list, not {EntryFields.KindOf(reader.TokenType)}");
            reader.Skip();
            return;
        }
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (into.Count == most)
            {
                problems.Add($"{path}:{lines.LineOf((int)reader.TokenStartIndex)}: {name} from here on are skipped: a layout holds at most {most} {name}");
                while (reader.TokenType != JsonTokenType.EndArray)
                {
                    reader.Skip();
                    reader.Read();
                }
                return;
            }
            try { into.Add(EntryFields.Read(ref reader, lines)); }
            catch (EntryProblem p) { problems.Add($"{path}:{p.Line}: entry skipped: {p.Message}"); }
        }
    }

    /// <summary>Comments may follow the file's one value; anything else (a second document, a stray bracket) is a mistake worth a line.</summary>
    public static void AfterTheEnd(string path, ref Utf8JsonReader reader, byte[] bytes, LineIndex lines, List<string> problems, string closing = "the layout's closing brace")
    {
        int end = (int)reader.BytesConsumed;
        bool more;
        try { more = reader.Read(); }
        catch (JsonException) { more = true; }
        if (!more) return;
        while (end < bytes.Length && bytes[end] is (byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n') end++;
        problems.Add($"{path}:{lines.LineOf(end)}: there is more after {closing}; it is ignored");
    }
}
