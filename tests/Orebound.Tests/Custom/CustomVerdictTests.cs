using Orebound.Custom;

namespace Orebound.Tests.Custom;

public sealed class CustomVerdictTests
{
    [Trait("Category", "Slow")]
    [Fact]
    public void A_winnable_level_is_proven_in_its_attempts_and_a_sealed_key_is_not_proven()
    {
        var limits = BackgroundVerifier.Limits with { MaxAttemptsPerLevel = 6 };
        var winnable = BackgroundVerifier.Verify(CustomFixtures.Shipped, CustomFixtures.Definition(CustomFixtures.KeyBelowStart, 3, 3, 7), CustomFixtures.Sounds, limits);
        var sealedIn = BackgroundVerifier.Verify(CustomFixtures.Shipped, CustomFixtures.Definition(CustomFixtures.SealedKey, 3, 4, 10), CustomFixtures.Sounds, limits);

        Assert.Equal(VerdictKind.Winnable, winnable.Kind);
        Assert.InRange(winnable.Attempts, 1, 2);
        Assert.Equal($"winnable in {winnable.Attempts} attempt{(winnable.Attempts == 1 ? "" : "s")}", winnable.Text);
        Assert.Equal(VerdictKind.NotProven, sealedIn.Kind);
        Assert.Equal("not proven", sealedIn.Text);
        Assert.Contains("no door", sealedIn.Detail);
    }

    [Fact]
    public void The_background_verifier_answers_off_the_calling_thread_with_the_newest_level_of_a_file_last()
    {
        using var verifier = new BackgroundVerifier(CustomFixtures.Shipped, CustomFixtures.Sounds, BackgroundVerifier.Limits with { MaxAttemptsPerLevel = 6 });
        var sealedIn = CustomFixtures.Definition(CustomFixtures.SealedKey, 3, 4, 10);
        var winnable = CustomFixtures.Definition(CustomFixtures.KeyBelowStart, 3, 3, 7);
        verifier.Request("a.json", sealedIn);
        verifier.Request("a.json", winnable);

        var finished = new List<VerifiedLevel>();
        var giveUp = DateTime.UtcNow.AddMinutes(2);
        while (!finished.Any(f => ReferenceEquals(f.Level, winnable)) && DateTime.UtcNow < giveUp)
        {
            Thread.Sleep(20);
            finished.AddRange(verifier.TakeFinished());
        }

        var last = finished.Last();
        Assert.Same(winnable, last.Level);
        Assert.Equal(VerdictKind.Winnable, last.Verdict.Kind);
    }
}
