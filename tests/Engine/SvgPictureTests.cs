/*
 * Sets SvgPicture.Parse against Svg.Skia on one made-up document and compares both the result and
 * the memory allocated. Document builds an SVG with one path as long as asked, and
 * AsTheLibraryReadsIt gives the yardstick as serialized bytes. Allocation is counted for the
 * calling thread only, so work moved to another thread would escape the measure.
 */
using System.Globalization;
using System.Text;
using Svg.Skia;

namespace LunarCouturier.Tests;

public sealed class SvgPictureTests
{
    /// <summary>Paths in the open, in a group, among definitions, in a clip and through a use, and one with no outline.</summary>
    static string Document(int curves)
    {
        // Each turn adds three relative points, one cubic curve under the single "c"; turn 8 gives
        // 3.25,-1.5 6.5,3.25 9.75,0.125.
        var wave = new StringBuilder("M10,50c");
        for (var i = 0; i < curves; i++)
            wave.Append(CultureInfo.InvariantCulture, $" 3.25,-{i % 7}.5 6.5,{i % 5}.25 9.75,0.125");
        // The leaf is reached once by xlink:href and once by plain href.
        return "<svg xmlns='http://www.w3.org/2000/svg' xmlns:xlink='http://www.w3.org/1999/xlink' viewBox='0 0 400 200'>"
            + "<defs><path id='leaf' d='M0,0c10,-20 30,-20 40,0s-30,20 -40,0z' fill='#69cbb0'/>"
            + "<clipPath id='half'><path d='M0,0h200v200h-200z'/></clipPath></defs>"
            + "<path fill='#000'/>"
            + $"<path d='{wave}' fill='none' stroke='#a287e6' stroke-width='3'/>"
            + "<g transform='translate(20 30)' clip-path='url(#half)'><path d='M5,5l180,120' stroke='#f39ac0' stroke-width='9'/>"
            + "<use xlink:href='#leaf' x='60' y='40'/><use href='#leaf' x='300' y='40' transform='rotate(20)'/></g>"
            + "<path d='M300,150a40,30 0 1 0 80,0q-40,-60 -80,0' fill='#f2b765' opacity='0.7'/></svg>";
    }

    static byte[] AsTheLibraryReadsIt(string document)
    {
        using var svg = new SKSvg();
        var parsed = svg.FromSvg(document)!;
        using var recorder = new SkiaSharp.SKPictureRecorder();
        // The bytes are those of a fresh recording into which the library's picture is drawn, so
        // Parse has to return a picture recorded alike.
        recorder.BeginRecording(parsed.CullRect).DrawPicture(parsed);
        using var picture = recorder.EndRecording();
        return picture.Serialize().ToArray();
    }

    [Fact] // Each path keeps its own outline, and the long one is not written out as text and parsed again.
    public void A_parsed_document_records_what_the_library_reads_and_allocates_less_for_long_paths()
    {
        var document = Document(curves: 3000);
        // Read once before measuring, so the library's one-time start-up allocations stay out of
        // its own count below.
        var expected = AsTheLibraryReadsIt(document);

        var before = GC.GetAllocatedBytesForCurrentThread();
        using var picture = SvgPicture.Parse(document);
        var parsing = GC.GetAllocatedBytesForCurrentThread() - before;
        before = GC.GetAllocatedBytesForCurrentThread();
        AsTheLibraryReadsIt(document);
        var reading = GC.GetAllocatedBytesForCurrentThread() - before;

        // Serialized only now, so that these bytes do not count as parsing.
        Assert.Equal(expected, picture.Serialize().ToArray());
        Assert.True(
            parsing < reading * 0.8,
            $"Parsing allocated {parsing:N0} bytes, the library's own reading {reading:N0}."
        );
    }
}
