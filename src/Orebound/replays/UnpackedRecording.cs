using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;

namespace Orebound.Replays;

/// <summary>
/// The packed part of a replay file, unpacked as it is read and never past a cap, so that a file unpacking
/// far larger than any recording is refused before it fills the memory. The unpacker itself stops quietly
/// where the file stops, so the gzip trailer (the checksum and length of what was packed) is read first and
/// held against what was unpacked at the end: a file cut short anywhere, its trailer included, is refused.
/// </summary>
internal sealed class UnpackedRecording : Stream
{
    private const int TrailerBytes = 8;

    private readonly GZipStream unpacker;
    private readonly long maxBytes;
    private readonly uint trailerChecksum;
    private readonly uint trailerLength;
    private readonly Crc32 checksum = new();

    /// <summary>Starts unpacking <paramref name="file"/> from where it stands to its end; it has to be a file or memory, which can seek.</summary>
    public UnpackedRecording(Stream file, long maxBytes)
    {
        if (!file.CanSeek)
        {
            throw new ArgumentException("A replay is read from a file or from memory.", nameof(file));
        }
        var start = file.Position;
        if (file.Length - start < TrailerBytes)
        {
            throw new EndOfStreamException();
        }
        Span<byte> trailer = stackalloc byte[TrailerBytes];
        file.Seek(-TrailerBytes, SeekOrigin.End);
        file.ReadExactly(trailer);
        file.Position = start;
        trailerChecksum = BinaryPrimitives.ReadUInt32LittleEndian(trailer);
        // The length is kept to 32 bits; a cap below 4 GB makes a larger claim plainly too large.
        trailerLength = BinaryPrimitives.ReadUInt32LittleEndian(trailer[4..]);
        this.maxBytes = maxBytes;
        if (trailerLength > maxBytes)
        {
            throw new ReplayDamage($"its end says it unpacks to {trailerLength:N0} bytes, more than the {maxBytes:N0} a replay may hold");
        }
        unpacker = new GZipStream(file, CompressionMode.Decompress, leaveOpen: true);
    }

    /// <summary>Bytes unpacked so far.</summary>
    public long Unpacked { get; private set; }

    public override bool CanRead => true;

    public override bool CanSeek => false;

    public override bool CanWrite => false;

    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => Unpacked;
        set => throw new NotSupportedException();
    }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        // The trailer may lie about the length, so the cap holds on what really comes out; one byte past it is
        // asked for, so that a recording of exactly the cap still reads to its end.
        var read = unpacker.Read(buffer[..(int)Math.Min(buffer.Length, maxBytes + 1 - Unpacked)]);
        Unpacked += read;
        if (Unpacked > maxBytes)
        {
            throw new ReplayDamage($"it unpacks to more than the {maxBytes:N0} bytes a replay may hold");
        }
        checksum.Append(buffer[..read]);
        return read;
    }

    /// <summary>Once the recording has been read: nothing may be left, and the trailer must be that of what was unpacked.</summary>
    public void CheckEnd()
    {
        if (ReadByte() != -1)
        {
            throw new ReplayDamage("there is more after the end of the recording");
        }
        if (checksum.GetCurrentHashAsUInt32() != trailerChecksum || (uint)Unpacked != trailerLength)
        {
            throw new ReplayDamage("it does not end as a whole replay does: it was cut short or added to");
        }
    }

    public override void Flush()
    {
    }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            unpacker.Dispose();
        }
        base.Dispose(disposing);
    }
}
