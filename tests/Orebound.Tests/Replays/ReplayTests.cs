/*
 * Checks that recorded attempts play back to the same end and that replay files are stored, pruned
 * and refused as they should be. Recordings come from the level verifier, from random play and
 * from a headless game steered by hand, and AssertReplaysExactly runs each through ReplayCheck.
 * The file tests use Sample instead, a made-up replay that is written and read but never played
 * back. Write and Reread go through the real file format in memory, and Damage and Crafted turn
 * its bytes into files the reader must reject.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Numerics;
using System.Text;
using Orebound.Flow.State;
using Orebound.Platform.Input;
using Orebound.Bots;
using Orebound.Content.Data;
using Orebound.Platform.Logging;
using Orebound.Platform.Preferences;
using Orebound.Replays;
using Orebound.Tests.Bots;
using Orebound.Tests.Content.Data;

namespace Orebound.Tests.Replays;

public sealed class ReplayTests
{
    [Trait("Category", "Slow")]
    [Fact]
    public void Every_attempt_the_verifier_makes_replays_from_its_file_to_the_same_end()
    {
        // The shipped levels each take one attempt along the solver's line; a first level that is a shaft of 40
        // dirt over its key takes two, so one attempt ends inside its level, with cash and mined cells to replay.
        using var data = new DataFolder();
        // Replaces the first level in the data folder, and has to happen before the setup is
        // loaded from that folder.
        File.WriteAllText(data.File($"{GameDataReader.LevelFolder}/{GameDataReader.LevelFileName(1)}"), """
            { "name": "Shaft", "gridX": 1, "gridY": 41, "layout": "K|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|N",
              "encrustedIndices": [], "startCell": 40, "baselineEarnings": 0, "keysRequired": 1 }
            """);
        var shipped = ShippedGame.Setup(data.Path);
        // Six levels bound the running time, and the check below that every level was recorded
        // counts on the same six.
        var setup = shipped with { LevelNames = [.. shipped.LevelNames.Take(6)] };
        var recorded = new List<Replay>();
        var report = new LevelVerifier(setup) { Recorded = recorded.Add }.Run();
        Assert.True(report.AllPassed, report.ToTable());

        foreach (var replay in recorded)
        {
            // Goes through the file format first, so a value lost in writing or reading shows up
            // as a different end.
            AssertReplaysExactly(Reread(replay), setup);
        }
        Assert.All(Enumerable.Range(0, 6), level => Assert.Contains(recorded, r => r.Level == level));
        // Levels count from 0, and an end level above the starting one means the attempt led on to
        // the next level. The following check asks for the other kind, which ends in its own level
        // with something mined.
        Assert.Contains(recorded, r => r.End.Level > r.Level);
        Assert.Contains(recorded, r => r.End.Level == r.Level && r.End.Cash > 0 && r.End.MinedCells.Length > 0 && r.Complete);
    }

    [Trait("Category", "Slow")]
    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    public void Random_play_with_pauses_drags_restarts_and_slides_on_the_move_replays_exactly(int seed)
    {
        var recorded = new List<Replay>();
        var report = SoakRun.Run(ShippedSetup.Game, 12_000, seed, recorded.Add);
        Assert.True(report.Passed, report.ToText());

        // Without a minimum the loop below would pass on an empty list.
        Assert.True(recorded.Count >= 5, $"{recorded.Count} recordings");
        foreach (var replay in recorded)
        {
            AssertReplaysExactly(replay, ShippedSetup.Game);
        }
    }

    [Fact]
    public void An_attempt_on_the_pad_with_the_window_in_the_background_for_a_while_replays_exactly()
    {
        var save = new MemoryPreferenceStore();
        save.SetInt(GameManager.LevelOnCurrentKey, 2);
        save.SetInt(GameManager.DoneTutorialKey, 1);
        var game = new HeadlessGame(ShippedSetup.Game, save);
        // The recorder is attached before the first step so that it sees the attempt from its
        // beginning. Its callback does nothing because the test takes the recording from Stop.
        var recorder = game.Recorder = new ReplayRecorder(game.Host, _ => { }, seed: 5);
        Assert.True(game.WaitUntilReady(600));
        game.Step();
        Assert.True(recorder.IsRecording);

        game.Input.PressPadButton(PadButton.DPadDown);
        Assert.True(game.WaitUntilReady(900));
        game.Input.SetStick(new Vector2(-0.9f, 0.2f));
        game.Step(3);
        // Lets the stick go, since a stick left pushed would still be part of the input in the
        // frames that follow.
        game.Input.SetStick(Vector2.Zero);
        Assert.True(game.WaitUntilReady(900));
        // The next slide is barely under way when the window goes to the background, and the game holds it there.
        game.Input.PressPadButton(PadButton.DPadRight);
        game.Step(2);
        game.Host.SetFocus(false);
        game.Step(240);
        // Stops while the window is still in the background, so the recorded end is that of a
        // slide held part way.
        var replay = Reread(recorder.Stop()!);

        AssertReplaysExactly(replay, ShippedSetup.Game);
        // A counter-check: the same frames with the focus loss wiped out must end differently. If
        // they matched, the test above would prove nothing about the pause.
        var heedless = replay with { Frames = [.. replay.Frames.Select(f => f with { Unfocused = false })] };
        Assert.False(ReplayCheck.Run(heedless, ShippedSetup.Game).Matches, "the background pause made no difference to the end");
    }

    [Fact]
    public void The_shelf_keeps_the_newest_few_of_each_level_and_skips_attempts_without_input()
    {
        var folder = Directory.CreateTempSubdirectory("orebound-replays-").FullName;
        try
        {
            var shelf = new ReplayShelf(folder, new GameLog(), keepPerLevel: 2);
            var played = Sample(level: 2);
            var start = new DateTime(2026, 12, 24, 10, 0, 0);
            for (var i = 0; i < 4; i++)
            {
                shelf.Keep(played, start.AddSeconds(i));
            }
            // Has the same time as the oldest level 2 attempt, which is pruned, yet must stay
            // because the limit is counted per level.
            shelf.Keep(Sample(level: 0), start);
            // One frame with no keys or pointer is not kept. Its time is the latest, so had it
            // been stored it would have pushed out one of the two expected below.
            Assert.Null(shelf.Keep(played with { Frames = [new ReplayFrame { Seconds = 0.016 }] }, start.AddSeconds(9)));

            var names = Directory.GetFiles(folder).Select(Path.GetFileName).Order().ToList();
            // Names show the level counted from 1, so level 2 is stored as level-03. Of the four
            // saved a second apart, those at seconds 2 and 3 remain.
            Assert.Equal(["level-01-20261224-100000-000.orreplay", "level-03-20261224-100002-000.orreplay", "level-03-20261224-100003-000.orreplay"], names);
            // 600 frames in at most 4,000 bytes is under 7 bytes a frame, so this fails if frames
            // stop packing well.
            Assert.InRange(new FileInfo(Path.Combine(folder, names[1]!)).Length, 1, 4_000);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("not a replay", "is not an Orebound replay")]
    [InlineData("another version", "was recorded by Orebound 0.0.1-elsewhere")]
    [InlineData("another format", "is in replay format 9")]
    [InlineData("cut short", "is damaged")]
    [InlineData("a flipped byte", "is damaged")]
    [InlineData("nothing", "is not an Orebound replay")]
    [InlineData("its trailer missing", "it was cut short or added to")]
    [InlineData("its last byte missing", "it was cut short or added to")]
    [InlineData("more after its trailer", "is damaged")]
    [InlineData("a note claiming 1.2 GB", "its note claims")]
    [InlineData("a note over the cap", "its note claims")]
    [InlineData("a board over the cap", "its end board claims")]
    [InlineData("a save over the whole cap", "its end says it unpacks to")]
    [InlineData("a save over the whole cap, its trailer lying", "it unpacks to more than")]
    [InlineData("a version claiming 2 GB", "its version claims")]
    public void A_damaged_or_foreign_replay_is_refused_with_one_clear_message(string fault, string message)
    {
        var bytes = Damage(fault, Write(Sample(level: 1)));

        var refused = Assert.Throws<ReplayFileException>(() => ReplayFile.Read(new MemoryStream(bytes), "attempt.orreplay"));

        Assert.Contains(message, refused.Message);
        Assert.Contains("attempt.orreplay", refused.Message);
        Assert.DoesNotContain('\n', refused.Message);
    }

    [Fact]
    public void Texts_as_long_as_the_cap_read_back_whole()
    {
        // The letter is one byte in UTF-8, so the length in chars equals the length in bytes. This
        // sits exactly on the limit, and one letter more is a refused case above.
        var note = new string('n', ReplayFile.MaxTextBytes);

        Assert.Equal(note, Reread(Sample(level: 1) with { Note = note }).Note);
    }

    private static void AssertReplaysExactly(Replay replay, GameSetup setup)
    {
        var check = ReplayCheck.Run(replay, setup);
        Assert.True(check.Matches, $"level {replay.Level + 1}, {replay.Frames.Count} frames ({replay.Note}): {string.Join("; ", check.Differences)}");
    }

    private static Replay Sample(int level)
    {
        var save = new Dictionary<string, PreferenceValue>
        {
            ["LevelOnCurrent"] = PreferenceValue.OfInt(level),
            ["Cash"] = PreferenceValue.OfFloat(12.5f),
        };
        // Frame times cycle through three values and a key goes down on every 60th frame, which
        // gives the file varied data and makes the attempt count as having input.
        var frames = Enumerable.Range(0, 600).Select(i => new ReplayFrame
        {
            Seconds = 1.0 / 60 + (i % 3) * 0.0001f,
            KeysDown = (ushort)(i % 60 == 0 ? 8 : 0),
            Mouse = new System.Numerics.Vector2(i % 100, 40),
            ScreenWidth = 540,
            ScreenHeight = 960,
        }).ToList();
        return new Replay(Replay.CurrentGameVersion, 42, level, save, frames, new ReplayEndState(level, "Key|.|Hammer", 20f, 31f, "|0", "3|4"), true);
    }

    private static byte[] Write(Replay replay)
    {
        using var stream = new MemoryStream();
        ReplayFile.Write(stream, replay);
        return stream.ToArray();
    }

    private static Replay Reread(Replay replay) => ReplayFile.Read(new MemoryStream(Write(replay)), "memory");

    /// <summary>
    /// Some cases change the given array in place and others ignore it and build their own, so pass
    /// bytes that nothing else needs.
    /// </summary>
    private static byte[] Damage(string fault, byte[] bytes)
    {
        switch (fault)
        {
            case "not a replay":
                return Encoding.UTF8.GetBytes("{\"level\": 3, \"frames\": []}");
            case "nothing":
                return [];
            case "another version":
                return Write(Sample(level: 1) with { GameVersion = "0.0.1-elsewhere" });
            case "another format":
                // The reader reports this byte as the format number, so the header's layout up to
                // here is fixed by the test.
                bytes[16] = 9;
                return bytes;
            case "cut short":
                return bytes[..(bytes.Length / 2)];
            case "its trailer missing":
                // A gzip stream ends with 8 bytes, a checksum and the unpacked length, and this
                // takes off exactly those.
                return bytes[..^8];
            case "its last byte missing":
                return bytes[..^1];
            case "more after its trailer":
                return [.. bytes, .. "more"u8];
            case "a note claiming 1.2 GB":
                // The length claims 1.2 billion bytes while about a million follow, so the claim
                // itself must be refused.
                return Crafted(body => body.Write7BitEncodedInt(1_200_000_000), new string('a', 1 << 20));
            case "a note over the cap":
                return Write(Sample(level: 1) with { Note = new string('n', ReplayFile.MaxTextBytes + 1) });
            case "a board over the cap":
                return Write(Sample(level: 1) with { End = new ReplayEndState(1, new string('b', ReplayFile.MaxTextBytes + 1), 0, 0, "", "") });
            case "a save over the whole cap":
                return Write(OverTheWholeCap());
            case "a save over the whole cap, its trailer lying":
                bytes = Write(OverTheWholeCap());
                // The last four bytes of gzip data give the unpacked length. With 100 written
                // there the early size check passes, and the reader has to notice the excess while
                // unpacking.
                BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(bytes.Length - 4), 100);
                return bytes;
            case "a version claiming 2 GB":
                // Replaces the single length byte before the version text with five that encode
                // 2,147,483,647: four times seven set bits, then 7 shifted up by 28.
                return [.. bytes[..20], 0xff, 0xff, 0xff, 0xff, 0x07, .. bytes[21..]];
            default:
                // Lands four bytes ahead of the 8-byte trailer, in the packed data. An exclusive
                // or with a value other than zero always changes the byte.
                bytes[^12] ^= 0x5a;
                return bytes;
        }
    }

    /// <summary>Texts each within the cap that together unpack past the whole file's.</summary>
    private static Replay OverTheWholeCap()
    {
        var text = new string('s', ReplayFile.MaxTextBytes);
        // One text more than the whole division gives is always over the cap: with a cap of 10 and
        // texts of 4, 2 + 1 texts make 12.
        var save = Enumerable.Range(0, (int)(ReplayFile.MaxUnpackedBytes / text.Length) + 1)
            .ToDictionary(i => $"Key{i}", _ => PreferenceValue.OfString(text));
        return Sample(level: 1) with { Save = save };
    }

    /// <summary>A replay of this version whose recording starts as <paramref name="start"/> writes it and goes on with <paramref name="rest"/>, packed whole.</summary>
    private static byte[] Crafted(Action<BinaryWriter> start, string rest)
    {
        var whole = Write(Sample(level: 1));
        // Keeps everything before the first gzip signature, so the header stays valid whatever its
        // length.
        var header = whole.AsSpan(0, whole.AsSpan().IndexOf((ReadOnlySpan<byte>)[0x1f, 0x8b])).ToArray();
        using var file = new MemoryStream();
        file.Write(header);
        // The stream stays open because it is read after the block. Leaving the block closes the
        // writer first and then the gzip stream, which only then writes its trailer.
        using (var zip = new GZipStream(file, CompressionLevel.Fastest, leaveOpen: true))
        using (var body = new BinaryWriter(zip, Encoding.UTF8))
        {
            // These three repeat the 42, the level and the completed flag that Sample uses, so the
            // reader gets as far as the length that start writes.
            body.Write(42);
            body.Write(1);
            body.Write(true);
            start(body);
            // Written as raw bytes, because writing a string would put its true length in front
            // and spoil the false claim.
            body.Write(Encoding.UTF8.GetBytes(rest));
        }
        return file.ToArray();
    }
}
