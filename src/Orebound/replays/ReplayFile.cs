/*
 * Turns a replay into bytes and back, with a writing path and a reading path that mirror each
 * other field by field. Nothing in the file names or marks a field, so both paths must touch the
 * same fields in the same order, and a change to one needs the same change in the other. Writing
 * goes from the header to the preferences, the frames and the end state. Reading checks the header
 * first and unpacks the rest only when the format and the game's version both match. Each frame is
 * coded against the one before it, so frames can only be read in order from the first.
 */
using System.IO.Compression;
using System.Numerics;
using System.Text;
using Orebound.Platform.Input;
using Orebound.Platform.Preferences;
using Orebound.Platform.Storage;
using Orebound.Texts;

namespace Orebound.Replays;

/// <summary>
/// The replay file: the text "OREBOUND REPLAY", the format's version and the game's version in the clear, then
/// the recording compressed (gzip, whose checksum catches damage). A frame is two bytes of flags and only what
/// changed since the frame before, so an attempt of a minute takes a few KB.
/// </summary>
public static class ReplayFile
{
    public const string Extension = ".orreplay";
    /// <summary>2 added the pad, its stick and the window's focus to every frame.</summary>
    public const int FormatVersion = 2;

    /// <summary>Frames a file may hold: an hour at 240 frames a second; more means the file is damaged.</summary>
    public const int MaxFrames = 240 * 3600;

    /// <summary>The most a text in a recording may take (a note, a preference, the board as it ended): far above what the largest board writes.</summary>
    public const int MaxTextBytes = 1024 * 1024;

    /// <summary>The most a recording may unpack to: above an hour of frames that each change everything.</summary>
    public const long MaxUnpackedBytes = 64L * 1024 * 1024;

    /// <summary>The game's version in the header: a version and a commit, never long.</summary>
    private const int MaxVersionBytes = 256;

    /// <summary>
    /// Compared byte for byte, the newline included, before anything else is read. Its length also
    /// sets how many bytes the reader takes for the check.
    /// </summary>
    private static readonly byte[] Magic = Encoding.ASCII.GetBytes("OREBOUND REPLAY\n");

    /// <summary>
    /// The bits are part of the file format and go in front of each frame as two bytes. The values
    /// of the marked fields follow in the order of the bits, lowest first. The writer sets at most
    /// one of Seconds and SecondsExact: the first stands for a float of four bytes, the second for
    /// a double of eight.
    /// </summary>
    [Flags]
    private enum Changed : ushort
    {
        None = 0,
        Seconds = 1,
        SecondsExact = 2,
        Keys = 4,
        Mouse = 8,
        Wheel = 16,
        Touch = 32,
        Screen = 64,
        Action = 128,
        Pad = 256,
        Stick = 512,
        Focus = 1024,
    }

    /// <summary>
    /// The sum of the flags above, 1 + 2 + 4 and so on up to 1024. A flag added to the enum must be
    /// added here too, or the reader refuses the frames that carry it.
    /// </summary>
    private const Changed Known = (Changed)2047;

