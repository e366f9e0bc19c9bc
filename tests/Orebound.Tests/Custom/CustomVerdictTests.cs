/*
 * Checks how BackgroundVerifier judges levels, both through the static Verify, which returns its
 * verdict directly, and through Request, which hands a level to another thread under a file key.
 * WaitFor polls TakeFinished for those answers and keeps them in the order they come, which the
 * tests rely on. A verdict's text is made only when asked for, in the language of the texts passed
 * in.
 */
using Orebound.Custom;
using Orebound.Tests.Texts;

namespace Orebound.Tests.Custom;

public sealed class CustomVerdictTests
{
    [Fact]
    public void A_winnable_level_is_judged_in_its_attempts_and_a_walled_in_key_cannot_be_won()
    {
        // Start cell 7 on a board 3 wide is column 7 % 3 = 1, row 7 / 3 = 2, so the drop passes
        // cell 4 and reaches the key in cell 1.
        var winnable = BackgroundVerifier.Verify(CustomFixtures.Shipped, CustomFixtures.Definition(CustomFixtures.KeyBelowStart, 3, 3, 7), BackgroundVerifier.FirstLook);
        var sealedIn = BackgroundVerifier.Verify(CustomFixtures.Shipped, CustomFixtures.Definition(CustomFixtures.SealedKey, 3, 4, 10), BackgroundVerifier.FirstLook);

        var english = ShippedTexts.In();
        Assert.Equal((VerdictKind.Winnable, "winnable in 1 attempt"), (winnable.Kind, winnable.Text(english)));
        Assert.Equal((VerdictKind.CannotBeWon, "cannot be won"), (sealedIn.Kind, sealedIn.Text(english)));
        // Cells count from 0 at the bottom left, but the text counts rows from 1 at the top: key
        // cell 1, in the lowest of four rows, is row 4, column 2.
        Assert.Equal("the key in row 4, column 2 is walled in", sealedIn.Detail(english));
        // Found off the frame in no language, the same verdicts read in whichever the player chose.
        var polish = ShippedTexts.In("pl");
        Assert.Equal(("do przejścia w 1 podejściu", "nie do przejścia", "klucz w rzędzie 4, kolumnie 2 jest zamurowany"),
            (winnable.Text(polish), sealedIn.Text(polish), sealedIn.Detail(polish)));
    }

    [Fact]
    public void A_large_level_the_key_of_which_is_walled_in_is_judged_at_once()
    {
        // A hundred by a hundred cells of dirt, the key in a corner behind two walls.
        var cells = Enumerable.Repeat("0", 100 * 100).ToArray();
        (cells[0], cells[1], cells[100]) = ("K", "X", "X");
        // The walls in cells 1 and 100 are the corner's neighbours to the right and above. The
        // start, 10,000 - 50 = 9,950, is column 50 of the top row.
        var level = CustomFixtures.Definition(string.Join('|', cells), 100, 100, 100 * 100 - 50);

        var verdict = BackgroundVerifier.Verify(CustomFixtures.Shipped, level, BackgroundVerifier.FirstLook);

        var english = ShippedTexts.In();
        Assert.Equal(("cannot be won", "the key in row 100, column 1 is walled in"), (verdict.Text(english), verdict.Detail(english)));
    }

    [Fact]
    public void The_background_verifier_answers_off_the_calling_thread_with_the_newest_level_of_a_file_last()
    {
        using var verifier = new BackgroundVerifier(CustomFixtures.Shipped);
        var sealedIn = CustomFixtures.Definition(CustomFixtures.SealedKey, 3, 4, 10);
        var winnable = CustomFixtures.Definition(CustomFixtures.KeyBelowStart, 3, 3, 7);
        verifier.Request("a.json", sealedIn);
        verifier.Request("a.json", winnable);

        // The first request may be answered or replaced before its turn, depending on timing, so
        // only the last answer is certain.
        var finished = WaitFor(verifier, seen => seen.Any(f => ReferenceEquals(f.Level, winnable)));

        Assert.Same(winnable, finished[^1].Level);
        Assert.Equal(VerdictKind.Winnable, finished[^1].Verdict.Kind);
    }

    [Trait("Category", "Slow")]
    [Fact]
    public void A_level_not_decided_in_its_first_look_waits_behind_the_others_and_is_looked_at_again()
    {
        // A hundred by a hundred cells, half empty, most of the rest dirt, a few walls, and the key in a corner behind
        // gold: the upgrades it needs take many attempts to pay for, far more than a fraction of a second decides.
        var random = new Random(7);
        var cells = Enumerable.Range(0, 100 * 100).Select(_ => random.Next(10) switch { < 5 => "N", < 9 => "0", _ => "X" }).ToArray();
        (cells[0], cells[1], cells[100], cells[101]) = ("K", "5", "5", "5");
        var large = CustomFixtures.Definition(string.Join('|', cells), 100, 100, 100 * 100 - 50);
        var small = CustomFixtures.Definition(CustomFixtures.KeyBelowStart, 3, 3, 7);
        using var verifier = new BackgroundVerifier(CustomFixtures.Shipped, TimeSpan.FromSeconds(0.2));
        verifier.Request("large.json", large);
        verifier.Request("small.json", small);

        // Waits for both answers to the large level: the undecided one after 0.2 seconds and the
        // one from its second look, which must come after the small level's.
        var finished = WaitFor(verifier, seen => seen.Count(f => f.Key == "large.json") >= 2);

        var order = finished.Select(f => f.Key).ToList();
        Assert.Equal(["large.json", "small.json", "large.json"], order.Take(3));
        Assert.Equal(VerdictKind.NotDecided, finished[0].Verdict.Kind);
        Assert.EndsWith("looking again for longer", finished[0].Verdict.Detail(ShippedTexts.In()));
        Assert.Equal(VerdictKind.Winnable, finished[1].Verdict.Kind);
    }

    /// <summary>
    /// Adds each batch to one list, so the condition sees all answers so far. After two minutes it
    /// returns what it has without throwing, and the caller's assertions report the failure.
    /// </summary>
    private static List<VerifiedLevel> WaitFor(BackgroundVerifier verifier, Func<List<VerifiedLevel>, bool> done)
    {
        var finished = new List<VerifiedLevel>();
        var giveUp = DateTime.UtcNow.AddMinutes(2);
        while (!done(finished) && DateTime.UtcNow < giveUp)
        {
            Thread.Sleep(20);
            finished.AddRange(verifier.TakeFinished());
        }
        return finished;
    }
}
