namespace LullabyLane.Desktop.Rendering;

/// <summary>
/// Breaks text into lines for one font and size: at '\n', and, with a width to keep to, before the word that would
/// run past it (a word longer than the width is broken between letters). Spaces at a break are dropped.
/// </summary>
internal sealed class TextLayout
{
    /// <summary>A line: where it starts in the text, how many characters it has and how wide it is in pixels.</summary>
    public readonly record struct Line(int Start, int Length, float Width);

    private readonly List<Line> _lines = new(8);

    public IReadOnlyList<Line> Lines => _lines;

    /// <summary>The widest line after the last <see cref="Run"/>.</summary>
    public float Width { get; private set; }

    /// <summary>Lays out <paramref name="text"/> with lines <paramref name="pixels"/> high; <paramref name="maxWidth"/> of infinity never wraps.</summary>
    public void Run(FontFace face, string text, float pixels, float maxWidth)
    {
        _lines.Clear();
        Width = 0f;
        float scale = pixels / face.BaseSize;
        int start = 0;
        for (int i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != '\n') continue;
            Paragraph(face, text, start, i, scale, maxWidth);
            start = i + 1;
        }
        foreach (var line in _lines) Width = MathF.Max(Width, line.Width);
    }

    private void Paragraph(FontFace face, string text, int start, int end, float scale, float maxWidth)
    {
        if (!(maxWidth > 0f)) maxWidth = float.PositiveInfinity;
        int lineStart = start, i = start;
        float lineWidth = 0f;
        bool hasWord = false;
        while (i < end)
        {
            int wordStart = i;
            float spaces = 0f;
            while (wordStart < end && text[wordStart] == ' ') spaces += face.Advance(text[wordStart++]) * scale;
            int wordEnd = wordStart;
            float word = 0f;
            while (wordEnd < end && text[wordEnd] != ' ') word += face.Advance(text[wordEnd++]) * scale;

            if (wordStart == wordEnd)
            {
                i = end; // trailing spaces take no room
            }
            else if (lineWidth + spaces + word <= maxWidth)
            {
                lineWidth += spaces + word;
                hasWord = true;
                i = wordEnd;
            }
            else if (hasWord)
            {
                _lines.Add(new Line(lineStart, i - lineStart, lineWidth));
                lineStart = i = wordStart;
                lineWidth = 0f;
                hasWord = false;
            }
            else
            {
                // Alone on its line and still too wide: as many letters as fit, at least one.
                int cut = i;
                float run = 0f;
                while (cut < wordEnd && (cut == i || run + face.Advance(text[cut]) * scale <= maxWidth)) run += face.Advance(text[cut++]) * scale;
                if (cut == wordEnd)
                {
                    lineWidth = run;
                    hasWord = true;
                    i = cut;
                    continue;
                }
                _lines.Add(new Line(lineStart, cut - lineStart, run));
                lineStart = i = cut;
                lineWidth = 0f;
            }
        }
        _lines.Add(new Line(lineStart, end - lineStart, lineWidth));
    }
}
