/*
 * Checks the text that two tools write: the editor's key and value pairs for a level, and the
 * log's view of a reply. Each test builds its own input and compares the text.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;

namespace LunarCouturier.Tests;

public class ToolRulesTests
{
    [Fact]
    public void Upload_pairs_use_a_decimal_point_in_every_language_and_cut_whole_numbers()
    {
        // The diamond count of 10.9 must come out as 10, where rounding would give 11, while the
        // ratios keep their fractions.
        var row = new Class_LevelExc
        {
            level = 1,
            type = 0,
            diamond = 10.9,
            gold = 150,
            matchratio = 0.08,
            matchinterval = 1,
            remainstep = 10,
            remainstepratio = 0.5,
            dynamicratio = 0.1,
        };
        var culture = CultureInfo.CurrentCulture;
        try
        {
            var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            comma.NumberFormat.NumberDecimalSeparator = ",";
            CultureInfo.CurrentCulture = comma;
            Assert.Equal(
                "levelnum=1 leveltype=0 diamond=10 gold=150 matchratio=0.08 matchinterval=1 remainstep=10 "
                    + "remainstepratio=0.5 dynamicratio=0.1",
                string.Join(' ', EditorScene.UploadPairs(row).Select(pair => $"{pair.Key}={pair.Value}"))
            );
        }
        finally
        {
            // Put back even when the assertion throws, so that the comma does not reach later code
            // on this thread.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void Logged_replies_hide_every_secret_at_any_depth()
    {
        var reply = JObject.Parse(
            """{"code":1,"secret":"s3cr3t","sid":"tok","list":[{"id":2,"pwd":"hunter2","name":"Lace"}]}"""
        );
        var shown = ReplyLog.Masked(reply);
        Assert.DoesNotContain("s3cr3t", shown);
        Assert.DoesNotContain("tok", shown);
        Assert.DoesNotContain("hunter2", shown);
        Assert.Contains("\"name\":\"Lace\"", shown);
        // The reply itself must keep its values after it was masked for the log.
        Assert.Equal("s3cr3t", reply.Text("secret"));
    }
}
