namespace LunarCouturier.Engine;

/// <summary>What a reader takes for one character: a letter with its marks. Nothing ever splits it.</summary>
/// <param name="Index">Where it starts in the text without tags.</param>
/// <param name="Color">The colour that a tag gave it.</param>
readonly record struct Cluster(int Index, char First, Face Face, ArraySegment<Glyph> Glyphs, Color? Color)
{
    public float Advance { get; } = Glyphs.Sum(glyph => glyph.Advance);

    public bool IsBlank => Characters.IsBlank(First);

    public bool IsLineBreak => First is '\n' or '\r';
}

/// <summary>The clusters from <paramref name="Start"/> up to <paramref name="End"/>. Closing blanks have no width.</summary>
/// <param name="Ending">How well it ends: between words, or inside one.</param>
readonly record struct TextLine(int Start, int End, float Width, Parting Ending = Parting.BetweenWords)
{
    public bool SplitsWord => Ending == Parting.InsideWord;

    public bool SplitsPhrase => Ending is Parting.BetweenBoundWords or Parting.InsidePhrase;
}

/// <summary>A text as glyphs. Its lengths are in ems, so one shaping serves every size and every box.</summary>
sealed class ShapedText(ShapingRequest request, string plain, Cluster[] clusters)
{
    public const float LineHeight = 1.2f;

    /// <summary>From a line's top. It puts capitals in the middle of the line.</summary>
    public const float Baseline = 0.95f;

    const float ThaiLinePitch = 1.45f;

    public ShapingRequest Request => request;

    public string Plain => plain;

    public Cluster[] Clusters => clusters;

    /// <summary>From one baseline to the next. Thai stacks its marks, and needs the room.</summary>
    public float LinePitch { get; } =
        plain.Any(character => Characters.ScriptOf(character) == Script.Thai) ? ThaiLinePitch : LineHeight;

    /// <summary>How well a line ends before each cluster, worked out once for every width that the text is set in.</summary>
    readonly Parting[] partings = Partings(plain, clusters);

    public bool HasMissingGlyphs => clusters.Any(cluster => cluster.Glyphs.Any(glyph => glyph.IsMissing));

    /// <summary>Where a cluster starts in the plain text. One past the last gives the text's end.</summary>
    public int IndexOf(int cluster) => cluster < clusters.Length ? clusters[cluster].Index : plain.Length;

    public Vector2 SizeOf(List<TextLine> lines) =>
        new(lines.Max(line => line.Width), LineHeight + (lines.Count - 1) * LinePitch);

    /// <summary>Always at least one line.</summary>
    public List<TextLine> Wrap(float width)
    {
        List<TextLine> lines = [LineFrom(0, width)];
        while (lines[^1].End < clusters.Length)
            lines.Add(LineFrom(lines[^1].End, width));
        if (clusters is [.., { IsLineBreak: true }])
            lines.Add(new(clusters.Length, clusters.Length, 0));
        return lines;
    }

    /// <summary>
    /// Sets each paragraph on as many lines as it has, but in the narrowest width that keeps them that many and splits
    /// no more words, so that its lines are about as long as one another: a last line of a word alone reads as a
    /// leftover.
    /// </summary>
    public List<TextLine> Balance(List<TextLine> lines, float width)
    {
        if (!float.IsFinite(width))
            return lines;
        var balanced = new List<TextLine>(lines.Count);
        for (var first = 0; first < lines.Count; )
        {
            var last = lines.FindIndex(first, EndsParagraph);
            last = last < 0 ? lines.Count - 1 : last;
            balanced.AddRange(Balanced(lines[first..(last + 1)], width));
            first = last + 1;
        }
        return balanced;
    }

    List<TextLine> Balanced(List<TextLine> paragraph, float width)
    {
        if (paragraph.Count < 2)
            return paragraph;
        var splits = paragraph.Count(line => line.SplitsWord);
        var phrases = paragraph.Count(line => line.SplitsPhrase);
        var (narrow, wide) = (0f, paragraph.Max(line => line.Width));
        var balanced = paragraph;
        for (var step = 0; step < BalancingSteps; step++)
        {
            var middle = (narrow + wide) / 2;
            var tried = Paragraph(paragraph[0].Start, middle);
            if (
                tried.Count == paragraph.Count
                && tried.Count(line => line.SplitsWord) <= splits
                && tried.Count(line => line.SplitsPhrase) <= phrases
                && tried.Max(line => line.Width) <= width
            )
                (wide, balanced) = (middle, tried);
            else
                narrow = middle;
        }
        return WithCompany(balanced);
    }

    /// <summary>
    /// Moves the last word of the line above down to a word left alone, where both fit the paragraph's width and the
    /// line above then ends no worse: between phrases, or inside the phrase that it parted already, as a long Thai one.
    /// </summary>
    List<TextLine> WithCompany(List<TextLine> paragraph)
    {
        var (above, last) = (paragraph[^2], paragraph[^1]);
        if (IndexOfBlank(last.Start, last.End) >= 0 || above.SplitsWord || last.SplitsWord)
            return paragraph;
        var end = above.End;
        while (end > above.Start && clusters[end - 1].IsBlank)
            end--;
        var blank = IndexOfBlank(above.Start, end);
        if (blank < 0)
            return paragraph;
        var word = blank + 1;
        while (clusters[word].IsBlank)
            word++;
        var ending = partings[word];
        if (ending > Parting.BetweenWords && ending > above.Ending)
            return paragraph;
        var widest = paragraph.Max(line => line.Width);
        var moved = new TextLine(word, last.End, WidthOf(word, last.End));
        if (moved.Width > widest)
            return paragraph;
        return [.. paragraph[..^2], new(above.Start, word, WidthOf(above.Start, word), ending), moved];
    }

