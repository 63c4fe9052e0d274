/*
 * Checks that TextRules reports a text that a language lacks, and at which place. The theory
 * breaks a fresh SmallShipped and builds it without charts, so that just the language tables, the
 * dialogs and the keys in code are in play. The other tests cover literals that must not be
 * reported and a dialog note, which needs a chart.
 */
using Gloamery.Tools.Checking;
using Gloamery.Tools.Checking.Charts;
using Gloamery.Tools.Checking.Texts;
using static Gloamery.Tools.Tests.Checking.SmallShipped;

namespace Gloamery.Tools.Tests.Checking;

public sealed class TextRulesTests
{
    /// <summary>
    /// For a text found in one language only, the place names the language that lacks it: dialog1
    /// is added to the Spanish dialog, so the English file is given. Assets 1 and 2 are the English
    /// and the Spanish dialog, in the order in which SmallShipped adds them.
    /// </summary>
    private static readonly Dictionary<string, (Action<SmallShipped> Break, string Place, string Reason)> Broken = new()
    {
        ["a text in one language"] = (
            content => content.Languages["en_GB"]["modal.cancel"] = "Cancel",
            "content/languages/es_ES",
            "\"modal.cancel\" is in the language pack of en_GB but not in that of es_ES"
        ),
        ["a dialog line in one language"] = (
            content =>
                content.Bundles[Level].Assets[2] = new(
                    AssetKind.Text,
                    "dialog-lvl-one-es_ES",
                    "dialog0\tdoll\tHola\ndialog1\tdoll\tAdiós"
                ),
            "content/languages/en_GB/dialogs/lvl-one.txt",
            "\"dialog1\" is in the dialog dialog-lvl-one of es_ES"
        ),
        ["a speaker with no box"] = (
            content =>
                content.Bundles[Level].Assets[1] = new(AssetKind.Text, "dialog-lvl-one-en_GB", "dialog0\tdol\tHello"),
            "content/languages/en_GB/dialogs/lvl-one.txt",
            "said by \"dol\""
        ),
        ["a key in code"] = (
            content => content.CodeTexts.Add(new("modal.okay", "Modals.Open")),
            "Modals.Open",
            "asks for the text \"modal.okay\""
        ),
    };

    public static TheoryData<string> Faults => [.. Broken.Keys];

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_missing_text_is_reported(string fault)
    {
        var content = new SmallShipped();
        Broken[fault].Break(content);

        var problem = Assert.Single(new TextRules().Find(content.Build()));

        Assert.Equal(Broken[fault].Place, problem.Place);
        Assert.Contains(Broken[fault].Reason, problem.Reason);
    }

    [Fact]
    public void Literals_that_only_look_like_keys_or_that_code_completes_pass()
    {
        var content = new SmallShipped();
        // Both languages get the key, so the tables still match. It makes game.countdown the
        // beginning of a real key, which a number completes, here 3.
        content.Languages.Values.ToList().ForEach(table => table["game.countdown3"] = "3");
        content.CodeTexts.AddRange([
            new("game.countdown", "Advice.Count"),
            new("modal.json", "Files.Read"),
            new("Gloamery.Game", "Log"),
        ]);

        Assert.Empty(new TextRules().Find(content.Build()));
    }

    [Fact]
    public void A_dialog_note_needs_its_line_in_every_language()
    {
        // Note number 1 asks for dialog1, while both dialogs hold only dialog0, so a single
        // problem names both languages.
        var chart = Chart(Note("Dialog", 8, 1) with { Ticks = 48 });

        var problem = Assert.Single(new TextRules().Find(new SmallShipped().Build(chart)));

        Assert.Equal("content/songs/one.song:8", problem.Place);
        Assert.Contains("dialog1, which the dialog of lvl-one lacks in en_GB and es_ES", problem.Reason);
    }
}
