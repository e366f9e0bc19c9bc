/*
 * Feeds random and mutated bytes to the store as its save file and checks that each load ends in
 * one of three ways. A silent load leaves the file untouched, a mended one logs one error and
 * writes back what it holds, and an unreadable one is moved aside byte for byte while the store
 * starts empty.
 */
using CsCheck;
using Orebound.Platform.Logging;
using Orebound.Platform.Preferences;
using Orebound.Tests.Platform.Storage;

namespace Orebound.Tests.Platform.Preferences;

public sealed class FilePreferenceStoreFuzzTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Any_bytes_as_the_file_load_cleanly_load_mended_or_are_kept_aside_with_one_error()
    {
        var valid = ValidFile();
        // Cuts a valid file at a random length and overwrites up to four bytes, which gets past
        // the first characters of the parser far more often than pure noise does.
        var mutated = Gen.Select(Gen.Int[0, valid.Length], Gen.Select(Gen.Int[0, valid.Length - 1], Gen.Byte).Array[0, 4],
            (length, edits) =>
            {
                // Slicing an array copies it, so the edits never reach the shared valid bytes.
                var bytes = valid[..length];
                foreach (var (at, value) in edits)
                {
                    // Edit positions are drawn from the full length, so those beyond the cut are
                    // dropped: with 10 bytes kept, an edit at 40 does nothing.
                    if (at < bytes.Length)
                    {
                        bytes[at] = value;
                    }
                }
                return bytes;
            });

        Gen.OneOf(Gen.Byte.Array[0, 64], mutated).Sample(bytes =>
        {
            // A fresh name per sample keeps the search for set-aside files from matching another
            // sample's.
            var path = folder.File(Guid.NewGuid().ToString("N"));
            File.WriteAllBytes(path, bytes);
            var log = new GameLog();

            var store = new FilePreferenceStore(path, log);

            var aside = Directory.GetFiles(folder.Path, Path.GetFileName(path) + ".damaged-*");
            if (log.Entries.Count == 0)
            {
                Assert.Empty(aside);
                Assert.Equal(bytes, File.ReadAllBytes(path));
                return;
            }
            Assert.Equal(LogLevel.Error, Assert.Single(log.Entries).Level);
            if (aside.Length == 0)
            {
                // Readable with values mended: what the store holds is written back and reads back whole.
                Assert.Equal(store.Entries.OrderBy(e => e.Key), new FilePreferenceStore(path, new GameLog()).Entries.OrderBy(e => e.Key));
            }
            else
            {
                Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(aside)));
                Assert.Empty(store.Entries);
            }
        }, iter: 400);
    }

    private byte[] ValidFile()
    {
        var path = folder.File("valid.json");
        var store = new FilePreferenceStore(path, new GameLog());
        store.SetInt("LevelOnCurrent", 12);
        store.SetFloat("Cash", -3.25e7f);
        // A non-finite float puts its special encoding among the bytes to be mutated.
        store.SetFloat("Gem", float.NaN);
        store.SetString("MinedIndices", "1|2|30");
        store.Flush();
        return File.ReadAllBytes(path);
    }
}
