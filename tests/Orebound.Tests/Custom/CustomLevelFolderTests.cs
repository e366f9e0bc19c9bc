/*
 * Checks the custom level folder against real files in a temporary folder: what is listed, how
 * faults are worded, which names may be written and where progress is kept. Tests of the list go
 * through a CustomLevelLibrary: Refresh starts a reading on another thread, and Update takes in
 * what was found until IsReading turns false, which CustomFixtures.Read wraps in one call. xUnit
 * makes a new instance of the class for each test, so no files or log entries pass from one test
 * to another.
 */
using Orebound.Custom;
using Orebound.Platform.Logging;
using Orebound.Tests.Platform.Storage;
using Orebound.Tests.Texts;

namespace Orebound.Tests.Custom;

public sealed class CustomLevelFolderTests : IDisposable
{
    private readonly TempFolder data = new();
    private readonly GameLog log = new();

    public void Dispose() => data.Dispose();

    private CustomLevelFolder Folder() => new(data.Path, CustomFixtures.Shipped.BlockKinds, log);

    /// <summary>
    /// Creates the level folder as needed, since a test may put files there before anything else
    /// has made it. The returned path lets a test rewrite or delete the same file later.
    /// </summary>
    private string Put(string name, string text)
    {
        var path = data.File(CustomLevelFolder.FolderName, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }

    [Fact]
    public void Each_file_is_read_with_the_shipped_checks_and_its_faults_are_kept_in_words_for_the_list()
    {
        Put("good.json", CustomFixtures.Level("Good", 3, 3, CustomFixtures.KeyBelowStart, 7));
        Put("walled-start.json", CustomFixtures.Level("Walled", 3, 3, "0|K|0|0|0|0|X|X|X", 7));
        Put("broken.json", "{ not json");
        // One byte over the limit is enough to be refused. The size is rounded up to whole
        // kilobytes, which is why the message below speaks of 257 KB against 256.
        Put("huge.json", new string(' ', (int)CustomLevelFolder.MaxFileBytes + 1));
        Put("notes.txt", "not a level");
        var outside = data.File("secret.json");
        File.WriteAllText(outside, CustomFixtures.Level("Elsewhere", 3, 3, CustomFixtures.KeyBelowStart, 7));
        // The link leads to a valid level, so being a link is the only reason left to refuse it.
        File.CreateSymbolicLink(data.File(CustomLevelFolder.FolderName, "link.json"), outside);
        var verifier = new BackgroundVerifier(CustomFixtures.Shipped);
        using var library = new CustomLevelLibrary(Folder(), verifier, log);

        CustomFixtures.Read(library);

        // Keyed by file name, so a file listed twice would throw here. The expected names leave
        // out notes.txt, which lacks the level extension and gets no entry, not even one with a
        // fault.
        var shown = library.Entries.ToDictionary(e => e.File.FileName, e => e.Verdict);
        Assert.Equal(["broken.json", "good.json", "huge.json", "link.json", "walled-start.json"], shown.Keys.Order());
        // The solver may already have answered a 3 x 3 level by the time the list is read.
        Assert.Contains(shown["good.json"].Kind, (VerdictKind[])[VerdictKind.Checking, VerdictKind.Winnable]);
        Assert.Equal(VerdictKind.Fault, shown["walled-start.json"].Kind);
        Assert.Equal("field 'startCell': cell 7 holds a wall; the hammer must start on an empty cell or a plain block", shown["walled-start.json"].Why!.InEnglish);
        Assert.Equal("bad JSON at line 1", shown["broken.json"].Why!.InEnglish);
        Assert.Contains("more than a level file's 256 KB", shown["huge.json"].Why!.InEnglish);
        Assert.Equal("a link, not a plain file", shown["link.json"].Why!.InEnglish);
        // What the folder refuses unread is said in the player's language too.
        Assert.Equal("это ссылка, а не обычный файл", shown["link.json"].Why!.In(ShippedTexts.In("ru")));
        Assert.Equal("257 KB to więcej niż 256 KB pliku poziomu", shown["huge.json"].Why!.In(ShippedTexts.In("pl")));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Text.Contains("levels/walled-start.json: field 'startCell'"));
        verifier.Dispose();
    }