    /// <summary>Writes the replay through a file beside the target, so a crash never leaves half a replay.</summary>
    public static void Write(string path, Replay replay)
    {
        // The full path is taken first because a bare file name has no directory part of its own
        // to create.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = path + ".tmp";
        // The block closes the file before the move below. If writing throws, the move is never
        // reached and a replay already at the target stays as it was.
        using (var file = RegularFile.CreateNew(temporary))
        {
            Write(file, replay);
        }
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>
    /// Writes from the stream's current position and leaves the stream open for the caller.
    /// </summary>
    public static void Write(Stream stream, Replay replay)
    {
        // Disposed before the compressed part starts, so the header's bytes are all in the stream
        // ahead of it; leaveOpen keeps the stream usable for the gzip that follows.
        using (var header = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            header.Write(Magic);
            header.Write(FormatVersion);
            header.Write(replay.GameVersion);
        }
        // The two writers are disposed in reverse order at the end of the method: the body first,
        // then the gzip stream, which only then writes its last block and checksum.
        using var zip = new GZipStream(stream, CompressionLevel.SmallestSize, leaveOpen: true);
        using var body = new BinaryWriter(zip, Encoding.UTF8);
        body.Write(replay.Seed);
        body.Write(replay.Level);
        body.Write(replay.Complete);
        body.Write(replay.Note);
        body.Write(replay.StartHeld);
        body.Write(replay.Save.Count);
        // Sorted by ordinal value, so that equal saves give the same order of entries whatever the
        // dictionary's own order or the machine's culture.
        foreach (var (key, value) in replay.Save.OrderBy(e => e.Key, StringComparer.Ordinal))
        {
            body.Write(key);
            body.Write((byte)value.Kind);
            switch (value.Kind)
            {
                case PreferenceKind.Int: body.Write(value.IntValue); break;
                case PreferenceKind.Float: body.Write(value.FloatValue); break;
                default: body.Write(value.StringValue); break;
            }
        }
        body.Write(replay.Frames.Count);
        // The first frame has none before it and is compared with a default frame. ReadBody starts
        // from the same default, and the two must stay equal.
        var previous = new ReplayFrame();
        foreach (var frame in replay.Frames)
        {
            WriteFrame(body, frame, previous);
            previous = frame;
        }
        WriteEnd(body, replay.End);
    }

    /// <summary>Reads a replay of this version of the game; anything else is a <see cref="ReplayFileException"/> saying what is wrong.</summary>
    public static Replay Read(string path)
    {
        // The missing file is caught first: both of its exceptions are also IOExceptions, and the
        // general catch would report them as an unreadable file.
        try
        {
            using var file = RegularFile.OpenRead(path);
            return Read(file, path);
        }
        catch (IOException e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new ReplayFileException(new TextLine("cli.replayMissing", ("path", path)), e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ReplayFileException(new TextLine("cli.replayUnreadable", ("path", path), ("reason", e.Message)), e);
        }
    }

    /// <summary>
    /// The name serves only the error messages. The checks run from the outside in: the opening
    /// text, the format, the game's version, then the recording itself.
    /// </summary>
    public static Replay Read(Stream stream, string name)
    {
        // Takes only the bytes it is asked for, so after the version the stream stands exactly
        // where the compressed part begins.
        var header = new BinaryReader(stream, Encoding.UTF8, leaveOpen: true);
        var magic = new byte[Magic.Length];
        // A file shorter than the opening text gives a smaller count here instead of an exception,
        // and is reported as not being a replay.
        if (stream.ReadAtLeast(magic, magic.Length, throwOnEndOfStream: false) != magic.Length || !magic.AsSpan().SequenceEqual(Magic))
        {
            throw new ReplayFileException(new TextLine("cli.replayNotOne", ("name", name)));
        }
        string version;
        int format;
        try
        {
            format = header.ReadInt32();
            // The version is read only for the known format, since another format may lay out its
            // header differently. For any other, the format check below throws before the version
            // is used.
            version = format == FormatVersion ? ReadText(header, MaxVersionBytes, "version") : "";
        }
        catch (Exception e) when (e is EndOfStreamException or ReplayDamage or FormatException)
        {
            throw new ReplayFileException(new TextLine("cli.replayDamaged", ("name", name), ("detail", e is ReplayDamage ? e.Message : "it ends inside its header")), e);
        }
        if (format != FormatVersion)
        {
            throw new ReplayFileException(new TextLine("cli.replayFormat", ("name", name), ("format", LevelWords.Figure(format)), ("read", LevelWords.Figure(FormatVersion))));
        }
        if (version != Replay.CurrentGameVersion)
        {
            throw new ReplayFileException(new TextLine("cli.replayVersion", ("name", name), ("version", version), ("current", Replay.CurrentGameVersion)));
        }
        try
        {
            using var unpacked = new UnpackedRecording(stream, MaxUnpackedBytes);
            using var body = new BinaryReader(unpacked, Encoding.UTF8);
            var replay = ReadBody(body, version);
            // Called once the end state has been read, and inside the try, so a failure found here
            // is reported as damage too.
            unpacked.CheckEnd();
            return replay;
        }
        catch (Exception e) when (e is ReplayDamage or InvalidDataException or EndOfStreamException or DecoderFallbackException or FormatException or IOException)
        {
            throw new ReplayFileException(new TextLine("cli.replayDamaged", ("name", name), ("detail", Describe(e))), e);
        }
    }

    /// <summary>
    /// Gives the detail for the message about a damaged file, which is why each text is a fragment
    /// that starts with "its" or "it".
    /// </summary>
    private static string Describe(Exception e) => e switch
    {
        EndOfStreamException => "it ends early",
        ReplayDamage => e.Message,
        _ => "its compressed recording does not check out",
    };

    /// <summary>
    /// A text as the writer stores it (its length in bytes, then UTF-8), refused by its stated length before
    /// anything is read when it is longer than a replay's texts can be.
    /// </summary>
    private static string ReadText(BinaryReader reader, int maxBytes, string what)
    {
        // The length comes in groups of seven bits, lowest first, with the top bit set while more
        // follow: 300 is stored as the bytes AC 02. It counts bytes, not characters. The encoding
        // can also carry a negative number, hence the check for one below.
        var length = reader.Read7BitEncodedInt();
        if (length < 0 || length > maxBytes)
        {
            throw new ReplayDamage($"its {what} claims {length:N0} bytes, more than the {maxBytes:N0} a replay's text may take");
        }
        // At the end of the stream ReadBytes returns a shorter array and does not throw, so the
        // length is compared before the text is decoded.
        var bytes = reader.ReadBytes(length);
        return bytes.Length == length ? Encoding.UTF8.GetString(bytes) : throw new EndOfStreamException();
    }

    private static Replay ReadBody(BinaryReader body, string version)
    {
        var seed = body.ReadInt32();
        var level = body.ReadInt32();
        var complete = body.ReadBoolean();
        var note = ReadText(body, MaxTextBytes, "note");
        var held = body.ReadBoolean();
        var entries = Count(body.ReadInt32(), 100_000, "preferences");
        // What a count claims is not taken on trust for the memory set aside: the lists grow as entries come.
        var save = new Dictionary<string, PreferenceValue>(Math.Min(entries, 1024));
        for (var i = 0; i < entries; i++)
        {
            var key = ReadText(body, MaxTextBytes, "preference name");
            // A name that occurs twice keeps its last value.
            save[key] = (PreferenceKind)body.ReadByte() switch
            {
                PreferenceKind.Int => PreferenceValue.OfInt(body.ReadInt32()),
                PreferenceKind.Float => PreferenceValue.OfFloat(body.ReadSingle()),
                PreferenceKind.String => PreferenceValue.OfString(ReadText(body, MaxTextBytes, $"preference {key}")),
                _ => throw new ReplayDamage($"the preference {key} has no known type"),
            };
        }
        var count = Count(body.ReadInt32(), MaxFrames, "frames");
        var frames = new List<ReplayFrame>(Math.Min(count, 64 * 1024));
        var previous = new ReplayFrame();
        for (var i = 0; i < count; i++)
        {
            // Each frame read becomes the base for the next, as in the writer's loop.
            frames.Add(previous = ReadFrame(body, previous));
        }
        return new Replay(version, seed, level, save, frames, ReadEnd(body), complete, note, held);
    }

    /// <summary>
    /// Passes a count through when it lies from 0 to the limit, both included. A negative one must
    /// stop here, before it is used as a capacity.
    /// </summary>
    private static int Count(int count, int limit, string what) =>
        count >= 0 && count <= limit ? count : throw new ReplayDamage($"it claims {count} {what}");

    /// <summary>
    /// Writes the flags, then the marked values. A frame equal to the one before, with no wheel
    /// movement and no action, takes two bytes; one in which only the duration changed takes six or
    /// ten.
    /// </summary>
    private static void WriteFrame(BinaryWriter body, ReplayFrame frame, ReplayFrame previous)
    {
        var changed = Changed.None;
        var single = (float)frame.Seconds;
        if (!frame.Seconds.Equals(previous.Seconds))
        {
            // The short form is used only when the float gives back the very same double. 0.5 does
            // and takes four bytes; 0.1 does not and takes eight. Either way the duration is read
            // back exactly.
            changed |= single == frame.Seconds ? Changed.Seconds : Changed.SecondsExact;
        }
        changed |= frame.KeysDown != previous.KeysDown || frame.KeysHeld != previous.KeysHeld ? Changed.Keys : 0;
        changed |= frame.Mouse != previous.Mouse || frame.MouseButtons != previous.MouseButtons ? Changed.Mouse : 0;
        // Compared with zero and not with the frame before, because the reader resets the wheel
        // for every frame. A wheel at 1 for two frames is written twice, and its return to 0 costs
        // nothing. The action below works the same way.
        changed |= frame.Wheel != 0f ? Changed.Wheel : 0;
        changed |= frame.TouchCount != previous.TouchCount || frame.Touch != previous.Touch ? Changed.Touch : 0;
        changed |= frame.ScreenWidth != previous.ScreenWidth || frame.ScreenHeight != previous.ScreenHeight || frame.IsMobile != previous.IsMobile ? Changed.Screen : 0;
        changed |= frame.Action != ReplayAction.None ? Changed.Action : 0;
        changed |= frame.PadDown != previous.PadDown || frame.PadHeld != previous.PadHeld || frame.PadConnected != previous.PadConnected ? Changed.Pad : 0;
        changed |= frame.Stick != previous.Stick ? Changed.Stick : 0;
        changed |= frame.Unfocused != previous.Unfocused ? Changed.Focus : 0;
        body.Write((ushort)changed);
        if (changed.HasFlag(Changed.Seconds))
        {
            body.Write(single);
        }
        if (changed.HasFlag(Changed.SecondsExact))
        {
            body.Write(frame.Seconds);
        }
        if (changed.HasFlag(Changed.Keys))
        {
            body.Write(frame.KeysDown);
            body.Write(frame.KeysHeld);
        }
        if (changed.HasFlag(Changed.Mouse))
        {
            body.Write(frame.Mouse.X);
            body.Write(frame.Mouse.Y);
            body.Write(frame.MouseButtons);
        }
        if (changed.HasFlag(Changed.Wheel))
        {
            body.Write(frame.Wheel);
        }
        if (changed.HasFlag(Changed.Touch))
        {
            body.Write(frame.TouchCount);
            body.Write((byte)frame.Touch.Phase);
            body.Write(frame.Touch.Position.X);
            body.Write(frame.Touch.Position.Y);
        }
        if (changed.HasFlag(Changed.Screen))
        {
            body.Write(frame.ScreenWidth);
            body.Write(frame.ScreenHeight);
            body.Write(frame.IsMobile);
        }
        if (changed.HasFlag(Changed.Action))
        {
            body.Write((byte)frame.Action);
        }
        if (changed.HasFlag(Changed.Pad))
        {
            body.Write(frame.PadDown);
            body.Write(frame.PadHeld);
            body.Write(frame.PadConnected);
        }
        if (changed.HasFlag(Changed.Stick))
        {
            body.Write(frame.Stick.X);
            body.Write(frame.Stick.Y);
        }
        if (changed.HasFlag(Changed.Focus))
        {
            body.Write(frame.Unfocused);
        }
    }

    private static ReplayFrame ReadFrame(BinaryReader body, ReplayFrame previous)
    {
        var changed = (Changed)body.ReadUInt16();
        // An unknown flag would bring values of unknown size, and everything after them would be
        // misread. The value 0800, for example, is refused.
        if ((changed & ~Known) != 0)
        {
            throw new ReplayDamage($"a frame is marked with changes this format does not have ({(ushort)changed:x4})");
        }
        // Whatever is not marked as changed carries over from the frame before, except the wheel
        // and the action, which hold for one frame only.
        var frame = previous with { Wheel = 0f, Action = ReplayAction.None };
        if (changed.HasFlag(Changed.Seconds))
        {
            frame = frame with { Seconds = body.ReadSingle() };
        }
        if (changed.HasFlag(Changed.SecondsExact))
        {
            frame = frame with { Seconds = body.ReadDouble() };
        }
        if (changed.HasFlag(Changed.Keys))
        {
            // Initializers run in the order they are written, so their order here is the order of
            // the fields in the file.
            frame = frame with { KeysDown = body.ReadUInt16(), KeysHeld = body.ReadUInt16() };
        }
        if (changed.HasFlag(Changed.Mouse))
        {
            frame = frame with { Mouse = new Vector2(body.ReadSingle(), body.ReadSingle()), MouseButtons = body.ReadByte() };
        }
        if (changed.HasFlag(Changed.Wheel))
        {
            frame = frame with { Wheel = body.ReadSingle() };
        }
        if (changed.HasFlag(Changed.Touch))
        {
            // Read into locals because the count and the phase stand before the position in the
            // file.
            var count = body.ReadInt32();
            var phase = (TouchPhase)body.ReadByte();
            frame = frame with { TouchCount = count, Touch = new Touch(phase, new Vector2(body.ReadSingle(), body.ReadSingle())) };
        }
        if (changed.HasFlag(Changed.Screen))
        {
            frame = frame with { ScreenWidth = body.ReadInt32(), ScreenHeight = body.ReadInt32(), IsMobile = body.ReadBoolean() };
        }
        if (changed.HasFlag(Changed.Action))
        {
            var action = (ReplayAction)body.ReadByte();
            frame = frame with { Action = Enum.IsDefined(action) ? action : throw new ReplayDamage($"a frame holds the unknown action {(byte)action}") };
        }
        if (changed.HasFlag(Changed.Pad))
        {
            frame = frame with { PadDown = body.ReadUInt16(), PadHeld = body.ReadUInt16(), PadConnected = body.ReadBoolean() };
        }
        if (changed.HasFlag(Changed.Stick))
        {
            frame = frame with { Stick = new Vector2(body.ReadSingle(), body.ReadSingle()) };
        }
        if (changed.HasFlag(Changed.Focus))
        {
            frame = frame with { Unfocused = body.ReadBoolean() };
        }
        // Checked on the finished frame, whichever form the duration came in. Zero is allowed;
        // negative, infinite and NaN durations are refused.
        if (!double.IsFinite(frame.Seconds) || frame.Seconds < 0)
        {
            throw new ReplayDamage($"a frame lasts {frame.Seconds} seconds");
        }
        return frame;
    }

    private static void WriteEnd(BinaryWriter body, ReplayEndState end)
    {
        body.Write(end.Level);
        body.Write(end.Board);
        body.Write(end.Cash);
        body.Write(end.TotalCash);
        body.Write(end.Keys);
        body.Write(end.MinedCells);
    }

    /// <summary>
    /// Arguments are evaluated from left to right, so the order of the record's parameters must
    /// match the order in WriteEnd.
    /// </summary>
    private static ReplayEndState ReadEnd(BinaryReader body) =>
        new(body.ReadInt32(), ReadText(body, MaxTextBytes, "end board"), body.ReadSingle(), body.ReadSingle(),
            ReadText(body, MaxTextBytes, "end keys"), ReadText(body, MaxTextBytes, "end mined cells"));
}