    /// <summary>The last blank inside a stretch of clusters, or -1.</summary>
    int IndexOfBlank(int start, int end)
    {
        var inked = end;
        while (inked > start && clusters[inked - 1].IsBlank)
            inked--;
        for (var i = inked - 1; i > start; i--)
            if (clusters[i].IsBlank)
                return i;
        return -1;
    }

    /// <summary>Of a stretch of clusters, without the blanks that end it.</summary>
    float WidthOf(int start, int end)
    {
        while (end > start && (clusters[end - 1].IsBlank || clusters[end - 1].IsLineBreak))
            end--;
        var width = 0f;
        for (var i = start; i < end; i++)
            width += clusters[i].Advance;
        return width;
    }

    /// <summary>Halving the range this often finds the width to within a thousandth of the paragraph's.</summary>
    const int BalancingSteps = 10;

    List<TextLine> Paragraph(int start, float width)
    {
        List<TextLine> lines = [LineFrom(start, width)];
        while (!EndsParagraph(lines[^1]))
            lines.Add(LineFrom(lines[^1].End, width));
        return lines;
    }

    bool EndsParagraph(TextLine line) => line.End >= clusters.Length || clusters[line.End - 1].IsLineBreak;

    /// <summary>Ends the line at the best place before it passes the limit, which is the last of the best kind.</summary>
    TextLine LineFrom(int start, float limit)
    {
        Span<int> lastEnd = stackalloc int[(int)Parting.Never];
        lastEnd.Fill(-1);
        Span<float> widthAt = stackalloc float[(int)Parting.Never];
        var (pen, width) = (0f, 0f);
        var inked = false;
        for (var i = start; i < clusters.Length; i++)
        {
            var cluster = clusters[i];
            if (cluster.IsLineBreak)
                return new(start, i + 1, width);

            pen += cluster.Advance;
            if (cluster.IsBlank)
                continue;

            if (inked)
            {
                if (partings[i] is var parting and < Parting.Never)
                    (lastEnd[(int)parting], widthAt[(int)parting]) = (i, width);
                if (pen > limit)
                {
                    if (!StartsParagraph(start) && Strands(lastEnd, widthAt, limit))
                        return new(start, lastEnd[Bound], widthAt[Bound], Parting.BetweenBoundWords);
                    for (var kind = Parting.Marked; kind < Parting.Never; kind++)
                        if (lastEnd[(int)kind] >= 0)
                            return new(start, lastEnd[(int)kind], widthAt[(int)kind], kind);
                    return new(start, i, width, Parting.InsideWord);
                }
            }
            (width, inked) = (pen, true);
        }
        return new(start, clusters.Length, width);
    }

    const int Bound = (int)Parting.BetweenBoundWords;

    /// <summary>Of its width, what a line ending between phrases fills at most when it reads as words left alone.</summary>
    const float StrandedShare = 0.4f;

    /// <summary>Of its width, what a line must fill at the place between bound words to be worth parting there.</summary>
    const float FilledShare = 0.6f;

    bool StartsParagraph(int start) => start == 0 || clusters[start - 1].IsLineBreak;

    /// <summary>
    /// Whether the last place between phrases would leave a short line alone inside a paragraph, above a long verb, as
    /// "ディナーを" above "ごちそうさせてもらえませんか？", where the place before the verb's helping verb fills the
    /// line, or above a long Thai phrase. A paragraph's first line may be short, as "あなたの" before a whole sentence
    /// is; and a place that the writer marked is always kept.
    /// </summary>
    static bool Strands(Span<int> lastEnd, Span<float> widthAt, float limit)
    {
        const int Marked = (int)Parting.Marked,
            Words = (int)Parting.BetweenWords;
        return lastEnd[Marked] < 0
            && lastEnd[Words] >= 0
            && lastEnd[Bound] > lastEnd[Words]
            && widthAt[Words] < limit * StrandedShare
            && widthAt[Bound] >= limit * FilledShare;
    }

    static Parting[] Partings(string plain, Cluster[] clusters)
    {
        var japanese = Characters.IsJapanese(plain);
        var partings = new Parting[clusters.Length];
        var before = -1;
        for (var i = 0; i < clusters.Length; i++)
        {
            if (clusters[i].IsLineBreak)
                before = -1;
            else if (!clusters[i].IsBlank)
            {
                partings[i] = before < 0 ? Parting.Never : PartingBetween(clusters, before, i, japanese);
                before = i;
            }
        }
        return partings;
    }

    static Parting PartingBetween(Cluster[] clusters, int before, int after, bool japanese)
    {
        var (one, other) = (clusters[before].First, clusters[after].First);
        if (!Characters.MayEndLine(one) || !Characters.MayStartLine(other))
            return Parting.Never;
        var blank = clusters[after - 1];
        var parts =
            japanese
                ? JapanesePhrases.Between(
                    before > 0 ? clusters[before - 1].First : ' ',
                    one,
                    other,
                    after + 1 < clusters.Length ? clusters[after + 1].First : ' '
                )
            : Characters.MayPart(one, other) ? Parting.BetweenWords
            : Parting.InsideWord;
        return (blank.IsBlank, parts) switch
        {
            (true, Parting.BetweenWords) when Characters.MarksBreak(blank.First) => Parting.Marked,
            // Thai parts its phrases with spaces, and marks the words within a phrase: "ดึก​คืน​หนึ่ง" is one.
            (true, _) when Characters.MarksBreak(blank.First) && Characters.AreThai(one, other) =>
                Parting.BetweenBoundWords,
            (true, _) => Parting.BetweenWords,
            _ => parts,
        };
    }
}