    [Fact]
    public void A_changed_file_is_read_again_and_a_removed_one_leaves_the_list()
    {
        var path = Put("a.json", "{ not json");
        var verifier = new BackgroundVerifier(CustomFixtures.Shipped);
        using var library = new CustomLevelLibrary(Folder(), verifier, log);
        CustomFixtures.Read(library);
        Assert.Equal(VerdictKind.Fault, library.Entries.Single().Verdict.Kind);

        File.WriteAllText(path, CustomFixtures.Level("Fixed", 3, 3, CustomFixtures.KeyBelowStart, 7));
        // Moves the write time five seconds ahead so that it surely differs from the first one,
        // even where the file system keeps coarse times and both writes fall in the same tick.
        File.SetLastWriteTimeUtc(path, DateTime.UtcNow.AddSeconds(5));
        CustomFixtures.Read(library);
        Assert.Equal("Fixed", library.Entries.Single().File.Title);
        Assert.Contains(library.Entries.Single().Verdict.Kind, (VerdictKind[])[VerdictKind.Checking, VerdictKind.Winnable]);

        File.Delete(path);
        CustomFixtures.Read(library);
        Assert.Empty(library.Entries);
        verifier.Dispose();
    }

    [Fact]
    public void The_folder_is_read_off_the_callers_thread_and_an_unchanged_file_is_not_read_again()
    {
        for (var i = 0; i < 30; i++)
        {
            Put($"level-{i:00}.json", CustomFixtures.Level($"Level {i}", 3, 3, CustomFixtures.KeyBelowStart, 7));
        }
        // This file counts the readings: its fault is logged when it is read, so the number of log
        // entries naming it is the number of times it was read. It stays at 1 through three
        // refreshes.
        var broken = Put("broken.json", "{ not json");
        using var verifier = new BackgroundVerifier(CustomFixtures.Shipped);
        using var library = new CustomLevelLibrary(Folder(), verifier, log);

        library.Refresh();
        // Nothing is read until the frame takes what the reader found.
        Assert.True(library.IsReading);
        Assert.Empty(library.Entries);
        CustomFixtures.AwaitReading(library);
        Assert.Equal(31, library.Entries.Count);
        var first = library.Entries.Select(e => e.File).ToList();

        CustomFixtures.Read(library);
        CustomFixtures.Read(library);
        Assert.Equal(first, library.Entries.Select(e => e.File));
        Assert.Equal(1, log.Entries.Count(e => e.Text.Contains("levels/broken.json", StringComparison.Ordinal)));

        File.WriteAllText(broken, "{ still not json");
        File.SetLastWriteTimeUtc(broken, DateTime.UtcNow.AddSeconds(5));
        // Only the rewritten file is read again, which brings its log entries from 1 to 2, while
        // the other thirty entries still equal the first ones, in the same order.
        CustomFixtures.Read(library);
        Assert.Equal(2, log.Entries.Count(e => e.Text.Contains("levels/broken.json", StringComparison.Ordinal)));
        Assert.Equal(first.Where(f => f.FileName != "broken.json"), library.Entries.Select(e => e.File).Where(f => f.FileName != "broken.json"));
    }

    [Fact]
    public void A_level_saved_while_the_folder_is_being_read_stays_listed()
    {
        Put("old.json", CustomFixtures.Level("Old", 3, 3, CustomFixtures.KeyBelowStart, 7));
        using var verifier = new BackgroundVerifier(CustomFixtures.Shipped);
        using var library = new CustomLevelLibrary(Folder(), verifier, log);

        // Whether a listing overlaps the save depends on thread timing, so one round could miss
        // the case; twenty rounds make a hit far more likely.
        for (var i = 0; i < 20; i++)
        {
            // A listing may begin before the save and end after it: it must not take the new file off the list.
            library.Refresh();
            var name = $"new-{i:00}.json";
            library.Save(name, CustomFixtures.Level($"New {i}", 3, 3, CustomFixtures.KeyBelowStart, 7));
            var giveUp = DateTime.UtcNow.AddSeconds(30);
            while (library.IsReading && DateTime.UtcNow < giveUp)
            {
                library.Update();
                // Asked after each Update, so that a file which drops off the list for a moment
                // and comes back fails the test too.
                Assert.NotNull(library.Find(name));
            }
        }

        Assert.Equal(21, library.Entries.Count);
    }

    /// <summary>
    /// The pairs show the rule at work: letters are lowercased, a run of other characters becomes
    /// one hyphen, and hyphens at the ends fall away, so "Deep Dig!" gives deep-dig. A title with
    /// no letters or digits becomes level.json. CON and com1 are device names on Windows, so they
    /// get a level- prefix.
    /// </summary>
    [Theory]
    [InlineData("Deep Dig!", "deep-dig.json")]
    [InlineData("Мой уровень 1", "мой-уровень-1.json")]
    [InlineData("ЁЛКА", "ёлка.json")]
    [InlineData("Żółta łódź", "żółta-łódź.json")]
    [InlineData("Crème Brûlée", "crème-brûlée.json")]
    // The accents typed as marks after their letters are put on them, as a keyboard that types them whole would.
    [InlineData("Cre\u0300me", "crème.json")]
    [InlineData("../../etc/passwd", "etc-passwd.json")]
    [InlineData("..\\..\\Windows\\win.ini", "windows-win-ini.json")]
    [InlineData("Уровень/../../секрет", "уровень-секрет.json")]
    [InlineData(".скрытый", "скрытый.json")]
    [InlineData("...", "level.json")]
    [InlineData("!?¿¡ — «»", "level.json")]
    [InlineData("\u0301\u0301", "level.json")]
    [InlineData("", "level.json")]
    [InlineData("////", "level.json")]
    [InlineData("CON", "level-con.json")]
    [InlineData("com1", "level-com1.json")]
    public void Names_made_from_a_title_keep_its_letters_and_are_plain_file_names(string title, string expected)
    {
        var made = LevelFileNames.FromTitle(title);
        Assert.Equal(expected, made);
        Assert.True(LevelFileNames.IsPlain(made));
    }

    [Fact]
    public void A_long_title_makes_a_name_of_forty_letters_whatever_it_is_written_in()
    {
        // Each title strains a different measure: 6 * 20 = 120 plain characters, one letter
        // carrying 500 combining marks, and 60 letters that each take two UTF-16 units and four
        // UTF-8 bytes.
        foreach (var title in new[] { string.Concat(Enumerable.Repeat("Шахта ", 20)), "Ą" + new string('\u0301', 500), string.Concat(Enumerable.Repeat("\U0002070E", 60)) })
        {
            var made = LevelFileNames.FromTitle(title);
            Assert.True(LevelFileNames.IsPlain(made), made);
            // Counted in runes, because Length would count each surrogate pair as two and so find
            // up to eighty in a stem of forty letters.
            Assert.InRange(made[..^LevelFileNames.Extension.Length].EnumerateRunes().Count(), 1, LevelFileNames.MaxStemLength);
            // Common file systems on Linux allow 255 bytes for a file name, not 255 letters. Forty
            // letters of four bytes and the extension make 40 * 4 + 5 = 165, which fits.
            Assert.InRange(System.Text.Encoding.UTF8.GetByteCount(made), 1, 255);
        }
    }

    [Theory]
    [InlineData("../escape.json")]
    [InlineData("sub/level.json")]
    [InlineData("sub\\level.json")]
    [InlineData("/tmp/level.json")]
    [InlineData(".hidden.json")]
    [InlineData("level.txt")]
    [InlineData("nul\0.json")]
    [InlineData("c:level.json")]
    public void Names_that_lead_out_of_the_folder_or_are_not_level_files_are_refused_for_writing(string name)
    {
        Assert.False(LevelFileNames.IsPlain(name));
        Assert.Throws<ArgumentException>(() => Folder().Save(name, "{}"));
        // The search starts above the level folder, where ../escape.json would land, so it shows
        // that the refusal came before any file was written, inside the level folder or beside it.
        Assert.Empty(Directory.EnumerateFiles(data.Path, "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void Saving_over_a_link_replaces_the_link_and_leaves_the_file_it_pointed_at_alone()
    {
        var outside = data.File("precious.txt");
        File.WriteAllText(outside, "keep me");
        Directory.CreateDirectory(data.File(CustomLevelFolder.FolderName));
        var link = data.File(CustomLevelFolder.FolderName, "trap.json");
        File.CreateSymbolicLink(link, outside);

        Folder().Save("trap.json", "{}");

        Assert.Equal("keep me", File.ReadAllText(outside));
        // LinkTarget is null for a plain file. Together with the untouched text outside, this
        // shows that the save replaced the directory entry and did not write through it.
        Assert.Null(new FileInfo(link).LinkTarget);
        Assert.Equal("{}", File.ReadAllText(link));
    }

    [Fact]
    public void Progress_files_stay_in_the_folder_whatever_the_level_file_is_called()
    {
        var folder = Folder();
        var progress = folder.ProgressPath("Weird ..Name.json");
        Assert.Equal(Path.Combine(folder.FolderPath, CustomLevelFolder.ProgressFolderName), Path.GetDirectoryName(progress));
        // Both files can exist side by side where the file system minds case, and a shared path
        // would mix their progress.
        Assert.NotEqual(folder.ProgressPath("a.json"), folder.ProgressPath("A.json"));
        // Named as they always were, so that the progress of a file named in any script is found again.
        Assert.StartsWith("odz-", Path.GetFileName(folder.ProgressPath("Łódź.json")), StringComparison.Ordinal);
        // Cyrillic letters are left out, so only the 1 remains before the hyphen. Łódź gives odz
        // because ó and ź split into a letter and an accent, while Ł has no such split in Unicode
        // and drops out.
        Assert.StartsWith("1-", Path.GetFileName(folder.ProgressPath("мой-уровень-1.json")), StringComparison.Ordinal);
    }

    [Fact]
    public void A_copy_that_must_not_save_plays_on_what_the_progress_file_holds_and_writes_nothing()
    {
        Put("good.json", CustomFixtures.Level("Good", 3, 3, CustomFixtures.KeyBelowStart, 7));
        using var verifier = new BackgroundVerifier(CustomFixtures.Shipped);
        using var library = new CustomLevelLibrary(Folder(), verifier, log);
        CustomFixtures.Read(library);
        var entry = library.Entries.Single();
        var progressPath = library.Folder.ProgressPath("good.json");

        var own = library.OpenProgress(entry);
        own.SetInt(CustomProgress.BestAttemptsKey, 3);
        // The record must be on disk before the copy opens: it is what the copy starts from, and
        // its text is what the file is compared with at the end.
        own.Flush();
        var written = File.ReadAllText(progressPath);
        var copy = library.OpenProgress(entry, readOnly: true);
        Assert.Equal(3, copy.GetInt(CustomProgress.BestAttemptsKey, 0));
        copy.SetInt(CustomProgress.BestAttemptsKey, 1);
        copy.Flush();

        Assert.Equal(written, File.ReadAllText(progressPath));
    }

    /// <summary>A file where the progress folder goes is not a level: the list reads as ever, and a level's progress that cannot be kept is reported.</summary>
    [Fact]
    public void A_file_named_progress_in_the_folder_neither_stops_the_list_nor_is_written_through()
    {
        Put("good.json", CustomFixtures.Level("Good", 3, 3, CustomFixtures.KeyBelowStart, 7));
        // Occupies the very path where the progress folder would be made, so nothing can be
        // created below it.
        var progress = Put(CustomLevelFolder.ProgressFolderName, "the player's own notes");
        using var verifier = new BackgroundVerifier(CustomFixtures.Shipped);
        using var library = new CustomLevelLibrary(Folder(), verifier, log);

        CustomFixtures.Read(library);
        var save = library.OpenProgress(library.Entries.Single());
        save.SetInt("Cash", 5);
        // The write cannot succeed here, and the test expects an error in the log and no
        // exception, so a play could go on without its progress being kept.
        save.Flush();

        Assert.Equal("good.json", library.Entries.Single().File.FileName);
        Assert.Equal("the player's own notes", File.ReadAllText(progress));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Text.Contains("Could not save preferences"));
    }
}
